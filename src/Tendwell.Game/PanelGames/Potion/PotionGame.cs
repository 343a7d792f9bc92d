using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The magic potion game on its panel: draws missions of potion kinds, judges each poured bottle, fades the liquid,
/// runs the automatic maker, restarts failed missions and books the completion with the tool that opened the panel.
/// The game starts the first time the panel is switched on and keeps its state while the level lives.
/// </summary>
public abstract partial class PotionGame : Component
{
    public const int Kinds = 8;

    public SceneObject[] missionItems = [];
    public Sprite[] allPotions = [];
    public SceneObject[] potionObjects = [];
    public List<int> indices = new();
    public List<int> usedIndices = new();
    public float potionsDraggingSpeed = 20f;
    public float potionsReturningSpeed = 20f;
    public bool firstTimeStarted;
    public bool pouringSequenceStarted;
    public Image? liquidImage1, liquidImage2, liquidImage3;
    public SceneObject? liquidParticle, puffParticleHolder;
    public SceneObject? potionPouringPosition;
    public bool gameStarted;
    public SceneObject? closeButton;
    public TreatmentTool? item;
    public SceneObject? clickBlocker;
    public SceneObject? blender;
    public SceneObject? closeButtonFinishedAnimationHolder;
    public bool makingPotionAutomatically;
    public bool gameFinished;
    public SceneObject? makePotionAutomaticallyButton;

    /// <summary>The colour of the last potion poured: the liquid turns to it, and a tool filled from it shows it.</summary>
    public Color? mixedColour;

    /// <summary>The completion has been booked; a second win must not count or close anything again.</summary>
    public bool completionBooked;

    /// <summary>The game's running potion game, kept where the game keeps it.</summary>
    protected abstract PotionGame? Current { get; set; }

    /// <summary>The running level's controller.</summary>
    protected abstract TreatmentLevel? Level { get; }

    /// <summary>The board the game's sounds play on: the running level's.</summary>
    protected internal virtual ILevelSoundBoard Sounds => Level?.Sounds ?? QuietSoundBoard.Instance;

    /// <summary>A failed mission's restart is under way; if the panel is closed meanwhile, the new mission is drawn at once.</summary>
    private bool _restartPending;

    protected override void OnSwitchedOn()
    {
        if (!gameStarted)
        {
            indices = Enumerable.Range(0, Kinds).ToList();
            usedIndices = new List<int>();
            Current = this;
            StartSequence(StartGameSequence());
        }
        clickBlocker?.SetActive(false);
    }

    protected override void OnSwitchedOff()
    {
        // Closing ends the running sequences: a pour, restart or automatic maker cut off half-way must not leave
        // the game locked when the panel is opened again.
        if (_restartPending) { DrawMission(); _restartPending = false; }
        pouringSequenceStarted = false;
        if (!gameFinished) makingPotionAutomatically = false;
        foreach (var b in potionObjects) b.GetComponent<PotionBottle>()?.ResetAfterInterruption();
        SetCloseInteractable(true);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    public void StartGame() => StartSequence(StartGameSequence());

    public void BlockClicks() => clickBlocker?.SetActive(true);

    public void UnblockClicks() => clickBlocker?.SetActive(false);

    public void CheckIfPotionIsMission(int index)
    {
        if (!TickMissionIcon(missionItems, index)) { StartSequence(RestartMission()); return; }
        CheckIfGameIsFinished();
        pouringSequenceStarted = false;
        if (!makingPotionAutomatically) SetCloseInteractable(true);
    }

    /// <summary>Ticks the first unpoured icon of the kind (one pour fills one icon); false when none asks for it.</summary>
    public static bool TickMissionIcon(SceneObject[] icons, int kind)
    {
        foreach (var icon in icons)
        {
            if (icon.GetComponent<MissionPotion>() is not { } p || p.potionIndex != kind || p.potionUsed) continue;
            p.potionUsed = true;
            TreatmentLevel.PlayState(icon.GetComponent<Animator>(), "MissionPotionUsed");
            return true;
        }
        return false;
    }

    public static bool AllPoured(SceneObject[] icons) => icons.All(i => i.GetComponent<MissionPotion>() is { potionUsed: true });

    public void CheckIfGameIsFinished()
    {
        gameFinished = AllPoured(missionItems);
        if (gameFinished) GameCompleted();
    }

    public void RestartMissionPotions() => StartSequence(RestartMission());

    public void ChangeLiquidColor(Color c)
    {
        mixedColour = c;
        StartSequence(ChangeColor(c));
    }

    /// <summary>Books the completion at once (a close in between cannot lose it) and only once.</summary>
    public void GameCompleted()
    {
        if (completionBooked) return;
        completionBooked = true;
        BookCompletion();
        StartSequence(GameCompletedSequence());
    }

    public void OnMiniGameClosed() => item?.buttonsHolder?.SetActive(true);

    /// <summary>The panel's close button: back to the level, with the tray usable again.</summary>
    public void ClosePanel()
    {
        if (closeButton?.GetComponent<Button>() is { Interactable: false }) return;
        OnMiniGameClosed();
        LevelMenu.ClosePopUpMenu(Engine, SceneObject);
        Level?.GiveDraggingBack();
    }

    public void MakePotionAutomatically()
    {
        makePotionAutomaticallyButton?.SetActive(false);
        StartSequence(MakePotionAutomaticallySequence());
    }

    public bool CheckIfAtLeastOnePotionIsPouring() =>
        !potionObjects.Any(b => b.GetComponent<PotionBottle>() is { pouring: true });

    internal void SetCloseInteractable(bool on)
    {
        if (closeButton?.GetComponent<Button>() is { } b) b.Interactable = on;
    }
}
