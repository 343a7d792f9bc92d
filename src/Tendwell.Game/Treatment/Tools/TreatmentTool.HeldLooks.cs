using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

public partial class TreatmentTool
{
    /// <summary>
    /// One authored way a tool looks while it is held (a particle, a held animation, an additional object, swapped
    /// pictures). The tool's flags choose which ones run; the tool only tells them when it is grabbed, let go, at rest or done with a timed use.
    /// </summary>
    private abstract class HeldLook
    {
        public virtual void Grabbed(TreatmentTool tool) { }
        public virtual void LetGo(TreatmentTool tool) { }
        public virtual void AtRest(TreatmentTool tool) { }
        public virtual void UseEnded(TreatmentTool tool) { }
    }

    private sealed class ParticleWhileHeld : HeldLook
    {
        public override void Grabbed(TreatmentTool tool) => tool.ToolParticle()?.Play();
        public override void LetGo(TreatmentTool tool) => tool.ToolParticle()?.Stop();
    }

    private sealed class AnimationWhileHeld : HeldLook
    {
        public override void Grabbed(TreatmentTool tool) => TreatmentLevel.PlayState(tool.anim, tool.grabbedAnimationName);
        public override void LetGo(TreatmentTool tool) => tool.PlayRest();
    }

    private sealed class AdditionalItemWhileHeld : HeldLook
    {
        public override void Grabbed(TreatmentTool tool) => tool.PlayHolder("Show");
        // A timed use keeps it shown until the use ends.
        public override void LetGo(TreatmentTool tool) { if (!tool.alreadyWaiting) tool.PlayHolder("Hide"); }
        public override void UseEnded(TreatmentTool tool) => tool.PlayHolder("Hide");
    }

    private sealed class SwappedGraphicsWhileHeld : HeldLook
    {
        // Re-attaching the first spot's holder to its own parent changes nothing in this engine's hierarchy.
        public override void Grabbed(TreatmentTool tool) => tool.ShowHeldGraphics(true);
        public override void AtRest(TreatmentTool tool) => tool.ShowHeldGraphics(false);
    }

    private static readonly HeldLook Particle = new ParticleWhileHeld(), Animation = new AnimationWhileHeld(),
        AdditionalItem = new AdditionalItemWhileHeld(), SwappedGraphics = new SwappedGraphicsWhileHeld();

    /// <summary>The held looks this tool's flags choose, in the order they run (read at each use: builders set the flags after creation).</summary>
    private IEnumerable<HeldLook> HeldLooks()
    {
        if (itemParticlePlayWhenGrabed) yield return Particle;
        if (playAnimationWhenGrabbed) yield return Animation;
        if (showAdditionalItem) yield return AdditionalItem;
        if (swapItemGraphics) yield return SwappedGraphics;
    }
}
