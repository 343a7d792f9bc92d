using System.Numerics;

namespace Tendwell.Engine;

public enum RigidbodyType2D
{
    /// <summary>Moved by gravity and its velocity.</summary>
    Dynamic,
    /// <summary>Moved by its velocity only (and <see cref="Rigidbody2D.MovePosition"/>); gravity does not act.</summary>
    Kinematic,
    /// <summary>Does not move by itself (<see cref="Rigidbody2D.MovePosition"/> still places it).</summary>
    Static,
}
