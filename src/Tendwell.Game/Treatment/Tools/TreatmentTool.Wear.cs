using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

public partial class TreatmentTool
{
    /// <summary>
    /// One authored way a spot's picture wears away while a tool works on it (it fades, it shrinks). The tool's flags
    /// choose them; the tool tells them how much of the spot's work a frame did and when the spot is done.
    /// </summary>
    private abstract class SpotWear
    {
        /// <summary>A working frame did <paramref name="part"/> of the spot's whole work.</summary>
        public abstract void Wear(IPaintable picture, float part);

        /// <summary>The spot is done: its picture is gone.</summary>
        public virtual void Finish(IPaintable picture) => picture.Color = picture.Color.WithAlpha(0f);
    }

    private sealed class Fade : SpotWear
    {
        public override void Wear(IPaintable picture, float part)
        {
            if (picture.Color.A >= 0.5f) picture.Color = picture.Color.WithAlpha(picture.Color.A - part);
        }
    }

    private sealed class Shrink : SpotWear
    {
        public override void Wear(IPaintable picture, float part)
        {
            if (picture is Component pc && pc.Transform.LocalScale.X >= 0.3f) pc.Transform.LocalScale -= new Vector3(part, part, 0);
        }

        // Back to its size, out of sight.
        public override void Finish(IPaintable picture)
        {
            if (picture is Component pc) pc.Transform.LocalScale = Vector3.One;
            base.Finish(picture);
        }
    }

    private static readonly SpotWear Fading = new Fade(), Shrinking = new Shrink();
    private static readonly SpotWear[] NoWear = [], FadeOnly = [Fading], ShrinkOnly = [Shrinking], FadeAndShrink = [Fading, Shrinking];

    /// <summary>
    /// The wear this tool's flags choose, in the order it runs (read at each use: builders set the flags after
    /// creation). An array, so that a working frame allocates nothing.
    /// </summary>
    private SpotWear[] Wears() => (fadeout, scale) switch
    {
        (true, true) => FadeAndShrink,
        (true, false) => FadeOnly,
        (false, true) => ShrinkOnly,
        _ => NoWear,
    };
}
