/*
 * Brings each mini-game that has a baby to its completed state by calling CompletedAction directly
 * instead of playing it. It then compares the screen rectangles of Next and Home with those of the
 * baby's head and body.
 */
using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The finished screen of every mini-game: the healthy, happy baby is seen, with Next and Home beside it, not over it.</summary>
public class FinishedScreenTests
{
    // The toys game has no baby in it.
    public static TheoryData<string> Scenes() => [.. BabyScenes.Minigames.Where(s => s != "Baby_Minigame 6")];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Next_and_Home_leave_the_babys_face_and_body_in_sight(string scene)
    {
        var w = new BabyMiniGameWorld(scene);
        var game = w.Engine.FindComponent<MiniGameFrame>()!;
        // The lullaby is prepared by hand first: lamp on, one action counted, baby asleep.
        if (game is Minigame8 lullaby) { lullaby.bLamp = true; Minigame8.CompletedActionNo = 1; lullaby.babyC!.BabySleeping(); }
        // The limit of 40 calls makes a game that never completes fail at the next assert instead
        // of looping forever.
        for (var i = 0; i < 40 && !game.Completed; i++) game.CompletedAction();
        Assert.True(game.Completed);
        w.Settle(3.5f);
        Assert.True(game.ButtonNext!.ActiveInHierarchy);

        var atlas = game.babyC!.GetComponent<SetBabyAtlas>()!;
        foreach (var button in new[] { game.ButtonNext!, game.ButtonHome! })
        {
            var b = Inset(button.RectTransform!.ScreenRect, 0.1f);
            foreach (var part in new[] { atlas.Head!, atlas.Body! })
            {
                var p = Inset(part.RectTransform.ScreenRect, 0.1f);
                Assert.False(b.Overlaps(p), $"{button.Name} {b} lies over the baby's {part.SceneObject.Name} {p}");
            }
        }
    }

    /// <summary>
    /// Trims the share from all four sides, so at 0.1 a width of 100 becomes 80, starting 10
    /// further in. Slight contact at the edges is thereby tolerated.
    /// </summary>
    private static Rect Inset(Rect r, float share) =>
        new(r.X + r.Width * share, r.Y + r.Height * share, r.Width * (1 - 2 * share), r.Height * (1 - 2 * share));
}
