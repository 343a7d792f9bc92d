namespace Tendwell.Engine;

/// <summary>
/// An authored event list (a button's click, a drag zone's done event). Listeners added in code can be removed
/// and cleared; bound calls (a method by name on a component, with one argument) stand for the authored ones.
/// Invocation walks a snapshot, so a listener may change the list.
/// </summary>
public class EventList
{
    private readonly List<Action> _listeners = new();
    private readonly List<Action> _bound = new();

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the listeners added in code; bound calls stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Binds a call of a method by name with at most one argument, as an authored event does.</summary>
    public void Bind(Component target, string method, object? argument = null) =>
        _bound.Add(() =>
        {
            if (!target.IsAlive) return;
            target.Engine.Dispatcher.Call(target, method, argument);
        });

    /// <summary>Binds a call written in code that counts as authored (it survives <see cref="RemoveAllListeners"/>).</summary>
    public void Bind(Action call) => _bound.Add(call);

    public int Count => _listeners.Count + _bound.Count;

    public void Invoke()
    {
        if (Count == 0) return;
        var snapshot = _bound.Concat(_listeners).ToArray();
        foreach (var a in snapshot) a();
    }
}

/// <summary>An authored event list with one argument.</summary>
public class EventList<T>
{
    private readonly List<Action<T>> _listeners = new();
    private readonly List<Action<T>> _bound = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public void Bind(Action<T> call) => _bound.Add(call);
    public int Count => _listeners.Count + _bound.Count;

    public void Invoke(T value)
    {
        if (Count == 0) return;
        var snapshot = _bound.Concat(_listeners).ToArray();
        foreach (var a in snapshot) a(value);
    }
}
