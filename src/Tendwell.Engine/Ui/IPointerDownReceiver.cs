/*
 * Implemented by components that want a call when the pointer goes down.
 */
using System.Numerics;

namespace Tendwell.Engine;

public interface IPointerDownReceiver { void OnPointerDown(PointerEvent e); }
