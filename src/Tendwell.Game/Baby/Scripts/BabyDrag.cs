using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The one drag pattern of the baby game's draggable things: the finger's world point, the height cap at
/// "TopMovementLimit", the eased follow, and the nearest target of a list.
/// </summary>
public static class BabyDrag
{
    public const string ItemHolder = "ActiveItemHolder";
    public const string TopLimit = "TopMovementLimit";

    /// <summary>The finger's world point (a camera-space canvas holds world units).</summary>
    public static Vector3 Finger(GameEngine engine, Vector2 screen) => engine.Spaces.ScreenToWorld(screen);

    /// <summary><paramref name="from"/> moved toward <paramref name="to"/> by a fraction clamped to 0..1.</summary>
    public static Vector3 Toward(Vector3 from, Vector3 to, float fraction) => from + (to - from) * Math.Clamp(fraction, 0f, 1f);

    /// <summary>Glides <paramref name="transform"/> from where it is to <paramref name="to"/> over half a second of fixed steps.</summary>
    public static System.Collections.IEnumerator GlideTo(Transform transform, Vector3 to, FrameTime time)
    {
        var from = transform.Position;
        for (var t = 0f; t < 1f;)
        {
            t += 2f * time.FixedDeltaTime;
            transform.Position = Toward(from, to, t);
            yield return Wait.FixedStep();
        }
    }

    /// <summary>The distance of two points in x and y only.</summary>
    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>
    /// The index of the point nearest to <paramref name="from"/> in x and y and nearer than <paramref name="bound"/>;
    /// a later point wins only when strictly nearer; -1 when none is. Points that <paramref name="skip"/> rejects are left out.
    /// </summary>
    public static int Nearest(IReadOnlyList<SceneObject?> points, Vector3 from, float bound, Func<SceneObject, bool>? skip = null)
    {
        var best = -1;
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i] is not { IsAlive: true } p || (skip?.Invoke(p) ?? false)) continue;
            var d = Flat(p.Transform.Position, from);
            if (d < bound) { bound = d; best = i; }
        }
        return best;
    }

    /// <summary>Calls a method by name on the components of the main camera, where the scene's controller sits.</summary>
    public static void ToCamera(GameEngine engine, string method, object? argument = null, bool requireReceiver = true) =>
        engine.Rendering.MainCamera?.SceneObject.SendMessage(method, argument, requireReceiver);
}
