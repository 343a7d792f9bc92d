using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist game's sounds, patients, menus, patient selection and treatment level.</summary>
public static class DentistContent
{
    public static readonly TrayContent Table = new(DentistSounds.Register, DentistPatients.Register,
        (DentistMainScene.Name, DentistMainScene.Build), (DentistCharacterSelectScene.Name, DentistCharacterSelectScene.Build),
        (DentistLevelScene.Name, DentistLevelScene.Build));

    public static void Register(GameEngine engine) => Table.Register(engine);
}
