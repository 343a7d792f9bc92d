namespace Animal;

/// <summary>Done once the zone's image has faded in.</summary>
public class TargetCondition_FadeIn() : FadeCondition(1);
