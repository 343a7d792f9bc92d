using Tendwell.Engine;

namespace Dentist;

/// <summary>The dentist game's menus and patient selection.</summary>
public static class DentistFrameContent
{
    public static void Register(GameEngine engine)
    {
        DentistSounds.Register(engine.Audio.Clips);
    }
}
