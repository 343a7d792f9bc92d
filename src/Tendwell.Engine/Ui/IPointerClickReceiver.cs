/*
 * Implemented by components that want a call when the pointer clicks.
 */
using System.Numerics;

namespace Tendwell.Engine;

public interface IPointerClickReceiver { void OnPointerClick(PointerEvent e); }
