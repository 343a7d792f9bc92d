namespace Tendwell.Engine;

/// <summary>An object template: a factory that builds a fresh detached object tree each time it is instantiated.</summary>
public sealed class ObjectTemplate(string path, Func<GameEngine, SceneObject> build)
{
    /// <summary>The resource path it is registered under ("Prefabs/Tools/01_Dentist/01_MouthMirror").</summary>
    public string Path { get; } = path;

    public SceneObject Build(GameEngine engine) => build(engine);
}
