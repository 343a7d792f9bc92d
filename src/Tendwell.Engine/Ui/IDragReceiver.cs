using System.Numerics;

namespace Tendwell.Engine;

/// <summary>Marks the drag receiver: the nearest object with one takes the drag of a press below it.</summary>
public interface IDragReceiver { void OnDrag(PointerEvent e); }
