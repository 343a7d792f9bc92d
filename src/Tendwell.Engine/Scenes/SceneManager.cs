namespace Tendwell.Engine;

/// <summary>
/// Registered scenes by name; loading at once or in the background; the active scene; the objects kept across loads.
/// Loads take effect at the frame's load step. An unknown name is one log line and no change.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, ISceneDefinition> _definitions = new();
    private readonly List<SceneLoadOperation> _pending = new();
    private string? _loadNow;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        Persistent = new Scene(engine, "KeptAcrossLoads") { IsLive = true };
    }

    /// <summary>Raised after a scene has replaced the active one and its objects were created.</summary>
    public event Action<Scene>? SceneLoaded;

    public Scene? Active { get; private set; }
    public string ActiveName => Active?.Name ?? "";

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene Persistent { get; }

    public IEnumerable<string> RegisteredNames => _definitions.Keys;

    public void Register(ISceneDefinition definition) => _definitions[definition.Name] = definition;
    public void Register(string name, Action<Scene, GameEngine> build) => Register(new SceneDefinition(name, build));
    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    /// <summary>Replaces the active scene at this frame's load step.</summary>
    public void Load(string name)
    {
        if (!IsRegistered(name)) { _engine.Log.Warn($"scene '{name}' is unknown; nothing loaded"); return; }
        Requests++;
        _loadNow = name;
    }

    /// <summary>Starts a background load; null (and one log line) for an unknown name.</summary>
    public SceneLoadOperation? LoadInBackground(string name)
    {
        if (!IsRegistered(name)) { _engine.Log.Warn($"scene '{name}' is unknown; nothing loaded"); return null; }
        Requests++;
        var op = new SceneLoadOperation(name) { StartedFrame = _engine.Time.FrameCount };
        _pending.Add(op);
        return op;
    }

    /// <summary>Moves a root object into the kept scene, so it survives loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent != null) root = root.Parent;
        if (root.Scene == Persistent) return;
        root.Scene?.RootList.Remove(root);
        root.SetSceneRecursive(Persistent);
        Persistent.RootList.Add(root);
    }

    /// <summary>The engine ends: the active scene, the kept objects and any scene built in the background are destroyed.</summary>
    internal void UnloadAll()
    {
        _loadNow = null;
        var built = _pending.Select(op => op.Built).OfType<Scene>().ToList();
        _pending.Clear();
        foreach (var scene in built.Append(Active).Append(Persistent).OfType<Scene>())
        {
            scene.IsLive = false;
            foreach (var root in scene.RootList.ToArray()) _engine.DestroyNow(root);
        }
        Active = null;
    }

    /// <summary>Every live scene: the kept one first, then the active one.</summary>
    public IEnumerable<Scene> LiveScenes()
    {
        yield return Persistent;
        if (Active != null) yield return Active;
    }

    /// <summary>The frame's load step.</summary>
    internal void Step()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            if (op.Built == null && _engine.Time.FrameCount > op.StartedFrame)
            {
                op.Built = Build(op.SceneName);
                op.Progress = 0.9f;
            }
            if (op.Built != null && op.AllowSceneActivation && _loadNow == null)
            {
                _pending.RemoveAt(i);
                Activate(op.Built);
                op.Progress = 1f;
                op.IsDone = true;
                return;
            }
        }
        if (_loadNow != null)
        {
            var name = _loadNow;
            _loadNow = null;
            _pending.Clear();
            Activate(Build(name));
        }
    }

    /// <summary>Loads a scene immediately (start-up and tests).</summary>
    public void LoadImmediately(string name)
    {
        if (!IsRegistered(name)) { _engine.Log.Warn($"scene '{name}' is unknown; nothing loaded"); return; }
        Activate(Build(name));
    }

    private Scene Build(string name)
    {
        var scene = new Scene(_engine, name);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        _definitions[name].Build(scene, _engine);
        LastBuildMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Builds++;
        return scene;
    }

    /// <summary>How long the last scene build took.</summary>
    public double LastBuildMilliseconds { get; private set; }

    /// <summary>Scenes built so far, background loads included: a frame that changes it did a load's work.</summary>
    public int Builds { get; private set; }

    /// <summary>Loads asked for so far (at once or in the background).</summary>
    public int Requests { get; private set; }

    /// <summary>Scenes activated so far.</summary>
    public int Activations { get; private set; }

    private void Activate(Scene scene)
    {
        Activations++;
        var old = Active;
        if (old != null)
        {
            old.IsLive = false;
            foreach (var root in old.RootList.ToArray()) _engine.DestroyNow(root);
        }
        Active = scene;
        _engine.Time.SceneLoadTime = _engine.Time.Time;
        scene.IsLive = true;
        foreach (var root in scene.RootList.ToArray()) root.RefreshActivation();
        // Objects built switched off, to be sent in while the scene runs, find their room made now.
        _engine.Lifecycle.ReserveFor(scene);
        _engine.Physics.ReserveFor(scene);
        _engine.Log.Info($"scene loaded: {scene.Name}");
        SceneLoaded?.Invoke(scene);
    }
}
