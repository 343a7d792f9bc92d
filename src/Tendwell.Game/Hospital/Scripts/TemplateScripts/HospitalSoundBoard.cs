using Tendwell.Engine;
using Tendwell.Game.Boards;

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
        var obj = ShellObjects.KeptBoardObject(scene, engine, ObjectName);
        if (obj?.GetComponent<SoundManager>() is not { } board || board.musicOnSprite != null) return;
        foreach (var key in SoundKeys.All)
            if (key.Source(board) is { Clip: null } source) source.Clip = engine.Audio.Clips.Get(HospitalSounds.ClipName(key.Name));
        foreach (var key in SoundManager.OwnKeys)
        {
            if (key.Source(board) != null) continue;
            var own = obj.AddChild(key.Name).AddComponent<AudioSource>();
            own.PlayOnAwake = false;
            own.Clip = engine.Audio.Clips.Get(HospitalSounds.ClipName(key.Name));
            key.Assign(board, own);
        }
        board.gameplayMusic ??= board.menuMusic;
        // The button's own image is only its touch area; its first child shows the state.
        KeyedBoardFiller.SetPictures(board, engine, OnPicture, OnPicture, OnPicture, OffPicture);
    }
}
