using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// Base of the 2D colliders. A collider takes part in the world (triggers, queries, presses) while it is enabled,
/// its object is active in a live scene, and the <see cref="Rigidbody2D"/> it belongs to (on its object or the
/// nearest ancestor with one), if any, is <see cref="Rigidbody2D.Simulated"/>. Its shape is placed through the
/// object's world transform (position, z rotation, scale; parents included) after <see cref="Offset"/>.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private bool _shapeDirty = true;
    private int _cachedVersion;

    internal enum ShapeKind { Circle, Polygon }

    /// <summary>Stable identity inside the world: given at first registration, kept for life. Orders pairs.</summary>
    internal int Id;
    internal Physics2DWorld? World;
    internal Rigidbody2D? BodyThisStep;

    // World shape, rebuilt when the transform or a shape property changed.
    internal ShapeKind Kind;
    internal Vector2[] WorldPoints = Array.Empty<Vector2>();
    internal int WorldPointCount;
    internal Vector2 WorldCenter;
    internal float WorldRadius;
    internal float MinX, MinY, MaxX, MaxY;

    /// <summary>A trigger reports enter/stay/exit to both parties; a pair needs at least one trigger.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 Offset { get => _offset; set { if (_offset != value) { _offset = value; MarkShapeDirty(); } } }

    /// <summary>The body this collider moves with: on its object or the nearest ancestor; null when none.</summary>
    public Rigidbody2D? AttachedRigidbody => SceneObjectOrNull?.GetComponentInParent<Rigidbody2D>();

    /// <summary>Registered with the world and its body (if any) simulated: it triggers and is found by queries.</summary>
    public bool IsInSimulation => World != null && IsAlive && AttachedRigidbody is not { Simulated: false };

    /// <summary>World-space bounding box of the shape.</summary>
    public Rect Bounds { get { RefreshShape(); return new Rect(MinX, MinY, MaxX - MinX, MaxY - MinY); } }

    /// <summary>Whether the world point lies inside (or on) this collider's shape, ignoring whether it is in the world.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        RefreshShape();
        if (worldPoint.X < MinX || worldPoint.X > MaxX || worldPoint.Y < MinY || worldPoint.Y > MaxY) return false;
        return Kind == ShapeKind.Circle
            ? Vector2.DistanceSquared(worldPoint, WorldCenter) <= WorldRadius * WorldRadius
            : Geometry2D.PointInPolygon(worldPoint, WorldPoints, WorldPointCount);
    }

    /// <summary>Both colliders are in the simulation and their shapes overlap now.</summary>
    public bool IsTouching(Collider2D other) => World != null && World.IsTouching(this, other);

    protected void MarkShapeDirty() => _shapeDirty = true;

    internal void RefreshShape()
    {
        var t = Transform;
        var v = t.Version;
        if (!_shapeDirty && v == _cachedVersion) return;
        var m = t.WorldMatrix;
        BuildWorldShape(in m);
        _cachedVersion = v;
        _shapeDirty = false;
        if (Kind == ShapeKind.Circle)
        {
            MinX = WorldCenter.X - WorldRadius; MaxX = WorldCenter.X + WorldRadius;
            MinY = WorldCenter.Y - WorldRadius; MaxY = WorldCenter.Y + WorldRadius;
        }
        else if (WorldPointCount == 0)
        {
            // No shape: an inverted box that nothing overlaps.
            MinX = MinY = float.PositiveInfinity; MaxX = MaxY = float.NegativeInfinity;
        }
        else
        {
            MinX = MinY = float.PositiveInfinity; MaxX = MaxY = float.NegativeInfinity;
            for (var i = 0; i < WorldPointCount; i++)
            {
                var p = WorldPoints[i];
                if (p.X < MinX) MinX = p.X; if (p.X > MaxX) MaxX = p.X;
                if (p.Y < MinY) MinY = p.Y; if (p.Y > MaxY) MaxY = p.Y;
            }
        }
    }

    /// <summary>Fills the world shape fields from the local shape and the world matrix.</summary>
    private protected abstract void BuildWorldShape(in Matrix4x4 world);

    private protected void EnsurePoints(int n)
    {
        if (WorldPoints.Length < n) WorldPoints = new Vector2[n];
        WorldPointCount = n;
    }

    internal override void EngineSwitchedOn() => Engine.Physics.Register(this);
    internal override void EngineSwitchedOff() => World?.Unregister(this);
    internal override void EngineDestroyed() => World?.Unregister(this);
}
