/*
 * Implemented by components that want a call when the pointer enters.
 */
using System.Numerics;

namespace Tendwell.Engine;

public interface IPointerEnterReceiver { void OnPointerEnter(PointerEvent e); }
