using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// Position, rotation (Euler degrees, applied Z, then X, then Y) and scale of a scene object, local to its parent.
/// World values are derived through the parent chain and cached until something above changes.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>The object this transform places.</summary>
    public SceneObject Object { get; }

    public Transform? Parent => Object.Parent?.Transform;

    /// <summary>Bumped on every change of this transform or any above it; lets caches know when to refresh.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; Invalidate(); } }
    }

    /// <summary>Local Euler angles in degrees, as set (not wrapped).</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(MathX.Angle360(_localEuler.X), MathX.Angle360(_localEuler.Y), MathX.Angle360(_localEuler.Z));
        set { if (_localEuler != value) { _localEuler = value; Invalidate(); } }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; Invalidate(); } }
    }

    public Quaternion LocalRotation
    {
        get => EulerToQuaternion(_localEuler);
        set => LocalEulerAngles = QuaternionToEuler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(EulerToQuaternion(_localEuler)) *
        Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local to world.</summary>
    public Matrix4x4 WorldMatrix { get { Refresh(); return _world; } }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            var parent = Parent;
            if (parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            var parent = Parent;
            LocalRotation = parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
        }
    }

    /// <summary>World Euler angles in degrees, each in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get
        {
            var e = QuaternionToEuler(Rotation);
            return new(MathX.Angle360(e.X), MathX.Angle360(e.Y), MathX.Angle360(e.Z));
        }
        set => Rotation = EulerToQuaternion(value);
    }

    /// <summary>The scale of the object in world space, ignoring rotation skew.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    public void Translate(Vector3 delta) => LocalPosition += delta;

    /// <summary>Marks this transform and everything below it as changed.</summary>
    protected internal void Invalidate()
    {
        _dirty = true;
        Version++;
        var children = Object.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Transform.Invalidate();
        OnChanged();
    }

    /// <summary>Called after this transform or one above it changed.</summary>
    protected virtual void OnChanged() { }

    private void Refresh()
    {
        if (!_dirty) return;
        var parent = Parent;
        var local = LocalMatrix;
        var localRot = EulerToQuaternion(_localEuler);
        if (parent == null) { _world = local; _worldRotation = localRot; }
        else { _world = local * parent.WorldMatrix; _worldRotation = Quaternion.Normalize(parent.Rotation * localRot); }
        _dirty = false;
    }

    public static Quaternion EulerToQuaternion(Vector3 eulerDegrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, eulerDegrees.X * MathX.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, eulerDegrees.Y * MathX.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, eulerDegrees.Z * MathX.Deg2Rad);
        // Z first, then X, then Y.
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Inverse of the Z-X-Y composition above.
        var m = Matrix4x4.CreateFromQuaternion(q);
        var sinX = MathX.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sinX), y, z;
        if (MathF.Abs(sinX) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }
        return new Vector3(x, y, z) * MathX.Rad2Deg;
    }
}
