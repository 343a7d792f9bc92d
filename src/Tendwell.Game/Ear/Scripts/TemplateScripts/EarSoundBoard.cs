using Tendwell.Engine;

namespace Ear;

/// <summary>Gives the kept "EarSoundManager" object its board on the first ear scene built (the dentist's recipe).</summary>
public static class EarSoundBoard
{
    public static void Ensure(Scene scene, GameEngine engine) =>
        Dentist.DentistSoundBoard.Ensure<SoundManager>(scene, engine, SoundManager.ObjectName, EarSounds.ClipName);
}
