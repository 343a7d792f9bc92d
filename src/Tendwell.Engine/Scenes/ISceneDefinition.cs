namespace Tendwell.Engine;

/// <summary>A scene authored in code: builds its object tree into an empty scene.</summary>
public interface ISceneDefinition
{
    string Name { get; }
    void Build(Scene scene, GameEngine engine);
}

/// <summary>A scene definition from a name and a build function.</summary>
public sealed class SceneDefinition(string name, Action<Scene, GameEngine> build) : ISceneDefinition
{
    public string Name { get; } = name;
    public void Build(Scene scene, GameEngine engine) => build(scene, engine);
}
