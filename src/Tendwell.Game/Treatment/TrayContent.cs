using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>What a tray game registers with an engine: its sounds, its patients' templates and its scenes by name.</summary>
public sealed record TrayContent(Action<SoundLibrary> Sounds, Action<GameEngine> Patients, params (string Name, Action<Scene, GameEngine> Build)[] Scenes)
{
    public void Register(GameEngine engine)
    {
        Sounds(engine.Audio.Clips);
        Patients(engine);
        foreach (var (name, build) in Scenes) engine.Scenes.Register(name, build);
    }
}
