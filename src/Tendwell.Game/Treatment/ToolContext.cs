using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>What a tool builder may place things on: the tray, the patient's spot holder, the level's canvas and its button bar.</summary>
public sealed record ToolContext(GameEngine Engine, Scene Scene, SceneObject Tray, SceneObject Injuries, SceneObject Canvas,
    SceneObject ButtonsHolder, SceneObject ItemsHolder, SceneObject CharacterHolder);
