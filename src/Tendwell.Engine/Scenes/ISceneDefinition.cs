namespace Tendwell.Engine;

/// <summary>A scene authored in code: builds its object tree into an empty scene.</summary>
public interface ISceneDefinition
{
    string Name { get; }
    void Build(Scene scene, GameEngine engine);
}
