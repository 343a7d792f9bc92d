using Tendwell.Game.Treatment;
using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Dentist;

/// <summary>
/// Gives the kept "DentistSoundManager" object its board on the first dentist scene built: one source per key and
/// the sound button's pictures. The kept objects are made here too when the game is started without the shell.
/// </summary>
public static class DentistSoundBoard
{
    public const string ObjectName = "DentistSoundManager";

    public static void Ensure(Scene scene, GameEngine engine)
    {
        var obj = ShellObjects.KeptBoardObject(scene, engine, ObjectName);
        if (obj == null || obj.GetComponent<SoundManager>() != null) return;
        var board = KeyedBoardFiller.Fill<SoundManager>(obj, engine, SoundKeys.All, DentistSounds.ClipName);
        KeyedBoardFiller.SetPictures(board, engine, FrameArt.ButtonRound, FrameArt.ButtonRoundOff, FrameArt.SoundOn, FrameArt.SoundOff);
    }
}
