/*
 * Gathers the hospital's sound and patient registrations in one static table with its five scene
 * names, each paired with the method that builds that scene, so a single Register call hands them
 * all to an engine.
 */
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The hospital game's sounds, frame scenes and start-up scenes.</summary>
public static class HospitalContent
{
    public static readonly TrayContent Table = new(HospitalSounds.Register, HospitalLevelPatients.Register,
        (HospitalMainScene.Name, HospitalMainScene.Build), (HospitalCharacterSelectScene.Name, HospitalCharacterSelectScene.Build),
        (HospitalLevelScene.Name, HospitalLevelScene.Build),
        (HospitalScenes.Intro, HospitalSplashScenes.BuildIntro), (HospitalScenes.Splash, HospitalSplashScenes.BuildSplash));

    public static void Register(GameEngine engine) => Table.Register(engine);
}
