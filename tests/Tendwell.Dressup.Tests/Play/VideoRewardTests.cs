/*
 * Drives the dress-up game through DressupPlay and checks what a video reward leaves behind: a
 * prince as an integer in the engine's preferences, a wardrobe item as a "category#index" key in
 * GlobalVariables.unlockedItems, and the contest's as a flag on Contest. Tests win or hand over a
 * reward, move to other screens and come back to see whether it still shows. Object names count
 * from 1 while preference keys and girl indexes count from 0, so Prince2 goes with PrinceKey(1).
 */
using Dressup;
using TolvaneSDK;

namespace Tendwell.Game.Tests.DressUpGame;

/// <summary>
/// What a watched video wins: a prince for good, a wardrobe item for the app's run, better odds in the contest;
/// a reward that lands after its screen has gone is still kept.
/// </summary>
public class VideoRewardTests
{
    /// <summary>
    /// Reaches the princes by way of the wardrobe, with a girl chosen, because tests later step
    /// Back to that wardrobe.
    /// </summary>
    private static DressupPlay AtPrinces()
    {
        var d = new DressupPlay();
        d.ToWardrobe(girl: 1);
        d.TapOn("Canvas/NextButton", DressupScenes.BoySelection);
        return d;
    }

    [Fact]
    public void APrinceWonByVideoStaysWonOnEveryLaterVisit()
    {
        var d = AtPrinces();
        d.Play.Tap("Canvas/PrinceButton2");
        d.Play.Advance(0.5f);
        d.Play.Tap("Canvas/Prince2/VideoBadge");
        d.WatchVideo();
        Assert.Null(d.Engine.Find("Canvas/Prince2/VideoBadge"));
        Assert.Equal(1, d.Engine.Prefs.GetInt(MenuManager.PrinceKey(1)));

        d.TapOn("Canvas/BackButton", DressupScenes.DressUp);
        d.TapOn("Canvas/NextButton", DressupScenes.BoySelection);
        // Find skips inactive objects, so this lookup is needed to tell a hidden badge from a
        // missing one. Prince3 is the control: one video frees one prince.
        Assert.False(d.Engine.FindIncludingInactive("Canvas/Prince2/VideoBadge")!.ActiveSelf);
        Assert.True(d.Engine.FindIncludingInactive("Canvas/Prince3/VideoBadge")!.ActiveSelf);
    }

    [Fact]
    public void ARewardThatLandsAfterItsScreenHasGoneIsStillKept()
    {
        var d = AtPrinces();
        d.TapOn("Canvas/NextButton", DressupScenes.Contest);
        // The rewards arrive through static calls that take the engine, while the contest scene is
        // showing, so they cannot depend on the prince or wardrobe screen being loaded. The prince
        // number counts from 1 here: 3 is stored under PrinceKey(2).
        MenuManager.PrinceRewarded(d.Engine, 3);
        MenuManager.ItemRewarded(d.Engine, "6#14");
        Assert.Equal(1, d.Engine.Prefs.GetInt(MenuManager.PrinceKey(2)));
        Assert.Contains("6#14", GlobalVariables.unlockedItems);
        d.TapOn("Canvas/BackButton", DressupScenes.BoySelection);
        d.TapOn("Canvas/BackButton", DressupScenes.DressUp);
        Assert.Null(d.Engine.Find(d.Item(DressUpLogic.Shoes, 14) + "/Lock"));
        Assert.NotNull(d.Engine.Find(d.Item(DressUpLogic.Shoes, 15) + "/Lock"));
    }

    [Fact]
    public void AWardrobeItemWonByVideoStaysUnlockedForTheRun()
    {
        var d = new DressupPlay();
        d.ToWardrobe(girl: 0);
        var locked = d.Item(DressUpLogic.Dress, 15);
        d.OpenTab(DressUpLogic.Dress);
        // The last dresses lie out of sight: the child scrolls the row to them.
        d.ScrollTo(DressUpLogic.Dress, 15);
        d.Play.Tap(locked + "/Lock");
        d.WatchVideo();
        Assert.Null(d.Engine.Find(locked + "/Lock"));
        d.Play.Tap(locked);
        d.Play.Advance(0.5f);
        Assert.EndsWith("dress_15.svg", d.SpriteOf("Canvas/Girl/Dress"));

        d.TapOn("Canvas/BackButton", DressupScenes.GirlSelection);
        d.TapOn("Canvas/ScrollView/Content/Girl1", DressupScenes.DressUp);
        Assert.Null(d.Engine.Find(locked + "/Lock"));
        // The neighbouring dress is the control: the video unlocks one item, not the row.
        Assert.NotNull(d.Engine.FindIncludingInactive(d.Item(DressUpLogic.Dress, 14) + "/Lock"));
    }

    [Theory]
    [InlineData("7#1")]
    [InlineData("1")]
    [InlineData("a#2")]
    [InlineData("1#-1")]
    [InlineData("1#2#3")]
    [InlineData("")]
    public void AKeyThatNamesNoItemUnlocksNothing(string key)
    {
        Assert.Null(MenuManager.ParseItemKey(key));
        // The valid key runs beside each bad one, so a parser that turned everything down would
        // fail too.
        Assert.Equal((5, 12), MenuManager.ParseItemKey("5#12"));
    }

    [Fact]
    public void TheContestVideoRaisesTheOddsAndTheJudgesWaitForIt()
    {
        var d = AtPrinces();
        d.TapOn("Canvas/NextButton", DressupScenes.Contest);
        d.Play.RunUntil(() => d.Engine.Find("Canvas/PopUpDialog") != null, 3f, "the offer");
        d.Play.Advance(0.5f);
        d.Play.Tap("Canvas/PopUpDialog/AnimationHolder/Body/ButtonVideo");
        d.Play.RunUntil(() => d.Engine.Find("LocalAds/Card") != null, 5f, "the rewarded card");
        d.Play.Advance(4f);
        // Behind the video the judges have not begun.
        Assert.Null(d.Engine.Find("Canvas/Bg/WaitForJudges"));
        d.WatchVideo();
        var contest = d.Engine.FindComponent<Contest>()!;
        Assert.True(contest.videoWatched);
        d.Play.RunUntil(() => d.Engine.Find("Canvas/NextButton") != null, 6f, "the podium");
        // Better odds do not settle the place, so the test can only ask for one of the three.
        Assert.InRange(contest.place, 1, 3);
    }

    /// <summary>
    /// A band includes its upper bound: without the video 0.60 is still first and 0.85 still
    /// second, while 0.61 and 0.86 fall to the next place. With the video 0.85 is first and 0.98
    /// second.
    /// </summary>
    [Theory]
    [InlineData(true, 0.85f, 1)]
    [InlineData(true, 0.98f, 2)]
    [InlineData(true, 0.99f, 3)]
    [InlineData(false, 0.60f, 1)]
    [InlineData(false, 0.61f, 2)]
    [InlineData(false, 0.85f, 2)]
    [InlineData(false, 0.86f, 3)]
    [InlineData(false, 0f, 1)]
    [InlineData(false, 1f, 3)]
    public void ThePlaceFollowsTheOddsTable(bool videoWatched, float r, int place) => Assert.Equal(place, Contest.PlaceFor(r, videoWatched));

    [Fact]
    public void WithNoVideoReadyAPrinceTapSaysSoAndChangesNothing()
    {
        var w = new ScreenChecks.ScreenWorld(DressupScenes.BoySelection);
        var menu = w.Engine.Find("Canvas")!.GetComponent<MenuManager>()!;
        // A precondition, not the result: the message is expected only while no rewarded ad is
        // ready.
        Assert.False(AdsManager.Instance.IsRewardedAdReady());
        menu.ChangePrince(1);
        w.Play.Tap("Canvas/Prince2/VideoBadge");
        w.Play.Advance(0.5f);
        Assert.Equal(MenuManager.VideoUnavailable, w.Engine.Find(MenuManager.ContentPath.Insert(0, "Canvas/"))!.GetComponent<Tendwell.Engine.Text>()!.Content);
        Assert.False(w.Engine.Prefs.HasKey(MenuManager.PrinceKey(1)));
    }
}
