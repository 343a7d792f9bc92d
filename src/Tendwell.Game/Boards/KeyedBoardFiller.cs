using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>Fills a kept board object with a keyed board: one child with a source per key, and the sound pictures.</summary>
public static class KeyedBoardFiller
{
    /// <summary>Adds the board to the object; <paramref name="clipName"/> names each key's registered clip.</summary>
    public static TBoard Fill<TBoard>(SceneObject obj, GameEngine engine, IEnumerable<SoundKeys.Key> keys, Func<string, string> clipName)
        where TBoard : KeyedSoundBoard<TBoard>, IKeyedBoardStatics<TBoard>, new()
    {
        var board = obj.AddComponent<TBoard>();
        foreach (var key in keys)
        {
            var source = obj.AddChild(key.Name).AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Loop = key.Name == "Music";
            source.Clip = engine.Audio.Clips.Get(clipName(key.Name));
            key.Assign(board, source);
        }
        board.gameplayMusic = board.menuMusic;
        return board;
    }

    /// <summary>The button pictures for sound on and off and the icons shown on it.</summary>
    public static void SetPictures(KeyedSoundBoard board, GameEngine engine, string onButton, string offButton, string onIcon, string offIcon)
    {
        var res = engine.Resources;
        board.musicOnImageHolder = res.LoadSprite(onButton);
        board.musicOffImageHolder = res.LoadSprite(offButton);
        board.musicOnSprite = res.LoadSprite(onIcon);
        board.musicOffSprite = res.LoadSprite(offIcon);
    }
}
