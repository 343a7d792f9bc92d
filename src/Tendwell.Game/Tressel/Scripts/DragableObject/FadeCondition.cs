using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Tressel;

/// <summary>The two fade zones: the shared fade rule, leaving the collider to the tool (a counted zone goes off when done).</summary>
public abstract class FadeCondition(int direction) : TargetConditionBase, IPictureZone
{
    private readonly FadeRule _fade = new(direction) { switchesColliderOff = false };

    protected override ZoneRule Rule => _fade;

    public ref float fadeAmount => ref _fade.fadeAmount;
    public ref Image? targetImage => ref _fade.targetImage;
    public ref bool targetDone => ref _fade.targetDone;
}
