/*
 * Holds the list of switched-on animators and advances them in Step, in the order they registered.
 * Animators add and remove themselves through Register and Unregister, which may happen in the
 * middle of a pass, so removal then only blanks the entry and the list is compacted when the
 * outermost pass ends. Separately, Resolve turns a controller's binding keys into AnimatorBinding
 * objects for one hierarchy, using setters compiled once and shared by all animators of this
 * system.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Tendwell.Engine;

/// <summary>
/// Advances every animator that is enabled on an active object once per frame: time, transitions, events, then
/// the sampled values. Also resolves curve targets and keeps the compiled setters of component float members.
/// </summary>
public sealed class AnimatorSystem
{
    private readonly GameEngine _engine;
    private readonly List<Animator?> _running = new();
    /// <summary>
    /// A null value is a remembered failure, so a missing member is not searched for again.
    /// </summary>
    private readonly Dictionary<(Type, string), Action<object, float>?> _setters = new();
    /// <summary>
    /// A depth rather than a flag, so a nested Step does not compact the list under the outer one.
    /// </summary>
    private int _iterating;
    private bool _holes;

    internal AnimatorSystem(GameEngine engine) => _engine = engine;

    /// <summary>Animators currently advanced each frame.</summary>
    public int RunningCount { get { var n = 0; foreach (var a in _running) if (a != null) n++; return n; } }

    /// <summary>
    /// The check keeps an animator from being advanced twice per frame.
    /// </summary>
    internal void Register(Animator a) { if (!_running.Contains(a)) _running.Add(a); }

    internal void Unregister(Animator a)
    {
        var i = _running.IndexOf(a);
        if (i < 0) return;
        // Removing during a pass would shift later entries: dropping index 1 while at 2 moves
        // entry 3 to 2, and the loop would skip it.
        if (_iterating > 0) { _running[i] = null; _holes = true; }
        else _running.RemoveAt(i);
    }

    internal void Step(float dt)
    {
        _iterating++;
        try
        {
            // Animators switched on by an event during this pass start next frame (their pose is already applied).
            var count = _running.Count;
            for (var i = 0; i < count; i++)
            {
                var a = _running[i];
                if (a == null || !a.IsOn) continue;
                a.Advance(dt);
            }
        }
        finally
        {
            // Done in finally so that an exception from Advance cannot leave the depth raised,
            // which would stop holes from ever being removed.
            _iterating--;
            if (_iterating == 0 && _holes) { _running.RemoveAll(x => x == null); _holes = false; }
        }
    }

    /// <summary>Resolves the controller's curve targets below <paramref name="root"/>; a missing one is logged once.</summary>
    internal AnimatorBinding[] Resolve(SceneObject root, BindingKey[] keys)
    {
        // Results keep the order of the keys, so a slot number from
        // AnimatorController.TrackBindings also indexes this array.
        var result = new AnimatorBinding[keys.Length];
        // Lives for one call: X, Y and Z curves on the same missing path give one message, but a
        // later Resolve reports it again.
        HashSet<string>? reported = null;
        for (var i = 0; i < keys.Length; i++)
        {
            var key = keys[i];
            var b = result[i] = new AnimatorBinding(key);
            var target = key.Path.Length == 0 ? root : root.Find(key.Path);
            string? problem = null;
            if (target == null) problem = $"no object at path '{key.Path}'";
            else
            {
                // Transform properties and Active match no case, as they need only the object
                // itself.
                switch (key.Property)
                {
                    // This range relies on the declaration order of AnimatedProperty; a member
                    // inserted between ColorR and Sprite would be treated as paintable.
                    case >= AnimatedProperty.ColorR and <= AnimatedProperty.Sprite:
                        b.Paintable = target.GetComponent<IPaintable>();
                        b.Component = b.Paintable as Component; // so a destroyed paintable is skipped
                        if (b.Paintable == null) problem = $"'{key.Path}' has no paintable component for {key.Property}";
                        break;
                    case AnimatedProperty.ComponentEnabled or AnimatedProperty.ComponentFloat:
                        b.Component = FindComponent(target, key.ComponentType!);
                        if (b.Component == null) { problem = $"'{key.Path}' has no component {key.ComponentType}"; break; }
                        if (key.Property == AnimatedProperty.ComponentFloat)
                        {
                            b.Setter = Setter(b.Component.GetType(), key.Member!);
                            if (b.Setter == null) problem = $"{key.ComponentType} has no writable float '{key.Member}'";
                        }
                        break;
                }
            }
            // Object is set only on success; left null, it keeps IsLive false, so the binding
            // stays in its slot but counts as dead.
            if (problem == null) { b.Object = target; continue; }
            b.Component = null;
            reported ??= new HashSet<string>();
            if (reported.Add(problem)) _engine.ReportUnresolved($"{root.Path} (Animator): {problem}; its curves are skipped");
        }
        return result;
    }

    private static Component? FindComponent(SceneObject o, string typeName)
    {
        foreach (var c in o.Components)
        {
            if (!c.IsAlive) continue;
            // Base classes count too, so a key naming a base type finds a derived component. The
            // walk stops before Component itself, and the first match in component order wins.
            for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                if (t.Name == typeName || t.FullName == typeName) return c;
        }
        return null;
    }

    /// <summary>A compiled setter of a float property or field, cached per type and name.</summary>
    private Action<object, float>? Setter(Type type, string member)
    {
        if (_setters.TryGetValue((type, member), out var s)) return s;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var obj = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(float), "value");
        Expression? access = null;
        // Goes from the most derived type upwards, one level at a time, because reflection on a
        // derived type does not return private members of its bases. At the same level a property
        // is preferred to a field.
        for (var t = type; t != null && access == null; t = t.BaseType)
        {
            var p = t.GetProperty(member, flags | BindingFlags.DeclaredOnly);
            if (p is { CanWrite: true } && p.PropertyType == typeof(float) && p.GetIndexParameters().Length == 0)
                access = Expression.Property(Expression.Convert(obj, t), p);
            var f = t.GetField(member, flags | BindingFlags.DeclaredOnly);
            if (access == null && f is { IsInitOnly: false } && f.FieldType == typeof(float))
                access = Expression.Field(Expression.Convert(obj, t), f);
        }
        // Compiles the equivalent of ((T)target).member = value, where T is the type declaring the
        // member, so later writes need no reflection.
        s = access == null ? null : Expression.Lambda<Action<object, float>>(Expression.Assign(access, value), obj, value).Compile();
        _setters[(type, member)] = s;
        return s;
    }
}
