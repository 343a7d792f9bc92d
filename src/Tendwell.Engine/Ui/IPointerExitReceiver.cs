/*
 * Implemented by components that want a call when the pointer leaves.
 */
using System.Numerics;

namespace Tendwell.Engine;

public interface IPointerExitReceiver { void OnPointerExit(PointerEvent e); }
