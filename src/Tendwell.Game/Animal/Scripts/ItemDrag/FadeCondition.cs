using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>The two fade zones: the shared fade rule with its fields on the zone.</summary>
public abstract class FadeCondition(int direction) : TargetConditionBase, IPictureZone
{
    public const string MissingImage = FadeRule.MissingImage;

    private readonly FadeRule _fade = new(direction);

    protected override ZoneRule Rule => _fade;

    public ref float fadeAmount => ref _fade.fadeAmount;
    public ref Image? targetImage => ref _fade.targetImage;
    public ref bool targetDone => ref _fade.targetDone;
}
