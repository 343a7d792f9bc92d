using System.Numerics;

namespace Tendwell.Engine;

/// <summary>One live particle in a system's fixed pool.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Z;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
