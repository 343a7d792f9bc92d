using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The lullaby: a record from the top menu on the gramophone plays its music; after 15 s of music in all the baby
/// sleeps, and the game is done once the lamp switch has been switched too (in either order). The three
/// instruments play at any time.
/// </summary>
public class Minigame8 : MiniGameFrame
{
    public const string SceneName = "Baby_Minigame 8";
    public const string PlayMusic = "playMusic";
    public const float SleepSeconds = 15f;
    public static readonly string[] Records = ["M07_01", "M07_02", "M07_03", "M07_04", "M07_05"];

    public static int CompletedActionNo;

    public TopMenu? topMenu;
    public Animator? animGramophone;
    public SceneObject? psGramophone1, psGramophone2;
    public string playingRecord = "";
    public int phase;
    public int PlayingRecordNo;
    public float recordPlayingTime;
    public bool bLamp;
    public AudioSource?[] RecordsSounds = new AudioSource?[5];
    public AudioSource?[] InstrumentsSounds = new AudioSource?[3];
    public SceneObject? psSleeping;

    protected override int Total => 1;
    protected override int Level => 8;
    protected override int Counter { get => CompletedActionNo; set => CompletedActionNo = value; }

    protected override void OpeningResets() => topMenu?.ShowTopMenu();

    public void PlayRecord(string name)
    {
        Tutorial.Instance?.StopTutorial();
        if (psGramophone1 is { ActiveSelf: false })
        {
            animGramophone?.Play(PlayMusic, 0, 0f);
            psGramophone1.SetActive(true);
            psGramophone2?.SetActive(true);
        }
        var record = Array.IndexOf(Records, name) + 1;
        if (record == 0) return;
        // The record is on whether or not a board plays it, so the time counts and a silent game still ends.
        StopRecord();
        SoundManager.Instance?.Play_Sound(RecordsSounds[record - 1]);
        PlayingRecordNo = record;
    }

    public void StopRecord()
    {
        if (SoundManager.Instance is { } board && PlayingRecordNo is >= 1 and <= 5) board.Stop_Sound(RecordsSounds[PlayingRecordNo - 1]);
    }

    protected override void OnFrame()
    {
        if (PlayingRecordNo <= 0) return;
        recordPlayingTime += Time.DeltaTime;
        if (phase == 0) { babyC?.BabySmile(); phase = 1; }
        else if (phase == 1 && recordPlayingTime > 3f) { babyC?.BabySleepy(); phase = 2; }
        else if (phase == 2 && recordPlayingTime > 8f) { babyC?.BabySleepy2(); phase = 3; }
        progressBar?.SetProgress(recordPlayingTime / SleepSeconds, false);
        if (recordPlayingTime >= SleepSeconds && CompletedActionNo == 0)
        {
            if (psSleeping is not { ActiveSelf: true })
            {
                babyC?.BabySleeping();
                psSleeping?.SetActive(true);
            }
            CompletedActionNo = 1;
            CompletedAction();
        }
    }

    public void NextPhase(string phaseState)
    {
        if (phaseState == ItemAction.LampHandle) bLamp = true;
        CompletedAction();
    }

    public void UndoPhase(string phaseState)
    {
        if (phaseState == ItemAction.LampHandle) bLamp = false;
    }

    /// <summary>Done once the baby sleeps and the lamp is switched.</summary>
    public override void CompletedAction()
    {
        if (CompletedActionNo != 1 || !bLamp || Completed) return;
        if (Engine.Find("LampHandle")?.GetComponent<ItemAction>() is { } lamp) lamp.bEnabled = false;
        CompleteSilently();
    }

    public void ButtonRattleClicked() => Instrument(0);
    public void ButtonChymesClicked() => Instrument(1);
    public void ButtonTriangleClicked() => Instrument(2);

    private void Instrument(int i)
    {
        if (SoundManager.Instance is { } board) board.StopAndPlay_Sound(InstrumentsSounds[i]);
    }

    protected override void OnLeaving()
    {
        foreach (var ps in new[] { psGramophone1, psGramophone2, psSleeping }) ps?.GetComponentInChildren<ParticleSystem>()?.Stop(true);
        StopRecord();
    }
}
