using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The hearing test on its panel: one of four instrument sounds is drawn and played, and the child taps the
/// instrument heard. A right pick books the tool's spot; a wrong one ends the try until the retry control.
/// The menu music is silent while a test sound plays.
/// </summary>
public class HearingTest : Component
{
    /// <summary>The level's sounds: the running ear level's board, else the ear's.</summary>
    private static ILevelSoundBoard Sounds => LevelManager.Board;

    public static readonly string[] CorrectStates = ["CorrectSoundPiano", "CorrectSoundDrums", "CorrectSoundViolin", "CorrectSoundGuitar"];

    /// <summary>The music to silence: the ear sound board's; a seam so a test can give its own.</summary>
    public static Func<AudioSource?> MenuMusic = () => SoundManager.Instance?.menuMusic;

    public AudioSource? pianoSound, drumSound, violinSound, guitarSound;
    public int testingSoundIndex;
    public Animator? buttonsAnimator;
    public bool gameStarted;
    public HoldItemOverItem? itemForThisGame;

    private bool _retrying;

    private AudioSource? Sound(int index) => index switch
    {
        0 => pianoSound, 1 => drumSound, 2 => violinSound, 3 => guitarSound, _ => null,
    };

    protected override void OnCreated() => gameStarted = false;

    protected override void OnSwitchedOn() => StartGame();

    /// <summary>Closing the panel by any way (the back key too) stops the sound and gives the music back.</summary>
    protected override void OnSwitchedOff() => EndTry();

    public void StartGame() => StartSequence(StartGameSequence());

    public IEnumerator StartGameSequence()
    {
        yield return Wait.Seconds(0.5f);
        Play("ButtonsArrive");
        yield return Wait.Seconds(2f);
        Draw();
    }

    public void RestartGame()
    {
        // One retry at a time: a second press would draw over a try already coming or running.
        if (gameStarted || _retrying) return;
        _retrying = true;
        StartSequence(RestartGameSequence());
    }

    public IEnumerator RestartGameSequence()
    {
        Play("RestartGame");
        yield return Wait.Seconds(2.5f);
        _retrying = false;
        Draw();
    }

    private void Draw()
    {
        SetMusicVolume(0f);
        testingSoundIndex = Engine.Random.Range(0, 4);
        if (Sound(testingSoundIndex) is { } s)
        {
            s.Mute = !Sounds.SoundOn;
            s.Play();
        }
        gameStarted = true;
    }

    public void SoundSelected(int soundIndex)
    {
        if (!gameStarted) return;
        gameStarted = false;
        if (soundIndex == testingSoundIndex)
        {
            Sound(soundIndex)?.Stop();
            Play(CorrectStates[soundIndex]);
            Sounds.Play("SmallParticle");
            if (itemForThisGame is { } tool)
            {
                MiniGameBooking.BookSpot(tool, 0, Log);
                if (tool.GetComponent<ItemDragScript>() is { } drag)
                {
                    drag.Enabled = true;
                    drag.isHoldingItem = false;
                    drag.returningToStartPosition = true;
                }
            }
        }
        else
        {
            Play("WrongChoice");
            Sounds.Play("WrongFruitBlenderedSound");
            Sound(testingSoundIndex)?.Stop();
        }
        SetMusicVolume(1f);
    }

    public void CloseButtonAction()
    {
        Play("Empty");
        EndTry();
    }

    private void EndTry()
    {
        gameStarted = _retrying = false;
        Sound(testingSoundIndex)?.Stop();
        SetMusicVolume(1f);
    }

    private static void SetMusicVolume(float volume)
    {
        if (MenuMusic() is { } music) music.Volume = volume;
    }

    private void Play(string state) => TreatmentLevel.PlayState(buttonsAnimator, state);
}
