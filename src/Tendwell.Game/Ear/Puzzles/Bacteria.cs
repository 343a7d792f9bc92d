using Tendwell.Engine;

namespace Ear;

/// <summary>An ear bacterium: its own object plays the squash.</summary>
public class Bacteria : Dentist.Bacteria
{
    protected override Animator? ExplosionAnimator => GetComponent<Animator>();
}
