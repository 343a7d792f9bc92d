using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>The baby care game's sound board: what the hub's daily reward plays of it (coin and click).</summary>
public class SoundManager : Component
{
    public static int soundOn = 1;
    private static SoundManager? instance;

    public AudioSource? Coins;
    public AudioSource? ButtonClick;

    /// <summary>The cached board; else the first active one in the loaded scenes (then cached); else null.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (!GameRuntime.HasEngine) return null;
            if (instance is { IsAlive: true } c && c.SceneObject is { IsAlive: true, Scene.IsLive: true } o && o.Engine == GameRuntime.Engine)
                return instance;
            instance = GameRuntime.Engine.FindComponent<SoundManager>();
            return instance;
        }
    }

    protected override void OnSwitchedOn() => soundOn = MusicManager.soundOn;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void Play_Sound(AudioSource? source)
    {
        if (source == null || source.IsPlaying || !Audible || !source.IsActiveAndEnabled) return;
        source.Play();
    }

    public void Play_ButtonClick()
    {
        if (ButtonClick?.Clip == null || !Audible || !ButtonClick.IsActiveAndEnabled) return;
        ButtonClick.Play();
    }

    // The app-wide switch holds as well, so a copy taken before the last toggle never plays with sound off.
    private static bool Audible => soundOn == 1 && MusicManager.soundOn == 1;
}
