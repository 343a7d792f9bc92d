namespace Tendwell.Engine;

/// <summary>A loaded (or loading) scene: a name and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    internal Scene(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public GameEngine Engine { get; }
    public string Name { get; }

    /// <summary>Objects of a live scene run; a scene being built in the background is not live yet.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Adds a root object to the scene (objects below come along).</summary>
    public SceneObject Add(SceneObject root)
    {
        root.SetParent(null, false);
        root.SetSceneRecursive(this);
        if (!RootList.Contains(root)) RootList.Add(root);
        root.RefreshActivation();
        return root;
    }

    /// <summary>Creates a new root object.</summary>
    public SceneObject AddRoot(string name, bool ui = false) => Add(new SceneObject(name, ui));

    /// <summary>Finds by path from the roots ("Canvas/PopUps/PopUpMessage"), inactive objects included.</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
        foreach (var r in RootList)
        {
            if (!first.SequenceEqual(r.Name)) continue;
            if (slash < 0) return r;
            var found = r.Find(path.AsSpan(slash + 1));
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var r in RootList.ToArray())
            foreach (var o in r.Descendants(true)) yield return o;
    }
}
