namespace Animal;

/// <summary>How a draggable item evaluates a zone's condition while touching it.</summary>
public enum EEffectTriggerEnum
{
    /// <summary>Once, when the item enters the zone.</summary>
    OnTriggerEnter = 0,
    /// <summary>At once and then after every physics step while the item stays.</summary>
    OnTriggerStay = 1,
    /// <summary>At once and then every 0.3 s while the item stays, only when the pointer has moved.</summary>
    OnRub = 2,
}
