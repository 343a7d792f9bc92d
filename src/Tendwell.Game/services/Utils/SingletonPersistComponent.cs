using Tendwell.Engine;
using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>
/// A component that survives scene loads and of which the first instance wins: a later copy switches its object off
/// when created and destroys it, so none of the copy's components ever start.
/// </summary>
public abstract class SingletonPersistComponent<T> : Component where T : SingletonPersistComponent<T>, new()
{
    private static T? _registered;

    public static T Instance
    {
        get
        {
            var engine = GameRuntime.Engine;
            if (SingletonComponent<T>.IsLiveIn(_registered, engine)) return _registered!;
            _registered = null;
            var found = engine.FindComponent<T>();
            if (found != null) { found.Register(); return found; }
            var obj = engine.Place(new SceneObject(typeof(T).FullName ?? typeof(T).Name), null);
            obj.AddComponent<T>(); // registers itself when created
            return _registered ?? throw new InvalidOperationException($"{typeof(T).Name} did not register");
        }
    }

    /// <summary>Whether this component is the registered instance.</summary>
    protected bool IsRegisteredInstance => ReferenceEquals(_registered, this);

    protected override void OnCreated()
    {
        if (IsRegisteredInstance) return;
        if (SingletonComponent<T>.IsLiveIn(_registered, Engine))
        {
            SceneObject.SetActive(false);
            Destroy(SceneObject);
            return;
        }
        Register();
    }

    // The registration lets go with its object, so an ended engine is not kept through it.
    protected override void OnDestroyed()
    {
        if (IsRegisteredInstance) _registered = null;
    }

    private void Register()
    {
        _registered = (T)this;
        Engine.Scenes.KeepAcrossLoads(SceneObject);
    }
}
