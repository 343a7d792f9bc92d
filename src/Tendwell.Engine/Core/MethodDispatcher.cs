using System.Linq.Expressions;
using System.Reflection;

namespace Tendwell.Engine;

/// <summary>
/// Calls methods by name (animation events, messages, delayed calls, sequences started by name) through a cache
/// of reflected methods. A method takes no parameter or one; an argument that the method does not take is dropped.
/// </summary>
public sealed class MethodDispatcher
{
    private readonly Dictionary<(Type, string), Receiver[]> _cache = new();

    /// <summary>
    /// A method with what calling it needs, looked up once. The call is compiled on first use, so later calls allocate
    /// nothing (a reflection invoker builds its fast path on a later call, in whatever frame that falls).
    /// </summary>
    private sealed class Receiver(MethodInfo method)
    {
        public readonly MethodInfo Method = method;
        public readonly Type? Parameter = method.GetParameters() is [var p] ? p.ParameterType : null;
        private Func<Component, object?, object?>? _call;

        public object? Invoke(Component target, object? argument) => (_call ??= Compile())(target, argument);

        private Func<Component, object?, object?> Compile()
        {
            if (Parameter is { IsByRef: true } || Method.DeclaringType is not { } declaring)
            {
                var invoker = MethodInvoker.Create(Method);
                return Parameter == null ? (t, _) => Unwrapped(() => invoker.Invoke(t)) : (t, a) => Unwrapped(() => invoker.Invoke(t, a));
            }
            var target = Expression.Parameter(typeof(Component), "target");
            var argument = Expression.Parameter(typeof(object), "argument");
            var instance = Expression.Convert(target, declaring);
            Expression call = Parameter == null
                ? Expression.Call(instance, Method)
                : Expression.Call(instance, Method, Expression.Convert(argument, Parameter));
            Expression body = Method.ReturnType == typeof(void)
                ? Expression.Block(call, Expression.Constant(null, typeof(object)))
                : Expression.Convert(call, typeof(object));
            return Expression.Lambda<Func<Component, object?, object?>>(body, target, argument).Compile();
        }

        private static object? Unwrapped(Func<object?> call)
        {
            try { return call(); }
            catch (TargetInvocationException tie) when (tie.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(tie.InnerException).Throw();
                throw;
            }
        }
    }
    private readonly EngineLog _log;

    internal MethodDispatcher(EngineLog log) => _log = log;

    /// <summary>When set, a name with no receiver is logged as an error (tests fail on it) instead of a warning.</summary>
    public bool StrictNames { get; set; }

    /// <summary>Whether the component's type has a method of that name callable by the dispatcher.</summary>
    public bool HasMethod(Type type, string name) => Methods(type, name).Length > 0;

    /// <summary>Calls the named method; reports a missing receiver.</summary>
    public object? Call(Component target, string name, object? argument = null)
    {
        if (TryCall(target, name, argument, out var result)) return result;
        ReportMissing(target.SceneObjectOrNull, name, target.GetType());
        return null;
    }

    /// <summary>Calls the named method when the component has one; exceptions propagate to the caller's guard.</summary>
    public bool TryCall(Component target, string name, object? argument, out object? result)
    {
        result = null;
        var methods = Methods(target.GetType(), name);
        if (methods.Length == 0) return false;
        var m = Pick(methods, argument);
        result = m.Invoke(target, m.Parameter == null ? null : Convert(argument, m.Parameter));
        return true;
    }

    internal void ReportMissing(SceneObject? obj, string name, Type? type = null)
    {
        var msg = $"{obj?.Path ?? "?"}: no receiver for '{name}'{(type != null ? $" on {type.Name}" : "")}";
        if (StrictNames) _log.Error(msg); else _log.Warn(msg);
    }

    private Receiver[] Methods(Type type, string name)
    {
        if (_cache.TryGetValue((type, name), out var ms)) return ms;
        var list = new List<MethodInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                if (list.Any(x => x.GetBaseDefinition() == m.GetBaseDefinition())) continue;
                list.Add(m);
            }
        }
        ms = list.Select(m => new Receiver(m)).ToArray();
        _cache[(type, name)] = ms;
        return ms;
    }

    private static Receiver Pick(Receiver[] methods, object? argument)
    {
        if (methods.Length == 1) return methods[0];
        if (argument != null)
            foreach (var m in methods)
                if (m.Parameter != null && m.Parameter.IsInstanceOfType(argument)) return m;
        foreach (var m in methods) if ((m.Parameter != null) == (argument != null)) return m;
        return methods[0];
    }

    private static object? Convert(object? value, Type to)
    {
        if (value == null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(value)) return value;
        if (to.IsEnum && value is int i) return Enum.ToObject(to, i);
        return System.Convert.ChangeType(value, to, System.Globalization.CultureInfo.InvariantCulture);
    }
}
