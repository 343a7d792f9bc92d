using System.Numerics;
using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The top menu's hold-to-scroll arrows, held as a child holds them, for a strip that fits its view and one that does not.</summary>
public class TopMenuArrowTests
{
    private const string Menu = "Canvas/TopMenu";

    [Theory]
    [InlineData(0f)] // an empty strip
    [InlineData(300f)] // narrower than the view
    [InlineData(539f)] // one unit short of the view: the scrolling range would be empty
    [InlineData(540f)] // exactly the view
    public void A_strip_that_fits_stays_put_under_either_arrow_and_nothing_divides_by_its_empty_range(float width)
    {
        var (w, arrows, content) = StripOf(width);
        var before = content.AnchoredPosition;
        Hold(w, "ArrowRight");
        Hold(w, "ArrowLeft");
        Assert.Equal(0f, arrows.speed);
        Assert.True(float.IsFinite(arrows.scrollRect!.HorizontalNormalizedPosition));
        Assert.Equal(before, content.AnchoredPosition);
    }

    [Fact]
    public void A_strip_wider_than_its_view_scrolls_to_its_right_end_and_back()
    {
        var (w, arrows, _) = StripOf(TopMenu.ButtonStep * 5);
        Assert.True(arrows.speed > 0f && float.IsFinite(arrows.speed));
        Hold(w, "ArrowRight", 4f);
        Assert.Equal(1f, arrows.scrollRect!.HorizontalNormalizedPosition, 3);
        Hold(w, "ArrowLeft", 4f);
        Assert.Equal(0f, arrows.scrollRect.HorizontalNormalizedPosition, 3);
    }

    // The lullaby's strip, shown from the start, with its content made as wide as asked.
    private static (BabyMiniGameWorld, TopMenuButtons, RectTransform) StripOf(float width)
    {
        var w = new BabyMiniGameWorld(LullabyScene.Name);
        var menu = w.Object(Menu);
        var arrows = menu.GetComponent<TopMenuButtons>()!;
        var content = arrows.content!;
        content.SizeDelta = new Vector2(width, content.SizeDelta.Y);
        arrows.scrollRect!.HorizontalNormalizedPosition = 0f;
        menu.SendMessage("MenuChanged");
        w.Settle(0.2f);
        return (w, arrows, content);
    }

    private static void Hold(BabyMiniGameWorld w, string arrow, float seconds = 1f) =>
        w.Play.Drag(Menu + "/" + arrow, Menu + "/" + arrow, holdSeconds: seconds);
}
