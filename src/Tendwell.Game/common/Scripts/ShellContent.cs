using Tendwell.Engine;
using Tendwell.Game;

/// <summary>Registers the shell's sounds, the tool object templates and the shell's scenes.</summary>
public static class ShellContent
{
    public static void Register(GameEngine engine)
    {
        ShellSounds.Register(engine.Audio.Clips);
        ToolTemplates.Register(engine);
        engine.Scenes.Register(Tendwell.Game.HubScene.Name, Tendwell.Game.HubScene.Build);
        engine.Scenes.Register(ToolDrawScene.Name, ToolDrawScene.Build);
        engine.Scenes.Register(ToolboxScene.Name, ToolboxScene.Build);
    }
}
