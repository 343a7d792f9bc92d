using System.Numerics;
using Hospital;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.HospitalPlay;

/// <summary>A timed drop tool works on the patient: dropped, it stays on its spot for its whole use (the clock's too), then goes back to the tray.</summary>
public class TimedDropPlayTests
{
    public static TheoryData<string, bool> TimedTools()
    {
        var rows = new TheoryData<string, bool>();
        // The syringe and the drip finish with the clock; the ice pack, the syrup and the shock paddles without.
        foreach (var tool in new[] { "Item7", "Item9", "Item16", "Item22", "Item23" })
            foreach (var fingerStaysDown in new[] { false, true })
                rows.Add(tool, fingerStaysDown);
        return rows;
    }

    [Theory]
    [MemberData(nameof(TimedTools))]
    public void ADroppedToolWorksOnItsSpotThenGoesBack(string toolName, bool fingerStaysDown)
    {
        var w = new LevelWorld().WithLevelFile(LevelWorld.LevelFile("1", HospitalLevelTools.IndexOf(toolName).ToString(), 1)).Start(0);
        var hold = w.Hold(toolName);
        var tool = hold.SceneObject;
        var home = Flat(tool.Transform.Position);
        var spot = hold.targetItems[0];
        var play = w.Play;
        if (fingerStaysDown)
        {
            // The finger brings the tool onto the spot, then wanders off to the top of the screen while still down.
            w.Host.PointerPosition = play.ScreenPoint(tool);
            w.Host.PointerHeld = true;
            play.Frame();
            Glide(play, play.ScreenPoint(tool), play.ScreenPoint(spot));
            Glide(play, play.ScreenPoint(spot), new Vector2(w.Engine.Screen.Width / 2f, 40f));
        }
        else play.Drag(LevelWorld.ToolPath(tool), LevelWorld.SpotPath(spot), 0.1f);
        play.RunUntil(() => hold.alreadyWaiting, 0.5f, $"{toolName}'s use starts");
        play.Advance(0.25f);

        var farthest = 0f;
        var effect = tool.Find(Tendwell.Game.Treatment.ToolEffects.HolderName)!.GetComponent<ParticleSystem>()!;
        var gaveOff = false;
        play.RunUntil(() =>
        {
            farthest = MathF.Max(farthest, Vector2.Distance(Flat(tool.Transform.Position), Flat(spot.Transform.Position)));
            gaveOff |= effect.ParticleCount > 0;
            return !hold.KeepsPlaceOnRelease;
        }, hold.waitTime + 6f, $"{toolName}'s use ends");
        Assert.True(farthest < 0.1f, $"{toolName} left its spot during its use, {farthest:0.00} away");
        Assert.True(gaveOff, $"{toolName} gave off its effect on the spot");
        Assert.True(hold.CheckIfAllItemsAreFinished());

        play.RunUntil(() => Vector2.Distance(Flat(tool.Transform.Position), home) < 0.05f, 3f, $"{toolName} is back in the tray");
        Glide(play, play.ScreenPoint(spot), new Vector2(40f, 40f));
        w.Host.PointerHeld = false;
        play.Advance(0.5f);
        Assert.True(Vector2.Distance(Flat(tool.Transform.Position), home) < 0.05f, "the finger no longer carries it");
    }

    private static void Glide(Tendwell.Engine.Headless.PlayDriver play, Vector2 from, Vector2 to)
    {
        for (var i = 1; i <= 20; i++)
        {
            play.Host.PointerPosition = Vector2.Lerp(from, to, i / 20f);
            play.Frame();
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
