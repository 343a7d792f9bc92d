using System.Collections;
using Tendwell.Engine;
using Tendwell.Game;
using Keys = Hospital.SoundKeys;

namespace Dentist;

/// <summary>
/// The dentist game's keyed sound board: the hospital board's 36 keyed sources and pictures, with its own statics,
/// a stop of "ButtonClick" that silences the click, and a toggle that always swaps the dentist menu's picture.
/// </summary>
public class SoundManager : Hospital.SoundManager
{
    public static new int musicOn = 1;
    public static new int soundOn = 1;
    private static SoundManager? instance;

    private readonly SourceFades _fades = new();

    /// <summary>The cached board while on, else an active dentist board in the scenes, else the cached one.</summary>
    public static new SoundManager? Instance
    {
        get
        {
            if (!GameRuntime.HasEngine) return null;
            var engine = GameRuntime.Engine;
            if (instance is not { IsAlive: true, SceneObject: { IsAlive: true, Scene.IsLive: true } } || instance.SceneObject.Engine != engine)
                instance = null;
            if (instance is { IsActiveAndEnabled: true }) return instance;
            var active = engine.FindComponent<SoundManager>();
            if (active != null) instance = active;
            return instance;
        }
    }

    protected override void OnCreated()
    {
        if (keepAcrossLoads) Engine.Scenes.KeepAcrossLoads(SceneObject);
        CopySwitch();
    }

    protected override void OnSwitchedOn()
    {
        CopySwitch();
        MuteSources(soundOn != 1);
        StartSequence(PlayMusicWhenReady());
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private IEnumerator PlayMusicWhenReady()
    {
        yield return null;
        PlaySound("Music");
    }

    public static new void PlaySound(string soundName)
    {
        if (!SoundOn || Keys.Find(soundName) is not { } key) return;
        var board = Instance;
        if (board == null || key.Source(board) is not { } source || !source.IsActiveAndEnabled) return;
        board._fades.Cancel(source);
        source.Mute = false;
        source.Play();
    }

    public static new void StopSound(string soundName)
    {
        if (!SoundOn || Keys.Find(soundName) is not { } key) return;
        var clickKey = soundName == "ButtonClick";
        if (!key.Fades && !clickKey) return;
        var board = Instance;
        if (board == null || key.Source(board) is not { } source || !source.IsActiveAndEnabled) return;
        if (clickKey)
        {
            // The click is cut at once; its volume still falls to 0 and comes back to 1.
            board.FadeOut(source, 0.02f);
            source.Stop();
            return;
        }
        board.FadeOut(source, 0.03f);
    }

    public static new bool IsSoundPlaying(string soundName)
    {
        if (!SoundOn || Keys.Find(soundName) is not { Answers: true } key) return false;
        var board = Instance;
        return board != null && key.Source(board) is { IsPlaying: true };
    }

    public static new void ToggleSound()
    {
        var music = MusicManager.Instance;
        if (music == null) return;
        soundOn = music.ToggleSound();
        musicOn = MusicManager.musicOn;
        var board = Instance;
        if (soundOn == 1)
        {
            board?.MuteSources(false);
            PlaySound("Music");
            SetMenuSoundPicture(board?.musicOnSprite);
        }
        else if (soundOn == 0)
        {
            board?.MuteSources(true);
            SetMenuSoundPicture(board?.musicOffSprite);
        }
    }

    public new void FadeOut(AudioSource source, float step) => _fades.Start(this, source, step);

    // No scene-name test: whichever dentist menu is on "Canvas" shows the new state.
    private static void SetMenuSoundPicture(Sprite? picture)
    {
        var menu = GameRuntime.Engine.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu?.soundButton is { Children.Count: > 0 } button && button.Children[0].GetComponent<Image>() is { } image)
            image.Sprite = picture;
    }

    private static bool SoundOn
    {
        get
        {
            CopySwitch();
            return soundOn == 1;
        }
    }

    private static void CopySwitch()
    {
        musicOn = MusicManager.musicOn;
        soundOn = MusicManager.soundOn;
    }

    private void MuteSources(bool mute)
    {
        foreach (var child in SceneObject.Children)
            if (child.GetComponent<AudioSource>() is { } source) source.Mute = mute;
    }
}
