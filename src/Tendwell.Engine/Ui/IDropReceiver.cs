using System.Numerics;

namespace Tendwell.Engine;

/// <summary>Released over this object at the end of a drag.</summary>
public interface IDropReceiver { void OnDrop(PointerEvent e); }
