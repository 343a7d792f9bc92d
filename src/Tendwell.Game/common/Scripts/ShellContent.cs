using Tendwell.Engine;

/// <summary>Registers the shell's sounds and the tool object templates.</summary>
public static class ShellContent
{
    public static void Register(GameEngine engine)
    {
        ShellSounds.Register(engine.Audio.Clips);
        ToolTemplates.Register(engine);
        engine.Scenes.Register(Tendwell.Game.HubScene.Name, Tendwell.Game.HubScene.Build);
    }
}
