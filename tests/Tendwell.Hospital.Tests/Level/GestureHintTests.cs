using Hospital;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HospitalPlay;

/// <summary>A try that does nothing in the hospital: a tapped plaster box, a torch taken to the throat in the dark.</summary>
public class GestureHintTests
{
    /// <param name="tried">The tool the child tries.</param>
    /// <param name="onItsSpot">Dropped on its spot (else only tapped).</param>
    /// <param name="byTheLight">The hand shows the light's disc taken to the spot, not the tool.</param>
    [Theory]
    [InlineData(HospitalLevelTools.PlasterTool, false, false)]
    [InlineData(HospitalLevelTools.LightTool, false, true)]
    [InlineData(HospitalLevelTools.LightTool, true, true)]
    public void A_try_that_does_nothing_shows_the_gesture_that_works(string tried, bool onItsSpot, bool byTheLight)
    {
        var i = HospitalLevelTools.IndexOf;
        var w = new LevelWorld().WithLevelFile(LevelWorld.LevelFile("2", $"{i(tried)},{i("Item1")}", 1)).Start(0);
        var hold = w.Hold(tried);
        var spot = hold.targetItems[0];
        var hint = w.Level.GetComponent<GestureHint>()!;
        if (onItsSpot) w.Play.Drag(LevelWorld.ToolPath(hold.SceneObject), w.Play.ScreenPoint(spot), 0.1f);
        else w.Play.Tap(LevelWorld.ToolPath(hold.SceneObject));
        Assert.False(hold.itemsDone[0], "the try did nothing");

        w.Play.RunUntil(() => hint.Hand is { ActiveInHierarchy: true }, GestureHint.Patience + 0.5f, "the hint hand shows");
        var expected = byTheLight ? hold.GetComponent<LightOverlayPhase>()!.overlay! : hold.SceneObject;
        Assert.Equal((expected, spot), hint.Shown);
    }
}
