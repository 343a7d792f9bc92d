namespace Tressel;

/// <summary>Done once the zone's image has faded in; a reset makes it transparent again.</summary>
public class TargetCondition_FadeIn() : FadeCondition(1);
