namespace Tressel;

/// <summary>Done once the zone's image has faded out; a reset makes it opaque again.</summary>
public class TargetCondition_FadeOut() : FadeCondition(-1);
