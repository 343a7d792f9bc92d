using Tendwell.Engine;
using Tendwell.Game;

/// <summary>Registers the shell's sounds, the tool object templates and the shell's scenes, the hub with the games' tiles.</summary>
public static class ShellContent
{
    public static void Register(GameEngine engine, IReadOnlyList<GameEntry> games)
    {
        ShellSounds.Register(engine.Audio.Clips);
        ToolTemplates.Register(engine);
        engine.Scenes.Register(Tendwell.Game.HubScene.Name, (scene, e) => Tendwell.Game.HubScene.Build(scene, e, games));
        engine.Scenes.Register(ToolDrawScene.Name, ToolDrawScene.Build);
        engine.Scenes.Register(ToolboxScene.Name, ToolboxScene.Build);
    }
}
