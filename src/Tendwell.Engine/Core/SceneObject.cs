namespace Tendwell.Engine;

/// <summary>
/// A node of the scene tree: name, tag, layer, active flag, parent and ordered children (sibling order is draw order),
/// a transform and components. Objects are built detached and come alive when attached under a loaded scene.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private SceneObject? _parent;

    /// <summary>Creates a detached object; <paramref name="ui"/> gives it a rect transform.</summary>
    public SceneObject(string name, bool ui = false)
    {
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The rect transform of a UI object, else null.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;
    internal List<SceneObject> ChildList => _children;

    public IReadOnlyList<Component> Components => _components;
    internal List<Component> ComponentList => _components;

    /// <summary>The scene this object belongs to (set when attached under a scene root).</summary>
    public Scene? Scene { get; internal set; }

    public GameEngine? Engine => Scene?.Engine;

    /// <summary>False once destroyed; a destroyed reference reads as gone.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Destruction was requested and happens at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every ancestor active, and in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether components on this object have had their created call (first activation happened).</summary>
    internal bool Awakened { get; set; }

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? Scene?.RootList.IndexOf(this) ?? 0;

    public string Path
    {
        get
        {
            var names = new List<string>();
            for (var o = this; o != null; o = o._parent) names.Add(o.Name);
            names.Reverse();
            return string.Join("/", names);
        }
    }

    public override string ToString() => Path;

    // ---- tree ----

    /// <summary>Appends a child (removing it from its old parent), keeping the world position unless told otherwise.</summary>
    public SceneObject Add(SceneObject child) { child.SetParent(this, false); return child; }

    /// <summary>Adds and returns a new child object.</summary>
    public SceneObject AddChild(string name, bool ui = false) => Add(new SceneObject(name, ui || Transform is RectTransform));

    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (parent == this) throw new InvalidOperationException("an object cannot be its own parent");
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{parent} is below {this}");
        var world = Transform.Position;
        var oldScene = Scene;
        if (_parent != null) _parent._children.Remove(this);
        else oldScene?.RootList.Remove(this);
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else if (oldScene != null)
        {
            oldScene.RootList.Add(this);
        }
        if (keepWorldPosition) Transform.Position = world;
        Transform.Invalidate();
        RefreshActivation();
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children ?? Scene?.RootList;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    internal void DetachForDestroy()
    {
        if (_parent != null) _parent._children.Remove(this);
        else Scene?.RootList.Remove(this);
        _parent = null;
    }

    /// <summary>
    /// Finds a descendant by a slash path relative to this object ("Canvas/TopLimit"), or a direct child by name.
    /// Inactive children are included.
    /// </summary>
    public SceneObject? Find(string path) => Find(path.AsSpan());

    // Walked part by part in place: a script that looks an object up every time it runs allocates nothing.
    internal SceneObject? Find(ReadOnlySpan<char> path)
    {
        var cur = this;
        while (path.Length > 0)
        {
            var slash = path.IndexOf('/');
            var part = slash < 0 ? path : path[..slash];
            path = slash < 0 ? default : path[(slash + 1)..];
            if (part.Length == 0) continue;
            SceneObject? next = null;
            foreach (var c in cur._children) if (part.SequenceEqual(c.Name)) { next = c; break; }
            if (next == null) return null;
            cur = next;
        }
        return cur;
    }

    /// <summary>The first descendant (depth first) with this name, inactive ones included.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public IEnumerable<SceneObject> Descendants(bool includeSelf = false)
    {
        if (includeSelf) yield return this;
        foreach (var c in _children)
            foreach (var d in c.Descendants(true)) yield return d;
    }

    // ---- activity ----

    /// <summary>Switches the object on or off; components get their switched-on/off calls.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActivation();
    }

    internal void RefreshActivation()
    {
        var live = Scene is { IsLive: true } && IsAlive;
        var should = live && _activeSelf && (_parent == null || _parent.ActiveInHierarchy);
        if (should == ActiveInHierarchy && (!should || Awakened))
        {
            // Still walk children: one may have been attached or toggled below.
            if (!should) return;
            using var children = new Snapshot<SceneObject>(_children);
            foreach (var c in children.Items) c.RefreshActivation();
            return;
        }
        var engine = Scene?.Engine;
        if (should)
        {
            ActiveInHierarchy = true;
            var first = !Awakened;
            Awakened = true;
            using (var comps = new Snapshot<Component>(_components))
            {
                foreach (var comp in comps.Items)
                {
                    if (!IsAlive || !ActiveInHierarchy) return;
                    if (first || !comp.WasCreated) engine!.Lifecycle.Create(comp);
                    if (comp.Enabled && ActiveInHierarchy) engine!.Lifecycle.SwitchOn(comp);
                }
            }
            using var children = new Snapshot<SceneObject>(_children);
            foreach (var c in children.Items)
            {
                if (!ActiveInHierarchy) break;
                c.RefreshActivation();
            }
        }
        else
        {
            ActiveInHierarchy = false;
            using (var comps = new Snapshot<Component>(_components))
                foreach (var comp in comps.Items) engine?.Lifecycle.SwitchOff(comp);
            using var children = new Snapshot<SceneObject>(_children);
            foreach (var c in children.Items) c.RefreshActivation();
        }
    }

    // ---- components ----

    /// <summary>Adds a component; its created and switched-on calls run now when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObjectOrNull != null) throw new InvalidOperationException("component already attached");
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            var engine = Scene!.Engine;
            engine.Lifecycle.Create(component);
            if (component.Enabled && ActiveInHierarchy) engine.Lifecycle.SwitchOn(component);
        }
        return component;
    }

    /// <summary>Adds a component, then lets <paramref name="setup"/> set its fields before any lifecycle call.</summary>
    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        var c = new T();
        setup(c);
        return AddComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && c.IsAlive) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components) if (type.IsInstanceOfType(c) && c.IsAlive) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public bool HasComponent<T>() where T : class => GetComponent<T>() != null;

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && c.IsAlive) list.Add(t);
        return list;
    }

    /// <summary>Components on this object and below; inactive objects only when asked.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> list, bool inactive)
        {
            if (!inactive && !o.ActiveInHierarchy && o.Scene is { IsLive: true }) return;
            foreach (var c in o._components) if (c is T t && c.IsAlive) list.Add(t);
            foreach (var ch in o._children) Collect(ch, list, inactive);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var all = GetComponentsInChildren<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    /// <summary>Calls a public or private method by name on every component of this object, in component order.</summary>
    public void SendMessage(string method, object? argument = null, bool requireReceiver = true)
    {
        var engine = Engine ?? throw new InvalidOperationException($"{Path} is not in a loaded scene");
        var any = false;
        using var comps = new Snapshot<Component>(_components);
        foreach (var c in comps.Items)
        {
            if (!c.IsAlive) continue;
            if (engine.Dispatcher.TryCall(c, method, argument, out _)) any = true;
        }
        if (!any && requireReceiver) engine.Dispatcher.ReportMissing(this, method);
    }

    /// <summary>Sends a message to this object and every descendant.</summary>
    public void BroadcastMessage(string method, object? argument = null, bool requireReceiver = true)
    {
        var engine = Engine ?? throw new InvalidOperationException($"{Path} is not in a loaded scene");
        var any = false;
        foreach (var o in Descendants(true).ToList())
            foreach (var c in o._components.ToArray())
                if (c.IsAlive && o.ActiveInHierarchy && engine.Dispatcher.TryCall(c, method, argument, out _)) any = true;
        if (!any && requireReceiver) engine.Dispatcher.ReportMissing(this, method);
    }

    internal void SwitchOffForDestroy()
    {
        if (!ActiveInHierarchy) return;
        _activeSelf = false;
        RefreshActivation();
    }

    internal void MarkDead()
    {
        IsAlive = false;
        ActiveInHierarchy = false;
    }
}
