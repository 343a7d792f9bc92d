using Tendwell.Engine;
using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>
/// A scene component of which one instance is reached through <see cref="Instance"/>: the cached one while its object
/// lives, else the first active one in the live scenes, else a new one on a new object in the active scene.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : Component, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            var engine = GameRuntime.Engine;
            if (IsLiveIn(_instance, engine)) return _instance!;
            _instance = engine.FindComponent<T>() ?? Create(engine);
            return _instance;
        }
    }

    /// <summary>True when this is the instance; otherwise removes this component (its object stays).</summary>
    public bool CheckInstance()
    {
        if (ReferenceEquals(Instance, this)) return true;
        Destroy(this);
        return false;
    }

    // The cache lets go with its object, so an ended engine is not kept through it.
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private static T Create(GameEngine engine)
    {
        var obj = engine.Place(new SceneObject(typeof(T).FullName ?? typeof(T).Name), null);
        return obj.AddComponent<T>();
    }

    // A cached reference may outlive its object, its scene, or (in tests) its engine.
    internal static bool IsLiveIn(Component? c, GameEngine engine) =>
        c is { IsAlive: true } && c.SceneObject is { IsAlive: true, Scene: { IsLive: true } scene } && scene.Engine == engine;
}
