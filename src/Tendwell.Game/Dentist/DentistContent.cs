using Tendwell.Engine;

namespace Dentist;

/// <summary>Registers the dentist game's scenes and templates.</summary>
public static class DentistContent
{
    public static void Register(GameEngine engine)
    {
        DentistFrameContent.Register(engine);
        DentistLevelContent.Register(engine);
    }
}
