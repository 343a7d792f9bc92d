using System.Collections;
using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The seek-and-squash game on its panel: counts the squashed bacteria and, when enough are squashed, puts every
/// bacterium in its squashed pose, shows the check mark and marks the game's spot of the tool that opened it done.
/// The game keeps its state while the level lives; reopening the panel resumes it.
/// </summary>
public abstract class GermHunt : Component
{
    public const string BacteriaTag = "Bacteria";

    public SceneObject? rootObjectsForBacterias;
    public float pointsForLevelComplete = 5f;
    public TreatmentTool? parentItem;
    public SceneObject? subitem;
    public Text? bacteriasNumberHolder;
    public SceneObject? checkMark;
    public SceneObject? closeButtonFinishedAnimationHolder;
    public TreatmentTool? item1, item2, item3;
    public ObjectTemplate[] bacterias = [];
    public RectTransform? topLeftBorderForBacteriaCreation, bottomRightBorderForBacteriaCreation;
    public float minBacteriaAnimationSpeed = 0.8f, maxBacteriaAnimationSpeed = 1.2f;

    /// <summary>The panel's close button: not interactable while the completion plays.</summary>
    public Button? closeButton;

    /// <summary>The common mini-game end; it counts the game once toward the phase.</summary>
    public PanelGameEnd? itemGame;

    /// <summary>How long the close button stays off while the check mark plays.</summary>
    public float completionSeconds = 0.6f;

    /// <summary>How long the won game stays in view after that before its panel closes by itself.</summary>
    public float closeAfterWinSeconds = 0.8f;

    private bool _booked;

    public bool Completed => _booked;

    /// <summary>The game's running hunt, kept where the game keeps it.</summary>
    protected abstract GermHunt? Current { get; set; }

    /// <summary>The germs squashed so far, kept where the game keeps them.</summary>
    protected internal abstract float Points { get; set; }

    /// <summary>The running level's controller.</summary>
    protected abstract TreatmentLevel? Level { get; }

    /// <summary>The board the game's sounds play on: the running level's.</summary>
    protected internal virtual ILevelSoundBoard Sounds => Level?.Sounds ?? QuietSoundBoard.Instance;

    protected override void OnCreated()
    {
        Points = 0f;
        Current = this;
    }

    protected override void OnSwitchedOn()
    {
        // A panel must be winnable: it cannot ask for more squashes than it has bacteria.
        var count = BacteriaObjects().Count();
        if (pointsForLevelComplete > count)
        {
            Log.Warn($"{SceneObject.Path}: {pointsForLevelComplete} squashes asked for but only {count} bacteria; asking for {count}");
            pointsForLevelComplete = count;
        }
        if (Points < pointsForLevelComplete) StartSequence(StartGameSequence());
        else PlayCheckMark();
        if (ReplaysToolMarks) ReplayToolMarks();
    }

    /// <summary>Reopening shows the done marks of the finished tools the panel lists: the dentist's panel does; the others list no marks.</summary>
    protected virtual bool ReplaysToolMarks => false;

    private void ReplayToolMarks()
    {
        foreach (var item in new[] { item1, item2, item3 })
            if (item != null && item.CheckIfAllItemsAreFinished())
                item.finishedUsingItemMarkHolder?.GetComponent<Animator>()?.Play("ItemDoneAnimation");
    }

    protected override void OnSwitchedOff()
    {
        // The completion is booked in the frame of the last squash, so closing can only cut the check mark short.
        if (closeButton != null) closeButton.Interactable = true;
        // However the panel is closed, finished or not, the tray can be used again.
        if (Level is { IsAlive: true } level) level.GiveDraggingBack();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    public void StartGame() => StartSequence(StartGameSequence());

    public IEnumerator StartGameSequence()
    {
        yield return Wait.Seconds(0.1f);
    }

    public void GameCompleted() => StartSequence(GameCompletedSequence());

    /// <summary>Called by a bacterium after it counted a squash.</summary>
    public void Squashed()
    {
        if (bacteriasNumberHolder != null)
            bacteriasNumberHolder.Content = (pointsForLevelComplete - Points).ToString(CultureInfo.InvariantCulture);
        if (Points >= pointsForLevelComplete) StartSequence(GameCompletedSequence());
    }

    public IEnumerator GameCompletedSequence()
    {
        if (closeButton != null) closeButton.Interactable = false;
        SquashAll();
        Log.Info("Game finished!");
        var wonNow = !_booked;
        BookOnce();
        PlayCheckMark();
        yield return Wait.Seconds(completionSeconds);
        if (closeButton != null) closeButton.Interactable = true;
        // The win just booked leaves nothing to do: the panel leaves and the tray comes back, as after the other panel games.
        if (!wonNow) yield break;
        yield return Wait.Seconds(closeAfterWinSeconds);
        LevelMenu.ClosePopUpMenu(Engine, SceneObject);
    }

    private void SquashAll() => SquashPose(BacteriaObjects());

    /// <summary>Every germ flat in its squashed pose on its resting place, at the animation's own speed.</summary>
    public static void SquashPose(IEnumerable<SceneObject> germs)
    {
        foreach (var b in germs)
        {
            if (b.Children.Count == 0) continue;
            var body = b.Children[0];
            var anim = body.GetComponent<Animator>();
            if (anim != null) anim.Speed = 1f;
            if (body.Children.Count > 0) body.Transform.LocalPosition = body.Children[0].Transform.LocalPosition;
            TreatmentLevel.PlayState(anim, "MouthBacteriaSquashed");
        }
    }

    private void BookOnce()
    {
        if (_booked) return;
        _booked = true;
        BookCompletion();
    }

    /// <summary>Marks this game's spot done (run once); the tool counts through the one counting routine.</summary>
    protected virtual void BookCompletion()
    {
        var sub = subitem?.GetComponent<TreatmentTool>();
        if (sub == null) return;
        for (var i = 0; i < sub.itemsDone.Count; i++) sub.itemsDone[i] = true;
        if (!sub.CheckIfAllSubitemsAreDone() || parentItem == null) return;
        for (var i = 0; i < parentItem.itemsDone.Count; i++) parentItem.itemsDone[i] = true;
        var level = Level;
        var phaseWasFinished = level?.CheckIfPhaseIsFinished() ?? true;
        itemGame?.GameFinished();
        parentItem.PlayDoneMark();
        closeButtonFinishedAnimationHolder?.SetActive(true);
        if (level != null && !phaseWasFinished && level.CheckIfPhaseIsFinished())
            AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
    }

    protected void PlayCheckMark() => TreatmentLevel.PlayState(checkMark?.GetComponent<Animator>(), "ItemDoneAnimation");

    private IEnumerable<SceneObject> BacteriaObjects() =>
        rootObjectsForBacterias?.Children.Where(c => c.Tag == BacteriaTag).ToList() ?? [];

    /// <summary>Places one new bacterium at random inside the borders; the game itself never calls it.</summary>
    public virtual void CreateOneBacteria() =>
        PlaceGerm(Engine, bacterias, rootObjectsForBacterias, topLeftBorderForBacteriaCreation, bottomRightBorderForBacteriaCreation,
            minBacteriaAnimationSpeed, maxBacteriaAnimationSpeed);

    /// <summary>A germ of a random kind at a random place between the borders, jumping at a random speed.</summary>
    public static void PlaceGerm(GameEngine engine, ObjectTemplate[] kinds, SceneObject? root, RectTransform? topLeft, RectTransform? bottomRight,
        float minSpeed, float maxSpeed)
    {
        if (kinds.Length == 0 || root == null || topLeft == null || bottomRight == null) return;
        var a = topLeft.AnchoredPosition;
        var b = bottomRight.AnchoredPosition;
        var x = engine.Random.Range(MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
        var y = engine.Random.Range(MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        var o = engine.Instantiate(kinds[engine.Random.Range(0, kinds.Length)], root);
        o.Transform.LocalScale = Vector3.One;
        if (o.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(x, y);
        if (o.Children.Count == 0 || o.Children[0].GetComponent<Animator>() is not { } anim) return;
        anim.Speed = engine.Random.Range(minSpeed, maxSpeed);
        TreatmentLevel.PlayState(anim, "MouthBacteriaJump");
    }
}
