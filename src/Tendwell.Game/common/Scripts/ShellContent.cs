using Tendwell.Engine;
using Tendwell.Game;

/// <summary>Registers the shell's sounds and the tool object templates.</summary>
public static class ShellContent
{
    public static void Register(GameEngine engine)
    {
        ShellSounds.Register(engine.Audio.Clips);
        ToolTemplates.Register(engine);
        engine.Scenes.Register(ToolDrawScene.Name, ToolDrawScene.Build);
        engine.Scenes.Register(ToolboxScene.Name, ToolboxScene.Build);
    }
}
