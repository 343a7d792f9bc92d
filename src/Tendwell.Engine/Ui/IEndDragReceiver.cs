/*
 * Implemented by components that want a call when a drag ends.
 */
using System.Numerics;

namespace Tendwell.Engine;

public interface IEndDragReceiver { void OnEndDrag(PointerEvent e); }
