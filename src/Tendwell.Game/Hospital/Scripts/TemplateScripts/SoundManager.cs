using System.Collections;
using Tendwell.Engine;
using Tendwell.Game;

namespace Hospital;

/// <summary>
/// The hospital game's keyed sound board: one audio source per sound, played, faded and queried by key through
/// static calls on the current board. The hub plays its tile sounds through it.
/// </summary>
public class SoundManager : Component
{
    public static int musicOn = 1;
    public static int soundOn = 1;
    private static SoundManager? instance;

    public AudioSource? buttonClick, popupArrive, popupDepart, smallParticle, bigParticle, iceMelting,
        liquidSuck, rendgenSound, laserSound, spraySound, bandageSound, powderSound,
        pressurePumpSound, dryerSound, fillingSound, stetoscopeSound, boneMatchedSound, woundStichedSound,
        smallClockSound, characterSelected, cameraSound, cremeTubeSound, spongeSound, glassSound,
        snowShowelSound, iceHammerSound, electroshockSound, thermometerSound, blanketSound, scissorsSound,
        dressingSound, syrupSound, fruitInBlenderSound, wrongFruitBlenderedSound, characterUnlockedSound, menuMusic;

    public AudioSource? gameplayMusic;
    public SceneObject? musicObjectsHolder, fxObjectsHolder;
    public Sprite? musicOffImageHolder, musicOffSprite, musicOnImageHolder, musicOnSprite;

    /// <summary>
    /// The board kept with the music switch survives loads; a board authored into one scene (the hub's) stays in it.
    /// </summary>
    public bool keepAcrossLoads = true;

    private readonly SourceFades _fades = new();

    /// <summary>
    /// The board the static calls act on: the cached board while it is switched on, else an active board found in
    /// the scenes (then cached), else the cached board even while off, else null.
    /// </summary>
    public static SoundManager? Instance
    {
        get
        {
            if (!GameRuntime.HasEngine) return null;
            var engine = GameRuntime.Engine;
            if (!IsLive(instance, engine)) instance = null;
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
        MuteChildren(soundOn != 1);
        // The sources below switch on after the board itself; the music starts once they are on.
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

    public static void PlaySound(string soundName)
    {
        if (!SoundOn || SoundKeys.Find(soundName) is not { } key) return;
        var board = Instance;
        if (board == null || key.Source(board) is not { } source || !source.IsActiveAndEnabled) return;
        board._fades.Cancel(source);
        // A mute left from a toggle made elsewhere (the hub's button) must not silence a sound that is on.
        source.Mute = false;
        source.Play();
    }

    /// <summary>
    /// The copies follow the app-wide switch at every keyed call: the switch may have been flipped by another
    /// game's button or the hub's after this board copied it.
    /// </summary>
    private static bool SoundOn
    {
        get
        {
            musicOn = MusicManager.musicOn;
            soundOn = MusicManager.soundOn;
            return soundOn == 1;
        }
    }

    public static void StopSound(string soundName)
    {
        if (!SoundOn || SoundKeys.Find(soundName) is not { Fades: true } key) return;
        var board = Instance;
        if (board == null || key.Source(board) is not { } source || !source.IsActiveAndEnabled) return;
        board.FadeOut(source, 0.03f);
    }

    public static bool IsSoundPlaying(string soundName)
    {
        if (!SoundOn || SoundKeys.Find(soundName) is not { Answers: true } key) return false;
        var board = Instance;
        return board != null && key.Source(board) is { IsPlaying: true };
    }

    public static void ToggleSound()
    {
        var music = MusicManager.Instance;
        if (music == null) return;
        soundOn = music.ToggleSound();
        var board = Instance;
        if (soundOn == 1)
        {
            board?.MuteChildren(false);
            PlaySound("Music");
            SetMenuSoundPicture(board?.musicOnSprite);
        }
        else if (soundOn == 0)
        {
            board?.MuteChildren(true);
            SetMenuSoundPicture(board?.musicOffSprite);
        }
    }

    public void FadeOut(AudioSource source, float step) => _fades.Start(this, source, step);

    // Menus whose sound button the toggle swaps, by scene prefix; the dentist and ear menus are found by name
    // so that they take part once their games exist.
    private static readonly (string Prefix, string MenuType)[] Menus =
    {
        ("Hospital_", "Hospital.MenuManager"), ("Ear_", "Ear.MenuManager"), ("Dentist_", "Dentist.MenuManager"),
    };

    private static void SetMenuSoundPicture(Sprite? picture)
    {
        var engine = GameRuntime.Engine;
        var scene = engine.Scenes.ActiveName;
        foreach (var (prefix, typeName) in Menus)
        {
            if (!scene.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var type = typeof(SoundManager).Assembly.GetType(typeName);
            var menu = type == null ? null : engine.Find("Canvas")?.GetComponent(type);
            var button = menu?.GetType().GetField("soundButton")?.GetValue(menu) as SceneObject;
            if (button is { Children.Count: > 0 } && button.Children[0].GetComponent<Image>() is { } image)
                image.Sprite = picture;
            return;
        }
    }

    private void CopySwitch()
    {
        musicOn = MusicManager.musicOn;
        soundOn = MusicManager.soundOn;
    }

    private void MuteChildren(bool mute)
    {
        foreach (var child in SceneObject.Children)
            if (child.GetComponent<AudioSource>() is { } source) source.Mute = mute;
    }

    private static bool IsLive(SoundManager? c, GameEngine engine) =>
        c is { IsAlive: true } && c.SceneObject is { IsAlive: true, Scene: { IsLive: true } scene } && scene.Engine == engine;
}
