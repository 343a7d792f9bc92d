/*
 * Plays the bedtime game in its own world by dragging and tapping objects found by path. Toy,
 * pacifier, blanket and lamp each count one step in the static Minigame3.CompletedActionNo, in
 * whatever order they come. Only with all four done does rocking count, and it adds the fifth step
 * that completes the game. The pauses between actions let each one finish before the counter is
 * read.
 */
using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>Bedtime played as a child plays it: a toy, the pacifier, the blanket, the lamp, then the cradle rocked to sleep.</summary>
public class BedtimePlayTests
{
    private const string Cradle = "Canvas/Cradle", Blanket = "Canvas/Cradle/Blanket", Lamp = "Canvas/Lamp/LampHandle";
    private static string Item(int n) => $"Canvas/TopMenu/ScrollView/Content/M06_0{n}";

    /// <summary>
    /// Drags left and right in turn, 120 pixels each. The cradle's position is read anew for every
    /// drag because the cradle moves.
    /// </summary>
    private static void Rock(BabyMiniGameWorld w, int times)
    {
        for (var i = 0; i < times; i++)
        {
            var at = w.Play.ScreenPoint(w.Object(Cradle));
            w.Play.Drag(Cradle, at + new System.Numerics.Vector2(i % 2 == 0 ? -120 : 120, 0), holdSeconds: 0.5f);
            w.Settle(0.5f);
        }
    }

    [Fact]
    public void Four_steps_in_any_order_then_five_swings_put_the_baby_to_sleep_and_an_undone_lamp_waits()
    {
        var w = new BabyMiniGameWorld(BedtimeScene.Name);
        // Rocking before the four steps only swings the cradle.
        Rock(w, 2);
        Assert.Equal(0, Minigame3.CompletedActionNo);
        // Starts with the lamp and leaves the blanket for last, so the steps are not tied to one
        // order.
        w.Play.Tap(Lamp);
        w.Settle(0.6f);
        w.Play.Drag(Item(4), "Canvas/Cradle/Cucla", holdSeconds: 0.3f);
        w.Settle(0.6f);
        w.Play.Drag(Item(1), "Canvas/Cradle/ToyPlace", holdSeconds: 0.3f);
        w.Settle(0.6f);
        var game = w.Engine.Rendering.MainCamera!.SceneObject.GetComponent<Minigame3>()!;
        Assert.True(3 == Minigame3.CompletedActionNo, $"toy {game.bToy} pacifier {game.bPacifier} lamp {game.bLamp} blanket {game.bBlanket} at {Minigame3.CompletedActionNo}; cucla {w.Object("Canvas/Cradle/Cucla").Children.Count} toy {w.Object("Canvas/Cradle/ToyPlace").Children.Count}");
        Assert.True(game.bToy && game.bPacifier && game.bLamp);
        // The lamp switched back takes its step back, silently.
        w.Play.Tap(Lamp);
        w.Settle(0.6f);
        Assert.Equal(2, Minigame3.CompletedActionNo);
        // Switching the lamp again restores the third step; the blanket then makes four.
        w.Play.Tap(Lamp);
        w.Settle(0.6f);
        w.Play.Drag(Blanket, "Canvas/Cradle/BlanketCover", holdSeconds: 0.3f);
        w.Settle(1.5f);
        Assert.Equal(4, Minigame3.CompletedActionNo);
        // Seven drags leave two to spare over the five swings needed. However many are made, the
        // rocking adds one step: 4 becomes 5.
        Rock(w, 7);
        w.Settle(2f);
        Assert.Equal(5, Minigame3.CompletedActionNo);
        Assert.True(GameData.bCompletedMinigame);
        Assert.True(w.Showing("Canvas/SleepingParticles"));
        w.Play.Tap("Canvas/" + BabyStage.NextPath);
        w.Play.RunUntilScene(BabyScenes.Select, 4f);
    }
}
