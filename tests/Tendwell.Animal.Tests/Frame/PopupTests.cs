/*
 * Drives the message pop-up and the rate pop-up through taps and checks texts, stored preferences,
 * logged events and opened addresses. Both pop-ups close over time, so the tests advance the clock
 * before looking at ActiveSelf. The rating path runs from the tapped star through the stored
 * answer and the delayed log event to the parent check, and the opened address is read only after
 * that check is passed.
 */
using Animal;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The message pop-up and the rate pop-up: the texts land, one rating per showing, every rating opens the store.</summary>
public class PopupTests
{
    [Fact]
    public void TheDialogOperationsFillAndShowTheMessagePopUp()
    {
        var w = new FrameWorld();
        w.Menu.ShowPopUpDialog("Hello", "A message");
        w.Play.Advance(0.5f);
        var message = w.Engine.Find("Canvas/" + MenuManager.MessagePath)!;
        Assert.True(message.GetComponent<Menu>()!.IsOpen);
        Assert.Equal("Hello", w.Engine.Find("Canvas/" + MenuManager.HeaderPath)!.GetComponent<Text>()!.Content);
        Assert.Equal("A message", w.Engine.Find("Canvas/" + MenuManager.ContentPath)!.GetComponent<Text>()!.Content);
        w.Play.Tap(message.Path + "/AnimationHolder/Body/ButtonOk");
        w.Play.Advance(0.1f);
        // The pop-up is still active 0.1 seconds after the tap and gone by 0.4, so its closing has
        // time to be seen before the object is switched off.
        Assert.True(message.ActiveSelf);
        w.Play.Advance(0.3f);
        Assert.False(message.ActiveSelf);
    }

    /// <summary>
    /// Pairs the tapped star with the seconds until the rating event is logged: 0.5 for three
    /// stars, 1 for five.
    /// </summary>
    public static TheoryData<int, float> Ratings => new() { { 3, 0.5f }, { 5, 1f } };

    [Theory]
    [MemberData(nameof(Ratings))]
    public void AStarLightsItsCountOpensTheStoreAndClosesThePopUp(int stars, float eventAfter)
    {
        var w = new FrameWorld();
        const string popup = "Canvas/PopUps/" + Rate.PopUpName;
        w.Play.Tap("Canvas/MainMenu/RateButton");
        w.Play.Advance(0.5f);
        // Unlit stars are inactive objects, so they are looked up with the search that includes
        // inactive ones and counted later by ActiveSelf.
        var lit = Enumerable.Range(1, 5).Select(i => w.Engine.FindIncludingInactive($"{popup}/{Rate.StarsPath}/StarBG{i}/Star{i}")!).ToArray();
        w.Play.Tap($"{popup}/{Rate.StarsPath}/StarBG{stars}");
        w.Play.Frame();
        // One rating per showing: a second star changes nothing (pressed as a tap would, the link's check covers it).
        w.Engine.Find($"{popup}/{Rate.StarsPath}/StarBG1")!.GetComponent<Button>()!.Press();
        for (var f = 0; f < 3; f++) w.Play.Frame();
        // The late press on star 1 must leave the count as it was, for example 3 lit stars after
        // tapping the third.
        Assert.Equal(stars, lit.Count(s => s.ActiveSelf));
        Assert.Equal(1, w.Engine.Prefs.GetInt(Rate.AlreadyRatedKey));
        // Brackets the delay: with 0.5 the log is checked after about 0.4 seconds and again after
        // about 0.6, plus the few frames already run.
        w.Play.Advance(eventAfter - 0.1f);
        Assert.DoesNotContain("ns_rate_ok", w.Stats.Logged);
        w.Play.Advance(0.2f);
        Assert.Single(w.Stats.Logged, "ns_rate_ok");
        w.Play.Advance(0.3f);
        Assert.False(w.Engine.FindIncludingInactive(popup)!.ActiveSelf);
        ParentCheckSteps.Pass(w.Engine, w.Host);
        Assert.Single(w.Host.OpenedUrls);
        Assert.StartsWith("https://", w.Host.OpenedUrls[0]);
    }

    [Fact]
    public void NoThanksRemembersTheAnswerAndClosesThePopUp()
    {
        var w = new FrameWorld();
        const string popup = "Canvas/PopUps/" + Rate.PopUpName;
        w.Play.Tap("Canvas/MainMenu/RateButton");
        w.Play.Advance(0.5f);
        w.Play.Tap(popup + "/AnimationHolder/Body/ButtonNo");
        w.Play.Advance(0.5f);
        Assert.Equal(1, w.Engine.Prefs.GetInt(Rate.AlreadyRatedKey));
        Assert.False(w.Engine.FindIncludingInactive(popup)!.ActiveSelf);
        // Declining stores the same key as rating does, but must not lead to the store.
        Assert.Empty(w.Host.OpenedUrls);
    }
}
