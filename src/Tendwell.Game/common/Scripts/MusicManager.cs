using Tendwell.Engine;

/// <summary>
/// The app-wide music and sound switch: keeps the on/off state, the hub music and shell sounds, and switches the ten
/// games' sound boards on at a game's entry scene and off at every shell scene.
/// </summary>
public sealed class MusicManager : KeptSingleton<MusicManager>
{
    public static int musicOn = 1;
    public static int soundOn = 1;

    public const string SoundOnKey = "SoundOn";
    public const string MusicOnKey = "MusicOn";

    /// <summary>Scenes of the shell: every board goes off when one loads.</summary>
    public static readonly string[] ShellScenes = { "Common_Splash", "MultiGame_10games", "MultiGame_5games" };

    public Sprite? musicOffImageHolder, musicOffSprite, musicOnImageHolder, musicOnSprite;

    public SceneObject? hospitalSoundManager, dentistSoundManager, animalSoundManager, earSoundManager, babySoundManager,
        ponySoundManager, handSoundManager, dressupSoundManager, catSoundManager, footSoundManager;

    public AudioSource? gameMusic, buttonClick, unlockGame, cannotEnterGame;

    private readonly SourceFades _fades = new();
    private bool _listening;

    public bool IsMusicFading => gameMusic != null && _fades.IsFading(gameMusic);

    protected override void OnKeptCreated()
    {
        musicOn = Prefs.GetInt(MusicOnKey, 1);
        soundOn = Prefs.GetInt(SoundOnKey, 1);
        Engine.Platform.SetSleepTimeout(true);
        foreach (var board in Boards()) if (board != null) Engine.Scenes.KeepAcrossLoads(board);
        // The saved state holds from the start: the shell sources are silent while sound is off.
        MuteChildren(soundOn != 1);
    }

    // A losing copy takes its own boards with it.
    protected override void OnDuplicate()
    {
        foreach (var board in Boards()) if (board != null) Destroy(board);
    }

    protected override void OnSwitchedOn()
    {
        if (IsDuplicate || _listening) return;
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
        _listening = true;
    }

    protected override void OnSwitchedOff()
    {
        if (!_listening) return;
        Engine.Scenes.SceneLoaded -= OnSceneLoaded;
        _listening = false;
    }

    protected override void OnDestroyed()
    {
        OnSwitchedOff();
        base.OnDestroyed();
    }

    protected override void OnStart() => SwitchAllBoards(false);

    /// <summary>Flips the app-wide state and returns the new <see cref="soundOn"/>.</summary>
    public int ToggleSound()
    {
        if (soundOn == 0)
        {
            soundOn = musicOn = 1;
            Store(1);
            MuteChildren(false);
            return 1;
        }
        if (soundOn == 1)
        {
            soundOn = musicOn = 0;
            Store(0);
            MuteChildren(true);
            StopMusic();
            return 0;
        }
        return soundOn;
    }

    public void PlayMusic()
    {
        if (soundOn != 1 || gameMusic == null) return;
        // A play while the fade-out runs keeps the music going instead of letting the fade stop it.
        _fades.Cancel(gameMusic);
        if (!gameMusic.IsPlaying) gameMusic.Play();
    }

    public void ClickSound() => PlayShellSound(buttonClick);

    /// <summary>The hub's locked-tile sound, silent while sound is off.</summary>
    public void PlayCannotEnterGame() => PlayShellSound(cannotEnterGame);

    /// <summary>The hub's game-opened sound, silent while sound is off.</summary>
    public void PlayUnlockGame() => PlayShellSound(unlockGame);

    public void StopMusic()
    {
        if (gameMusic is { IsPlaying: true }) FadeOut(gameMusic, 0.1f);
    }

    public void FadeOut(AudioSource source, float step) => _fades.Start(this, source, step);

    public void OnSceneLoaded(Scene scene)
    {
        if (Array.IndexOf(ShellScenes, scene.Name) >= 0)
        {
            var transition = Engine.Find("Transition");
            if (transition != null) Destroy(transition);
            PlayMusic();
            SwitchAllBoards(false);
        }
        BoardFor(scene.Name)?.SetActive(true);
    }

    /// <summary>The board object a game's entry scene switches on; null for any other scene.</summary>
    public SceneObject? BoardFor(string sceneName) => sceneName switch
    {
        "Hospital_MainScene" => hospitalSoundManager,
        "Dentist_MainScene" => dentistSoundManager,
        "Ear_MainScene" => earSoundManager,
        "Animal_HomeScene" => animalSoundManager,
        "Baby_HomeScene" => babySoundManager,
        "Hand_MainScene" => handSoundManager,
        "Tressel_MainScene" => ponySoundManager,
        "Dressup_Main" => dressupSoundManager,
        "Foot_MainScene" => footSoundManager,
        "Cat_MainScene" => catSoundManager,
        _ => null,
    };

    public IEnumerable<SceneObject?> Boards() => new[]
    {
        hospitalSoundManager, dentistSoundManager, animalSoundManager, earSoundManager, babySoundManager,
        ponySoundManager, handSoundManager, dressupSoundManager, catSoundManager, footSoundManager,
    };

    private void PlayShellSound(AudioSource? source)
    {
        if (soundOn != 1 || source == null || source.IsPlaying) return;
        _fades.Cancel(source);
        source.Play();
    }

    private void SwitchAllBoards(bool on)
    {
        foreach (var board in Boards()) board?.SetActive(on);
    }

    private void Store(int value)
    {
        Prefs.SetInt(SoundOnKey, value);
        Prefs.SetInt(MusicOnKey, value);
        // The player's choice must hold even if the app is closed before the next end-of-frame save.
        Prefs.Save();
    }

    private void MuteChildren(bool mute)
    {
        foreach (var child in SceneObject.Children)
            if (child.GetComponent<AudioSource>() is { } source) source.Mute = mute;
    }
}
