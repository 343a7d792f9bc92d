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

    /// <summary>Makes the shell's kept objects when the game runs without the shell, and fills the board object when empty.</summary>
    public static void Ensure(Scene scene, GameEngine engine, string objectName, Action<SceneObject, GameEngine> fill)
    {
        if (ShellObjects.KeptBoardObject(scene, engine, objectName) is { } obj) fill(obj, engine);
    }
}
