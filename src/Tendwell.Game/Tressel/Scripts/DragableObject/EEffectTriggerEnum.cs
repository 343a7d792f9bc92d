using Tendwell.Game.DragTargets;

namespace Tressel;

/// <summary>How a styling tool evaluates a zone while touching it; <see cref="Never"/> zones are touched but never evaluated.</summary>
public enum EEffectTriggerEnum
{
    OnTriggerEnter = ContactModes.Enter,
    OnTriggerStay = ContactModes.Stay,
    /// <summary>Checked after every physics step; evaluated when the pointer has moved.</summary>
    OnRub = ContactModes.Rub,
    /// <summary>The zone's effects and the tool's sound start, and nothing is evaluated.</summary>
    Never = 3,
}
