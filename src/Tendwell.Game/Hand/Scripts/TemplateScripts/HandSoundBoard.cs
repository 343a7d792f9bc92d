using Tendwell.Engine;

namespace Hand;

/// <summary>
/// Fills a kept board object of a hand-style game: one source per key with its clip, and the sound button's
/// pictures. The shell fills the hand and foot objects of the music switch; a game started without the shell makes them here.
/// </summary>
public static class HandSoundBoard
{
    public const string ObjectName = "HandSoundManager";

    public static void Fill<TBoard>(SceneObject obj, GameEngine engine, HandSounds sounds, Func<string, bool> hasKey, string onPicture, string offPicture)
        where TBoard : HandKeyedBoard<TBoard>, new()
    {
        if (obj.GetComponent<TBoard>() != null) return;
        var board = obj.AddComponent<TBoard>();
        foreach (var key in HandSoundKeys.All)
        {
            if (!hasKey(key.Name)) continue;
            var source = obj.AddChild(key.Name).AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Loop = key.Name == "Music";
            source.Clip = engine.Audio.Clips.Get(sounds.ClipName(key.Name));
            key.Assign(board, source);
        }
        board.gameplayMusic = board.menuMusic;
        var res = engine.Resources;
        // The button's own image is only its touch area; its first child shows the state.
        board.musicOnImageHolder = board.musicOffImageHolder = res.LoadSprite(onPicture);
        board.musicOnSprite = res.LoadSprite(onPicture);
        board.musicOffSprite = res.LoadSprite(offPicture);
    }

    public static void Fill(SceneObject obj, GameEngine engine) =>
        Fill<SoundManager>(obj, engine, HandSounds.Hand, _ => true, HandFrameArt.Hand.SoundOn, HandFrameArt.Hand.SoundOff);

    /// <summary>Makes the shell's kept objects when the game runs without the shell, and fills the board object when empty.</summary>
    public static void Ensure(Scene scene, GameEngine engine, string objectName, Action<SceneObject, GameEngine> fill)
    {
        if (MusicManager.Instance == null && engine.FindComponent<MusicManager>(includeInactive: true) == null)
            ShellObjects.AddKeptObjects(scene, engine);
        var obj = engine.FindIncludingInactive(objectName) ?? scene.Find(objectName);
        if (obj != null) fill(obj, engine);
    }
}
