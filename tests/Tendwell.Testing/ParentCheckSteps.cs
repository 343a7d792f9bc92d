using System.Numerics;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests;

/// <summary>A grown-up at the link check: the finger on its hold button for a while, then let go.</summary>
internal static class ParentCheckSteps
{
    public const string HoldPath = ParentCheck.ObjectName + "/Panel/Frame/Hold";

    /// <summary>Holds the button for the whole time, so the waiting link opens.</summary>
    public static void Pass(GameEngine engine, HeadlessHost host) => Hold(engine, host, ParentCheck.HoldSeconds + 0.1f);

    public static bool IsOpen(GameEngine engine) => engine.Find(HoldPath) != null;

    public static void Hold(GameEngine engine, HeadlessHost host, float seconds)
    {
        var hold = engine.Find(HoldPath) ?? throw new InvalidOperationException("the parent check is not showing");
        host.PointerPosition = engine.ScreenPointOf(hold) ?? Vector2.Zero;
        Step(engine, 1);
        host.PointerHeld = true;
        Step(engine, (int)MathF.Ceiling(seconds * 60f));
        host.PointerHeld = false;
        Step(engine, 1);
    }

    private static void Step(GameEngine engine, int frames)
    {
        for (var i = 0; i < frames; i++) engine.Step(1 / 60f);
    }
}
