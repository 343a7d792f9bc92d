using System.Numerics;

namespace Tendwell.Engine;

/// <summary>Clips the drawing (and the touches) of its subtree to its rect.</summary>
public sealed class RectMask2D : Component
{
}
