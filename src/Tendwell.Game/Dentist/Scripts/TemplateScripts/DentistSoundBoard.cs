using Tendwell.Game.Treatment;
using Tendwell.Engine;

namespace Dentist;

/// <summary>
/// Gives the kept "DentistSoundManager" object its board on the first dentist scene built: one source per key and
/// the sound button's pictures. The kept objects are made here too when the game is started without the shell.
/// </summary>
public static class DentistSoundBoard
{
    public const string ObjectName = "DentistSoundManager";

    public static void Ensure(Scene scene, GameEngine engine) => Ensure<SoundManager>(scene, engine, ObjectName, DentistSounds.ClipName);

    /// <summary>Fills a game's kept board object once: every key's source with the game's clip, and the pictures.</summary>
    public static void Ensure<TBoard>(Scene scene, GameEngine engine, string objectName, Func<string, string> clipName)
        where TBoard : Hospital.KeyedSoundBoard<TBoard>, new()
    {
        if (MusicManager.Instance == null && engine.FindComponent<MusicManager>(includeInactive: true) == null)
            ShellObjects.AddKeptObjects(scene, engine);
        var obj = engine.FindIncludingInactive(objectName) ?? scene.Find(objectName);
        if (obj == null || obj.GetComponent<TBoard>() != null) return;
        var board = obj.AddComponent<TBoard>();
        foreach (var key in Hospital.SoundKeys.All)
        {
            var source = obj.AddChild(key.Name).AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Loop = key.Name == "Music";
            source.Clip = engine.Audio.Clips.Get(clipName(key.Name));
            key.Assign(board, source);
        }
        board.gameplayMusic = board.menuMusic;
        var res = engine.Resources;
        board.musicOnImageHolder = res.LoadSprite(FrameArt.ButtonRound);
        board.musicOffImageHolder = res.LoadSprite(FrameArt.ButtonRoundOff);
        board.musicOnSprite = res.LoadSprite(FrameArt.SoundOn);
        board.musicOffSprite = res.LoadSprite(FrameArt.SoundOff);
    }
}
