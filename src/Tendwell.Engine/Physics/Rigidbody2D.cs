using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// A 2D body. The colliders on its object and below (up to a deeper body) move with it. At each fixed step, while
/// the component is enabled and <see cref="Simulated"/>: a dynamic body adds gravity × <see cref="GravityScale"/>
/// to its velocity, then dynamic and kinematic bodies move by velocity × dt and turn by angular velocity × dt;
/// a pending <see cref="MovePosition"/> / <see cref="MoveRotation"/> replaces that step's motion. There is no
/// contact solver: bodies pass through each other; triggers report the overlaps.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private bool _simulated = true;
    private Vector2? _movePosition;
    private float? _moveRotation;
    internal Physics2DWorld? World;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>
    /// False takes the body out of the simulation: it does not move, and its colliders neither trigger nor are found
    /// by queries or presses. Contacts they had end: the other party gets its exit at the next fixed step.
    /// </summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (!value) World?.EndContactsOfBody(this);
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second about z.</summary>
    public float AngularVelocity { get; set; }

    public float GravityScale { get; set; } = 1f;

    public float Mass { get; set; } = 1f;

    public bool IsKinematic => BodyType == RigidbodyType2D.Kinematic;

    /// <summary>World position (x, y) of the object.</summary>
    public Vector2 Position
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
        set { var p = Transform.Position; Transform.Position = new Vector3(value.X, value.Y, p.Z); }
    }

    /// <summary>World rotation about z in degrees (0..360).</summary>
    public float Rotation
    {
        get => Transform.EulerAngles.Z;
        set => Transform.LocalEulerAngles += new Vector3(0, 0, MathX.DeltaAngle(Rotation, value));
    }

    /// <summary>Places the body at <paramref name="position"/> at the next fixed step (instead of that step's motion).</summary>
    public void MovePosition(Vector2 position) => _movePosition = position;

    /// <summary>Turns the body to <paramref name="degrees"/> at the next fixed step.</summary>
    public void MoveRotation(float degrees) => _moveRotation = degrees;

    public void AddForce(Vector2 force) { if (BodyType == RigidbodyType2D.Dynamic) Velocity += force / MathF.Max(1e-6f, Mass) * Engine.Time.FixedDeltaTime; }

    public void AddImpulse(Vector2 impulse) { if (BodyType == RigidbodyType2D.Dynamic) Velocity += impulse / MathF.Max(1e-6f, Mass); }

    internal void Integrate(Vector2 gravity, float dt)
    {
        if (!_simulated) return;
        if (BodyType == RigidbodyType2D.Dynamic) Velocity += gravity * (GravityScale * dt);
        if (_movePosition is { } target) { Position = target; _movePosition = null; }
        else if (BodyType != RigidbodyType2D.Static && Velocity != Vector2.Zero) Position += Velocity * dt;
        if (_moveRotation is { } angle) { Rotation = angle; _moveRotation = null; }
        else if (BodyType != RigidbodyType2D.Static && AngularVelocity != 0f)
            Transform.LocalEulerAngles += new Vector3(0, 0, AngularVelocity * dt);
    }

    internal override void EngineSwitchedOn() => Engine.Physics.RegisterBody(this);
    internal override void EngineSwitchedOff() => World?.UnregisterBody(this);
    internal override void EngineDestroyed() => World?.UnregisterBody(this);
}
