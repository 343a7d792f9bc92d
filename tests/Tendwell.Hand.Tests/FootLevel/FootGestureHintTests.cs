using Foot;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.FootGame;

/// <summary>A try that does nothing gets its answer: the hint hand shows the gesture that works, from the tool that must act.</summary>
public class FootGestureHintTests
{
    /// <param name="tried">The tool the child tries.</param>
    /// <param name="onItsSpot">Dropped on its first spot (else only tapped).</param>
    /// <param name="shown">The tool the hand then shows at work on that spot.</param>
    [Theory]
    [InlineData(FootLevelTools.TorchTool, false, FootLevelTools.TorchTool)]
    [InlineData(FootLevelTools.TweezersTool, false, FootLevelTools.TorchTool)]
    [InlineData(FootLevelTools.TweezersTool, true, FootLevelTools.TorchTool)]
    public void A_try_that_does_nothing_shows_the_gesture_of_the_tool_that_must_act(string tried, bool onItsSpot, string shown)
    {
        var w = new FootLevelWorld().Start(0);
        var tool = w.Hold(tried);
        var spot = tool.targetItems[0];
        var hint = w.Level.GetComponent<GestureHint>()!;
        if (onItsSpot) w.Play.Drag(FootLevelWorld.ToolPath(tool.SceneObject), FootLevelWorld.PathOf(spot), 0.1f);
        else w.Play.Tap(FootLevelWorld.ToolPath(tool.SceneObject));
        Assert.False(tool.itemsDone[0], "the try did nothing");

        w.Play.RunUntil(() => hint.Hand is { ActiveInHierarchy: true }, GestureHint.Patience + 0.5f, "the hint hand shows");
        Assert.Equal((w.Tool(shown), spot), hint.Shown);
        // It goes from the tool to the spot, not anywhere else on the screen.
        w.Play.Advance(1.2f);
        var at = w.Engine.Spaces.ScreenPointOf(hint.Hand!);
        Assert.True(System.Numerics.Vector2.Distance(at, w.Engine.Spaces.ScreenPointOf(spot)) < 60f, $"the hand is at {at}, not on {spot.Name}");

        // Taking a tool again puts the hint away.
        w.Host.PointerPosition = w.Play.Reachable(FootLevelWorld.ToolPath(w.Tool(shown)), "grab");
        w.Host.PointerHeld = true;
        w.Play.Advance(0.2f);
        Assert.False(hint.Hand!.ActiveInHierarchy);
        w.Host.PointerHeld = false;
        w.Play.Frame();
    }
}
