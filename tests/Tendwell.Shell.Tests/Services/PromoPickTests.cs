using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class PromoPickTests
{
    private static TolvaneCrossPromotionItem Item(string id, string? weight) => new() { identifier = id, weight = weight };

    private static string? PickFor(int r, params TolvaneCrossPromotionItem[] items) =>
        TolvaneCrossPromotionItem.Pick(items, "self", total => { Assert.InRange(r, 0, total - 1); return r; })?.identifier;

    [Fact]
    public void EachEntryWinsExactlyItsWeight()
    {
        var list = new[] { Item("a", "10"), Item("b", "10") };
        var wins = Enumerable.Range(0, 20).Select(r => PickFor(r, list)).ToList();
        Assert.Equal(10, wins.Count(w => w == "a"));
        Assert.Equal(10, wins.Count(w => w == "b"));
        Assert.Equal("a", wins[9]);
        Assert.Equal("b", wins[10]);
    }

    [Fact]
    public void OnlyPositiveWeightsOfOtherGamesTakePart()
    {
        var list = new[] { Item("zero", "0"), Item("neg", "-3"), Item("text", "abc"), Item("none", null), Item("self", "50"), Item("plus", "+4"), Item("b", "3") };
        Assert.All(Enumerable.Range(0, 3), r => Assert.Equal("b", PickFor(r, list)));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-10")]
    [InlineData("x")]
    public void NoPositiveTotalMeansNoPick(string weight)
    {
        var drawn = false;
        Assert.Null(TolvaneCrossPromotionItem.Pick([Item("a", weight), Item("self", "5")], "self", _ => { drawn = true; return 0; }));
        Assert.False(drawn);
    }

    [Fact]
    public void ATotalPastTheIntegerRangeMeansNoPick() =>
        Assert.Null(TolvaneCrossPromotionItem.Pick([Item("a", "2147483647"), Item("b", "2")], "self", _ => 0));

    [Fact]
    public void TheListRoundTripsThroughTheWrapper()
    {
        var items = new[] { new TolvaneCrossPromotionItem { gameName = "G", videoUrl = "https://h/v.mp4", weight = "3" } };
        foreach (var pretty in new[] { false, true })
        {
            var back = JsonHelper.FromJson<TolvaneCrossPromotionItem>(JsonHelper.ToJson(items, pretty));
            Assert.Equal(("G", "https://h/v.mp4", "3"), (back[0].gameName, back[0].videoUrl, back[0].weight));
        }
    }
}
