using Tendwell.Engine;

namespace Dentist;

/// <summary>The dentist game's treatment level and its tools.</summary>
public static class DentistLevelContent
{
    public static void Register(GameEngine engine)
    {
        DentistPatients.Register(engine);
        engine.Scenes.Register(DentistLevelScene.Name, DentistLevelScene.Build);
    }
}
