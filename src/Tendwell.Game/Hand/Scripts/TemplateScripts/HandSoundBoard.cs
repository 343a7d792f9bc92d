using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Hand;

/// <summary>
/// Fills the kept "HandSoundManager" object with the hand's board. The shell fills it with the music switch; a game
/// started without the shell makes the kept objects here.
/// </summary>
public static class HandSoundBoard
{
    public const string ObjectName = "HandSoundManager";

    public static void Fill(SceneObject obj, GameEngine engine) =>
        LimbSoundBoard.Fill<SoundManager>(obj, engine, HandSounds.Hand, _ => true, HandFrameArt.Hand.SoundOn, HandFrameArt.Hand.SoundOff);
}
