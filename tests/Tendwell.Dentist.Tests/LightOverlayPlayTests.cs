/*
 * Tests the dark overlay of the second phase and the throat spot whose collider is enabled when
 * the light is over it. The nested Throat class plays the first phase and gathers the tool, the
 * overlay and the spot, so a test starts with the darkness in place. The tests then drag the
 * overlay or the tool with the pointer and read the collider, the quest counter and the overlay's
 * position.
 */
using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The dark overlay and the throat spot that can be treated only under its light.</summary>
public class LightOverlayPlayTests
{
    private sealed class Throat
    {
        public readonly DentistLevelWorld W = LauncherLevelWorld.Start("2,2,4", LauncherLevelWorld.MainTrays);
        public readonly HoldItemOverItem Tool;
        public readonly SceneObject Overlay;
        public readonly BlacknesDragScript Drag;
        public readonly SceneObject Spot;

        /// <summary>
        /// The spray belongs to phase 1, so the tools of phase 0 must be finished before the
        /// next-phase button can be tapped. The waits let the phase change and the overlay settle
        /// before a test looks at them.
        /// </summary>
        public Throat()
        {
            foreach (var t in W.PhaseTools(0)) Assert.True(LauncherPlay.TryUse(W.Play, W.Level, t.SceneObject));
            W.Play.Tap("Canvas/NextPhaseButton");
            W.Play.Advance(0.8f);
            Tool = W.Tool("ThroatSpray").GetComponent<HoldItemOverItem>()!;
            Overlay = Tool.GetComponent<LightOverlayPhase>()!.overlay!;
            Drag = Overlay.GetComponent<BlacknesDragScript>()!;
            Spot = Tool.targetItems[0];
            W.Play.Advance(0.1f);
        }

        public BoxCollider2D SpotBox => Spot.GetComponent<BoxCollider2D>()!;

        /// <summary>
        /// Holds the tool for its full progress time plus half a second, so a spot left untreated
        /// was out of reach and not merely left too early.
        /// </summary>
        public void TreatWithTool() =>
            W.Play.Drag(DentistLevelWorld.ToolPath(Tool.SceneObject), LauncherPlay.PathOf(Spot), Tool.progressTime + 0.5f);
    }

    [Fact]
    public void TheThroatSpotIsTreatedOnlyUnderTheLight()
    {
        var t = new Throat();
        Assert.True(t.Overlay.ActiveInHierarchy, "the overlay covers the mouth in its tool's phase");
        Assert.False(t.SpotBox.Enabled);

        t.TreatWithTool();
        t.W.Play.Advance(0.5f);
        Assert.False(t.Tool.itemsDone[0], "in the dark the tool does not reach the spot");

        // Dragging the overlay moves its light; once that reaches the spot, the spot's collider is
        // enabled and the same tool drag succeeds.
        t.W.Play.Drag(LauncherPlay.PathOf(t.Overlay), LauncherPlay.PathOf(t.Spot), 0.3f);
        t.W.Play.Advance(0.3f);
        Assert.True(t.SpotBox.Enabled, "the light is over the throat");
        t.TreatWithTool();
        t.W.Play.Advance(0.5f);
        Assert.True(t.Tool.CheckIfAllItemsAreFinished());
        Assert.Equal(1, t.W.Level.phaseQuestsCompleted[1]);
        Assert.False(t.Overlay.ActiveSelf, "the finished tool takes its darkness away");
    }

    [Fact]
    public void TheOverlayFollowsTheFingerBelowTheTopLimitAndAPauseEndsTheDrag()
    {
        var t = new Throat();
        var play = t.W.Play;
        t.Drag.returnToStartPosition = true;
        var start = play.ScreenPoint(t.Overlay);
        // The target is 60 to the left and 300 above the limit, so the overlay should match the
        // finger in X but stop at the limit in Y.
        var above = new Vector2(start.X - 60, t.Drag.topLimit.Y + 300);
        play.Host.PointerPosition = start;
        play.Host.PointerHeld = true;
        play.Frame();
        // The finger stays on the target for 60 frames, giving the overlay time to catch up before
        // its position is compared within 1 unit.
        for (var i = 0; i < 60; i++) { play.Host.PointerPosition = above; play.Frame(); }
        Assert.True(t.Drag.isHoldingItem);
        var at = play.ScreenPoint(t.Overlay);
        Assert.Equal(t.Drag.topLimit.Y, at.Y, 1f);
        Assert.Equal(above.X, at.X, 1f);

        // The pointer is still down when the pause comes, so it is the pause and not a release
        // that ends the drag and starts the way back.
        play.Engine.NotifyPause(true);
        Assert.False(t.Drag.isHoldingItem);
        Assert.True(t.Drag.returningToStartPosition);
        play.Advance(1.5f);
        play.Host.PointerHeld = false;
        play.Frame();
        // Depth is set to zero on both sides, so the check concerns X and Y alone.
        Assert.Equal(t.Drag.startPosition with { Z = 0 }, t.Overlay.Transform.LocalPosition with { Z = 0 });
    }

    [Fact]
    public void AThroatObjectWithoutChildrenIgnoresTheLight()
    {
        var t = new Throat();
        // The object has a trigger and a ThroatObject but no child to switch. It sits where the
        // real spot's parent is, so a single drag brings the light to both; the real spot must
        // still light up and the bare one stay enabled.
        var bare = t.W.Level.injuriesHolder!.AddChild("BareThroat");
        bare.Transform.LocalPosition = t.Spot.Parent!.Transform.LocalPosition;
        bare.AddComponent<CircleCollider2D>(c => { c.Radius = 0.2f; c.IsTrigger = true; });
        var throat = bare.AddComponent<ThroatObject>();
        t.W.Play.Drag(LauncherPlay.PathOf(t.Overlay), LauncherPlay.PathOf(bare), 0.3f);
        t.W.Play.Advance(0.3f);
        Assert.True(t.SpotBox.Enabled);
        Assert.True(throat.IsActiveAndEnabled);
    }
}
