using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>Fills a kept board object of a limb game: a source per key it has, with its clip, and the button's pictures.</summary>
public static class LimbSoundBoard
{
    public static void Fill<TBoard>(SceneObject obj, GameEngine engine, LimbSoundRecipes sounds, Func<string, bool> hasKey, string onPicture, string offPicture)
        where TBoard : LimbKeyedBoard<TBoard>, IKeyedBoardStatics<TBoard>, new()
    {
        if (obj.GetComponent<TBoard>() != null) return;
        var board = KeyedBoardFiller.Fill<TBoard>(obj, engine, LimbSoundKeys.All.Where(k => hasKey(k.Name)), sounds.ClipName);
        // The button's own image is only its touch area; its first child shows the state.
        KeyedBoardFiller.SetPictures(board, engine, onPicture, onPicture, onPicture, offPicture);
    }
}
