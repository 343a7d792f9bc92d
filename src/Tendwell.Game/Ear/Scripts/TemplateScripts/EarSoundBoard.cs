using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Ear;

/// <summary>Gives the kept "EarSoundManager" object its board on the first ear scene built (the dentist's recipe).</summary>
public static class EarSoundBoard
{
    public static void Ensure(Scene scene, GameEngine engine)
    {
        var obj = ShellObjects.KeptBoardObject(scene, engine, SoundManager.ObjectName);
        if (obj == null || obj.GetComponent<SoundManager>() != null) return;
        var board = KeyedBoardFiller.Fill<SoundManager>(obj, engine, SoundKeys.All, EarSounds.ClipName);
        KeyedBoardFiller.SetPictures(board, engine, Tendwell.Game.Treatment.FrameArt.ButtonRound, Tendwell.Game.Treatment.FrameArt.ButtonRoundOff,
            Tendwell.Game.Treatment.FrameArt.SoundOn, Tendwell.Game.Treatment.FrameArt.SoundOff);
    }
}
