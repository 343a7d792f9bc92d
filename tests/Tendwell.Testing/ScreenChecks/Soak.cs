/*
 * Plays one scene headlessly with 120 pseudo-random steps of back presses, waits, drags and taps.
 * Logged errors throw at once, and the error log must also be empty at the end.
 */
using System.Numerics;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>Random taps, drags and back presses over every scene; any logged error or exception fails.</summary>
internal static class Soak
{
    public static void RandomInputNeverBreaksAScene(string scene)
    {
        var host = new HeadlessHost();
        var engine = GameStart.Engine(host, 7);
        engine.Log.ThrowOnError = true;
        engine.Scenes.LoadImmediately(scene);
        var play = new PlayDriver(engine, host);
        // Seeding from the sum of the name's characters gives a scene the same input sequence on
        // every run, so a failure can be replayed.
        var random = new Random(scene.Sum(c => c));
        for (var step = 0; step < 120; step++)
        {
            var p = new Vector2(random.Next(0, 720), random.Next(0, 1280));
            switch (random.Next(0, 6))
            {
                case 0: host.PressBack(); play.Frame(); break;
                case 1: play.Advance(0.3f); break;
                case 2:
                    host.PointerPosition = p;
                    host.PointerHeld = true;
                    // The upper bound is exclusive, so each frame moves the pointer by -30 to 30
                    // on each axis.
                    for (var i = 0; i < 20; i++) { host.PointerPosition += new Vector2(random.Next(-30, 31), random.Next(-30, 31)); play.Frame(); }
                    host.PointerHeld = false;
                    play.Frame();
                    break;
                // Rolls 3, 4 and 5 land here, making about half the steps taps.
                default: play.TapAt(p); break;
            }
        }
        Assert.Empty(engine.Log.Errors);
    }
}
