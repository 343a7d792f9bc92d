/*
 * Registers the dentist's sound clips, then its menu and patient selection scenes by name;
 * DentistLevelContent registers the treatment level separately.
 */
using Tendwell.Engine;

namespace Dentist;

/// <summary>The dentist game's menus and patient selection.</summary>
public static class DentistFrameContent
{
    public static void Register(GameEngine engine)
    {
        DentistSounds.Register(engine.Audio.Clips);
        engine.Scenes.Register(DentistMainScene.Name, DentistMainScene.Build);
        engine.Scenes.Register(DentistCharacterSelectScene.Name, DentistCharacterSelectScene.Build);
    }
}
