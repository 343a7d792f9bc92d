/*
 * Implemented by components that want a call when the pointer goes up.
 */
using System.Numerics;

namespace Tendwell.Engine;

public interface IPointerUpReceiver { void OnPointerUp(PointerEvent e); }
