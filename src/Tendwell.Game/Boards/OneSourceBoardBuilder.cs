using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>Fills a board object from its sound list: the two holders, one child with a source per sound, each field set.</summary>
public static class OneSourceBoardBuilder
{
    public const string MusicHolderName = "MusicObjectsHolder";
    public const string FxHolderName = "FxObjectsHolder";

    /// <summary>Adds the board to the object and returns it; <paramref name="clipName"/> names each sound's registered clip.</summary>
    public static TBoard Fill<TBoard>(SceneObject obj, GameEngine engine, IEnumerable<BoardSound<TBoard>> sounds, Func<string, string> clipName)
        where TBoard : OneSourceBoard<TBoard>, IOneSourceBoardStatics<TBoard>, new()
    {
        var board = obj.AddComponent<TBoard>();
        board.musicObjectsHolder = obj.AddChild(MusicHolderName);
        board.fxObjectsHolder = obj.AddChild(FxHolderName);
        foreach (var sound in sounds)
        {
            var holder = sound.IsMusic ? board.musicObjectsHolder : board.fxObjectsHolder;
            var source = holder.AddChild(sound.Name).AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Loop = sound.IsMusic;
            source.Clip = engine.Audio.Clips.Get(clipName(sound.Name));
            sound.Set(board, source);
        }
        return board;
    }
}
