using Tendwell.Engine;

namespace Hospital;

/// <summary>
/// Completes the kept "HospitalSoundManager" board the shell built on the first hospital scene: the keys the shell
/// has no recording for get the hospital's clips, and the sound button gets its pictures. The kept objects are
/// made here too when the game is started without the shell.
/// </summary>
public static class HospitalSoundBoard
{
    public const string ObjectName = "HospitalSoundManager";
    public const string OnPicture = "art/Hospital/Frame/button_sound_on.svg";
    public const string OffPicture = "art/Hospital/Frame/button_sound_off.svg";

    public static void Ensure(Scene scene, GameEngine engine)
    {
        if (MusicManager.Instance == null && engine.FindComponent<MusicManager>(includeInactive: true) == null)
            ShellObjects.AddKeptObjects(scene, engine);
        var obj = engine.FindIncludingInactive(ObjectName) ?? scene.Find(ObjectName);
        if (obj?.GetComponent<SoundManager>() is not { } board || board.musicOnSprite != null) return;
        foreach (var key in SoundKeys.All)
            if (key.Source(board) is { Clip: null } source) source.Clip = engine.Audio.Clips.Get(HospitalSounds.ClipName(key.Name));
        board.gameplayMusic ??= board.menuMusic;
        var res = engine.Resources;
        // The button's own image is only its touch area; its first child shows the state.
        board.musicOnImageHolder = board.musicOffImageHolder = res.LoadSprite(OnPicture);
        board.musicOnSprite = res.LoadSprite(OnPicture);
        board.musicOffSprite = res.LoadSprite(OffPicture);
    }
}
