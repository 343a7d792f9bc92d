using System.Numerics;

namespace Tendwell.Engine;

/// <summary>Lets the pointer hit the graphics of its canvas; switched off, the canvas takes no touches.</summary>
public sealed class GraphicRaycaster : Component
{
}
