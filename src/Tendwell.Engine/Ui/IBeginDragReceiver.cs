/*
 * Implemented by components that want a call when a drag begins.
 */
using System.Numerics;

namespace Tendwell.Engine;

public interface IBeginDragReceiver { void OnBeginDrag(PointerEvent e); }
