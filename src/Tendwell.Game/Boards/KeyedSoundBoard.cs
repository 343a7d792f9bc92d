using System.Collections;
using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>
/// What every keyed sound board has: one audio source per key, the sound pictures, and the fades. The static
/// calls of each game's board live in <see cref="KeyedSoundBoard{TBoard}"/>, one set per board type.
/// </summary>
public abstract class KeyedSoundBoard : Component
{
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

    public void FadeOut(AudioSource source, float step) => _fades.Start(this, source, step);

    internal void CancelFade(AudioSource source) => _fades.Cancel(source);

    /// <summary>The key of this exact name on this board, or null; a game with its own sound list states it here.</summary>
    protected internal virtual SoundKeys.Key? FindKey(string? name) => SoundKeys.Find(name);

    /// <summary>What a stop does with a key's source; the dentist board also cuts the click.</summary>
    protected internal virtual void Stop(SoundKeys.Key key, AudioSource source)
    {
        if (key.Fades) FadeOut(source, 0.03f);
    }

    /// <summary>Shows the sound state on the game's menu button, after a toggle.</summary>
    protected internal abstract void ShowSoundPicture(Sprite? picture);

    protected override void OnCreated()
    {
        if (keepAcrossLoads) Engine.Scenes.KeepAcrossLoads(SceneObject);
        CopySwitch();
    }

    protected override void OnSwitchedOn()
    {
        CopySwitch();
        MuteChildren(!BoardSoundOn);
        // The sources below switch on after the board itself; the music starts once they are on.
        StartSequence(PlayMusicWhenReady());
    }

    private IEnumerator PlayMusicWhenReady()
    {
        yield return null;
        PlayKey("Music");
    }

    private protected abstract void CopySwitch();
    private protected abstract bool BoardSoundOn { get; }
    private protected abstract void PlayKey(string key);

    internal void MuteChildren(bool mute)
    {
        foreach (var child in SceneObject.Children)
            if (child.GetComponent<AudioSource>() is { } source) source.Mute = mute;
    }
}
