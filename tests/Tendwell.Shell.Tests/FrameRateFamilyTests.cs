/*
 * Checks the rating pop-up that several games share, by building its panel by hand and driving the
 * game's own rate component on it. The test looks the game up by name, starts its main scene, and
 * RatePopup adds the panel, attaches the component and opens it through the canvas's menu manager.
 * Two ratings are then sent in a row, and the pop-up's state and reported events are read as time
 * advances.
 */
using System.Numerics;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests;

/// <summary>What every game's rate pop-up does alike, one row per game and rating; each game's own tests keep its differences.</summary>
public class FrameRateFamilyTests
{
    /// <summary>
    /// Each row is game name, first rating, second rating. The second always differs from the
    /// first, and both low and high first ratings occur, so neither order nor size decides the
    /// outcome.
    /// </summary>
    public static TheoryData<string, int, int> Ratings => new()
    {
        { FrameGame.Dentist.Name, 3, 1 }, { FrameGame.Dentist.Name, 5, 1 }, { FrameGame.Ear.Name, 1, 3 }, { FrameGame.Ear.Name, 5, 3 },
    };

    private static Tendwell.Game.Treatment.TrayRate RatePopup(FrameWorld world, FrameGame game)
    {
        var panel = FrameKit.Panel(world.Engine.Find("Canvas/PopUps")!, "PopUpRate", world.Engine, new Vector2(600, 500));
        var stars = panel.Find("AnimationHolder/Body")!.AddChild("ContentHolder", ui: true).AddChild("StarsHolder", ui: true);
        // Each star starts switched off inside its own StarBG, giving paths such as
        // StarsHolder/StarBG3/Star3. The tree is complete before AddRate attaches the component to
        // it.
        for (var n = 1; n <= 5; n++) stars.AddChild("StarBG" + n, ui: true).AddChild("Star" + n, ui: true).SetActive(false);
        var rate = game.AddRate(panel);
        world.Engine.Find("Canvas")!.GetComponent<Tendwell.Game.Treatment.TrayMenuManager>()!.ShowPopUpMenu(panel);
        world.Play.Frame();
        return rate;
    }

    [Theory]
    [MemberData(nameof(Ratings))]
    public void A_rating_is_taken_once_closes_the_pop_up_and_reports_once(string name, int stars, int again)
    {
        var game = FrameGame.Of(name);
        var world = new FrameWorld().At(game.MainScene);
        var rate = RatePopup(world, game);
        rate.RateClicked(stars);
        // Sent with no frame between, so the second rating arrives before any closing time has
        // passed and must add no second event.
        rate.RateClicked(again);
        world.Play.Advance(0.9f);
        Assert.False(rate.SceneObject.ActiveSelf);
        // Events are counted 1.5 seconds after the ratings, well past the close, so a late
        // duplicate or a cancel sent by closing would be caught too.
        world.Play.Advance(0.6f);
        Assert.Single(world.Events("ns_rate_ok"));
        Assert.Empty(world.Events("ns_rate_cancel"));
    }
}
