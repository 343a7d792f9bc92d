using System.Numerics;

namespace Tendwell.Engine;

/// <summary>Sent at the press to the drag receiver, before any drag begins (a scroll view stops there).</summary>
public interface IInitializePotentialDragReceiver { void OnInitializePotentialDrag(PointerEvent e); }
