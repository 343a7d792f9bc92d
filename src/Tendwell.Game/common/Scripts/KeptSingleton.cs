using Tendwell.Engine;
using Tendwell.Game;

/// <summary>
/// A component kept across scene loads of which one exists: the first instance wins, and a later copy (its scene
/// loaded again) switches its object off and removes it before any of its own steps run.
/// </summary>
public abstract class KeptSingleton<T> : Component where T : KeptSingleton<T>
{
    private static T? _kept;

    /// <summary>The kept instance; else the first active one in the loaded scenes; else null (searched again next time).</summary>
    public static T? Instance
    {
        get
        {
            if (!GameRuntime.HasEngine) return null;
            var engine = GameRuntime.Engine;
            if (IsLive(_kept, engine)) return _kept;
            _kept = null;
            var found = engine.FindComponent<T>();
            if (found != null && !found.IsDuplicate) _kept = found;
            return _kept;
        }
    }

    /// <summary>This copy lost to an earlier instance and is being removed.</summary>
    protected bool IsDuplicate { get; private set; }

    protected sealed override void OnCreated()
    {
        if (IsLive(_kept, Engine) && !ReferenceEquals(_kept, this))
        {
            IsDuplicate = true;
            OnDuplicate();
            SceneObject.SetActive(false);
            Destroy(SceneObject);
            return;
        }
        _kept = (T)this;
        Engine.Scenes.KeepAcrossLoads(SceneObject);
        OnKeptCreated();
    }

    /// <summary>The creation step of the instance that is kept.</summary>
    protected virtual void OnKeptCreated() { }

    /// <summary>Called on a losing copy before it is removed (to remove what belongs to it).</summary>
    protected virtual void OnDuplicate() { }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_kept, this)) _kept = null;
    }

    private static bool IsLive(T? c, GameEngine engine) =>
        c is { IsAlive: true } && c.SceneObject is { IsAlive: true, Scene: { IsLive: true } scene } && scene.Engine == engine;
}
