namespace Tendwell.Engine;

/// <summary>A scene definition from a name and a build function.</summary>
public sealed class SceneDefinition(string name, Action<Scene, GameEngine> build) : ISceneDefinition
{
    public string Name { get; } = name;
    public void Build(Scene scene, GameEngine engine) => build(scene, engine);
}
