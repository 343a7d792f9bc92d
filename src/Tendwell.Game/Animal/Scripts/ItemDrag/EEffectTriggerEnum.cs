using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>How a draggable item evaluates a zone's condition while touching it.</summary>
public enum EEffectTriggerEnum
{
    /// <summary>Once, when the item enters the zone.</summary>
    OnTriggerEnter = ContactModes.Enter,
    /// <summary>At once and then after every physics step while the item stays.</summary>
    OnTriggerStay = ContactModes.Stay,
    /// <summary>At once and then every 0.3 s while the item stays, only when the pointer has moved.</summary>
    OnRub = ContactModes.Rub,
}
