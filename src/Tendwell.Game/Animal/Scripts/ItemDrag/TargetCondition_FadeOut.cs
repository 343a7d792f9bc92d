namespace Animal;

/// <summary>Done once the zone's image has faded out.</summary>
public class TargetCondition_FadeOut() : FadeCondition(-1);
