using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// Emits sprite particles from the object: a rate over time and bursts per cycle of <see cref="Duration"/> seconds,
/// each particle with a lifetime, speed, size and colour picked at birth, pulled by gravity. Particles live in a
/// fixed pool of <see cref="MaxParticles"/>; the system is simulated after animators and drawn through the camera.
/// <para>
/// Its numbers are world units wherever it is. In the world it emits in its object's frame (the world matrix). Under
/// a canvas it emits at the world point its object shows over (<see cref="Spaces.WorldPointOf"/>), scaled by its own
/// local scale only, so a burst sized for the world looks the same over an overlay panel; and it draws with that
/// canvas, in hierarchy order (see <see cref="RenderSystem"/>), so a burst after a panel shows above it.
/// </para>
/// </summary>
public sealed class ParticleSystem : WorldDrawable
{
    private const float Gravity = 9.81f;

    private Particle[] _pool = Array.Empty<Particle>();
    private int _count;
    private bool _playing;
    private bool _emitting;
    private float _time;
    private float _emitCarry;
    private GameRandom? _random;

    public bool Loop { get; set; } = true;
    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;
    public bool PlayOnAwake { get; set; } = true;
    public int MaxParticles { get; set; } = 1000;

    private FloatRange _rateOverTime = 10f;

    /// <summary>Particles per second; a range picks a new rate each frame. Both bounds stay at 0 or above, so a game
    /// that keeps lowering a rate stops at no emission.</summary>
    public FloatRange RateOverTime
    {
        get => _rateOverTime;
        set => _rateOverTime = new FloatRange(MathF.Max(0f, value.Min), MathF.Max(0f, value.Max));
    }
    public List<ParticleBurst> Bursts { get; } = new();

    public FloatRange StartLifetime { get; set; } = 5f;
    /// <summary>World units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;
    /// <summary>Width in world units (the height follows the sprite's aspect).</summary>
    public FloatRange StartSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Multiples of 9.81 world units per second², downwards.</summary>
    public float GravityModifier { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeRadius { get; set; }
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Particles stay where they were born when the object moves (else they move with it).</summary>
    public bool SimulateInWorldSpace { get; set; }

    /// <summary>The particle picture; null draws white quads.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>The renderer's tint, applied over each particle's colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>From Play until Stop, or until a one-shot system has emitted its cycle and its last particle died.</summary>
    public bool IsPlaying => _playing;
    public bool IsEmitting => _emitting;
    public int ParticleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public new float Time => _time;

    public void Play(bool withChildren = true)
    {
        if (!_playing)
        {
            _playing = true;
            _emitting = true;
            _time = 0f;
            _emitCarry = 0f;
        }
        if (withChildren) ForChildren(static p => p.Play(false));
    }

    /// <summary>Stops emitting; live particles fade out by their lifetime unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        _playing = false;
        _emitting = false;
        _time = 0f;
        if (clear) _count = 0;
        if (withChildren) ForChildren(clear ? static p => p.Stop(false, true) : static p => p.Stop(false, false));
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForChildren(static p => p.Clear(false));
    }

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
    }

    private void ForChildren(Action<ParticleSystem> action)
    {
        foreach (var p in SceneObject.GetComponentsInChildren<ParticleSystem>(true))
            if (p != this) action(p);
    }

    internal override void EngineSwitchedOn()
    {
        base.EngineSwitchedOn();
        _random = Engine.Random;
        if (PlayOnAwake) Play(false);
    }

    internal override void EngineSwitchedOff()
    {
        base.EngineSwitchedOff();
        Stop(false, true);
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var g = GravityModifier * Gravity * dt;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { _pool[i] = _pool[--_count]; continue; }
            p.Velocity.Y -= g;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (_emitting) Advance(dt);
        else if (_playing && _count == 0) _playing = false;
    }

    private void Advance(float dt)
    {
        var duration = MathF.Max(0.01f, Duration);
        var remaining = dt;
        while (remaining > 0f && _emitting)
        {
            var step = MathF.Min(remaining, duration - _time);
            var start = _time;
            var end = _time + step;
            foreach (var b in Bursts)
                if (b.Time >= start && b.Time < end) Emit(b.MinCount >= b.MaxCount ? b.MinCount : _random!.Range(b.MinCount, b.MaxCount + 1));
            _emitCarry += MathF.Max(0f, RateOverTime.Pick(_random!)) * step;
            var n = (int)_emitCarry;
            _emitCarry -= n;
            Emit(n);
            _time = end;
            remaining -= step;
            if (_time >= duration - 1e-6f)
            {
                if (Loop) _time = 0f;
                else { _emitting = false; _time = duration; }
            }
        }
    }

    private void Spawn()
    {
        var max = Math.Max(0, MaxParticles);
        if (_pool.Length != max) Array.Resize(ref _pool, max);
        if (_count >= max) return;
        var rnd = _random ??= Engine.Random;

        Vector2 pos, dir;
        if (Shape == ParticleShape.Circle)
        {
            var a = rnd.Range(0f, MathF.Tau);
            dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pos = dir * (ShapeRadius * MathF.Sqrt(rnd.Value));
        }
        else
        {
            var a = rnd.Range(-ShapeAngle, ShapeAngle) * MathX.Deg2Rad;
            dir = new Vector2(-MathF.Sin(a), MathF.Cos(a));
            pos = new Vector2(ShapeRadius > 0f ? rnd.Range(-ShapeRadius, ShapeRadius) : 0f, 0f);
        }
        var vel = dir * StartSpeed.Pick(rnd);
        if (SimulateInWorldSpace)
        {
            var w = EmitterToWorld();
            pos = Vector2.Transform(pos, w);
            vel = Vector2.TransformNormal(vel, w);
        }
        _pool[_count++] = new Particle
        {
            Position = pos,
            Velocity = vel,
            Lifetime = MathF.Max(0.001f, StartLifetime.Pick(rnd)),
            Size = StartSize.Pick(rnd),
            Color = StartColor,
        };
    }

    /// <summary>The emitter's frame in world units: the world matrix in the world; under a canvas, its world point and own scale.</summary>
    internal Matrix3x2 EmitterToWorld()
    {
        if (Canvas.Of(SceneObject) == null) return WorldView.Flatten(Transform.WorldMatrix);
        var at = Engine.Spaces.WorldPointOf(SceneObject);
        var s = Transform.LocalScale;
        return new Matrix3x2(s.X, 0, 0, s.Y, at.X, at.Y);
    }

    internal override int Draw(IRenderer renderer, in WorldView view) => DrawThrough(renderer, in view, 1f);

    /// <summary>Draws in a canvas's pass, faded by the canvas groups above it.</summary>
    internal int DrawInCanvas(IRenderer renderer, in WorldView view, float alpha) => DrawThrough(renderer, in view, alpha);

    private int DrawThrough(IRenderer renderer, in WorldView view, float alpha)
    {
        if (_count == 0) return 0;
        var sprite = Sprite ?? Sprite.White;
        var toScreen = SimulateInWorldSpace ? view.WorldToScreen : EmitterToWorld() * view.WorldToScreen;
        var aspect = sprite.Size.X > 0f ? sprite.Size.Y / sprite.Size.X : 1f;
        var tint = alpha >= 1f ? Tint : Tint with { A = Tint.A * alpha };
        var drawn = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            var c = Vector2.Transform(p.Position, toScreen);
            var w = p.Size * view.PixelsPerUnit;
            var h = w * aspect;
            var m = new Matrix3x2(w, 0, 0, h, c.X - sprite.Pivot.X * w, c.Y - sprite.Pivot.Y * h);
            if (!view.IsVisible(m)) continue;
            var d = new SpriteDraw { Sprite = sprite, Transform = m, Tint = p.Color * tint, Uv = sprite.SourceRect };
            renderer.DrawSprite(in d);
            drawn++;
        }
        return drawn;
    }
}
