using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The level's hint hand for a try that did nothing: a tray tool let go (tapped, dropped beside its spot, dropped
/// where it must be held or rubbed, or taken to a spot the tool before it has not prepared) shows the gesture
/// that works, from the tool that must act to its next spot: a drag, then a hold or a rub there.
/// </summary>
public sealed class GestureHint : Component
{
    public const string HandName = "GestureHintHand";
    public const string HandArt = "art/Hub/hand.svg";
    /// <summary>How long after the let-go a try counts as one that did nothing.</summary>
    public const float Patience = 0.5f;
    private const float Glide = 0.7f, Stay = 1f;

    private TreatmentLevel? _level;
    private SceneObject? _held;
    private int _progressAtGrab;
    private Sequence? _showing;

    /// <summary>The hand, made on first use on the level's canvas.</summary>
    public SceneObject? Hand { get; private set; }

    /// <summary>The tool the hand last showed the gesture for, and the spot it led to.</summary>
    public (SceneObject Tool, SceneObject Spot)? Shown { get; private set; }

    protected override void OnCreated() => _level = GetComponent<TreatmentLevel>();

    protected override void OnFrame()
    {
        if (_level is not { } level || level.LevelDone) { Hide(); return; }
        var held = HeldTool(level);
        if (held != null)
        {
            if (held != _held) { _held = held; _progressAtGrab = Progress(held); }
            Hide();
            return;
        }
        if (_held is not { } letGo) return;
        _held = null;
        StartSequence(JudgeTheTry(letGo, _progressAtGrab));
    }

    private IEnumerator JudgeTheTry(SceneObject tool, int before)
    {
        yield return Wait.Seconds(Patience);
        if (_held != null || !tool.IsAlive || _level is not { LevelDone: false } level || Progress(tool) != before || Frame.InterstitialHold.Any(Engine)) yield break;
        if (Gesture(tool) is not { } g) yield break;
        Hide();
        _showing = StartSequence(Show(g.Tool, g.Spot, g.Rub, g.Hold));
    }

    /// <summary>Who must act where: the tool's next spot, or the tool that must prepare that spot first.</summary>
    private static (SceneObject Tool, SceneObject Spot, bool Rub, bool Hold)? Gesture(SceneObject tool)
    {
        if (tool.GetComponent<TreatmentTool>() is { } t)
        {
            var i = t.itemsDone.IndexOf(false);
            if (i < 0 || i >= t.targetItems.Count) return null;
            var spot = t.targetItems[i];
            if (t.itemNeedsToBeDoneBeforeThisOne && t.itemThatNeedToBeDone is { } pre && !t.CheckIfNeededItemIsFinishedForCurrentObject(spot))
                return (pre.SceneObject, spot, pre.rub, !pre.justDragToAppropriatePlace);
            // A spot in the dark takes the tool only under the light: the light's disc is taken there first.
            if (tool.GetComponent<LightOverlayPhase>() is { overlay: { ActiveInHierarchy: true } dark } && spot.GetComponent<BoxCollider2D>() is { Enabled: false })
                return (dark, spot, false, false);
            return (tool, spot, t.rub, !t.justDragToAppropriatePlace);
        }
        if (tool.GetComponent<TapTool>() is { readyForTapping: false } tap && tap.itemsDone.IndexOf(false) is var k and >= 0 && k < tap.targetItems.Count)
            return (tool, tap.targetItems[k], false, false);
        return null;
    }

    private IEnumerator Show(SceneObject tool, SceneObject spot, bool rub, bool hold)
    {
        if (EnsureHand() is not { } hand) yield break;
        Shown = (tool, spot);
        for (var round = 0; round < 2; round++)
        {
            if (!tool.IsAlive || !spot.IsAlive) break;
            var from = Engine.Spaces.ScreenPointOf(tool);
            var to = Engine.Spaces.ScreenPointOf(spot);
            hand.SetActive(true);
            for (var t = 0f; t < Glide; t += Time.DeltaTime)
            {
                Engine.Spaces.PlaceAtScreen(hand, Vector2.Lerp(from, to, t / Glide));
                yield return null;
            }
            for (var t = 0f; t < (hold || rub ? Stay : 0.2f); t += Time.DeltaTime)
            {
                var at = rub ? to + 26f * new Vector2(MathF.Cos(t * 9f), MathF.Sin(t * 9f)) : to;
                Engine.Spaces.PlaceAtScreen(hand, at);
                yield return null;
            }
            hand.SetActive(false);
            yield return Wait.Seconds(0.3f);
        }
        _showing = null;
    }

    private void Hide()
    {
        if (_showing == null) return;
        StopSequence(_showing);
        _showing = null;
        Hand?.SetActive(false);
    }

    private SceneObject? EnsureHand()
    {
        if (Hand is { IsAlive: true }) return Hand;
        if (Engine.Find("Canvas") is not { } canvas) return null;
        // The fingertip sits at the picture's top-left, where the pivot is: it touches what it points at.
        var image = SceneKit.Picture(canvas, HandName, Engine.Resources.LoadSprite(HandArt), Vector2.Zero, new Vector2(110, 132));
        image.SceneObject.RectTransform!.Pivot = new Vector2(0.25f, 0.95f);
        Hand = image.SceneObject;
        Hand.SetActive(false);
        return Hand;
    }

    /// <summary>The tool in the child's hand, if any.</summary>
    private static SceneObject? HeldIn(SceneObject? holder)
    {
        if (holder is not { IsAlive: true }) return null;
        var children = holder.Children; // indexed: a foreach over the read-only list allocates its enumerator
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy && TreatmentLevel.InHand(children[i])) return children[i];
        return null;
    }

    private static SceneObject? HeldTool(TreatmentLevel level)
    {
        // Asked every frame: no array of holders, so a steady frame allocates nothing.
        if ((HeldIn(level.innerItemsHolder) ?? HeldIn(level.sidetoolsHolder)) is { } inTray) return inTray;
        foreach (var o in level.outerItems)
            if (o.IsAlive && TreatmentLevel.InHand(o)) return o;
        return null;
    }

    /// <summary>What a try can change: spots done, a timed use or a stay on the spot begun, a pop-up or panel opened.</summary>
    private static int Progress(SceneObject tool)
    {
        if (tool.GetComponent<TreatmentTool>() is { } t)
            return t.itemsDone.Count(d => d) * 8 + (t.alreadyWaiting ? 1 : 0) + (t.KeepsPlaceOnRelease ? 2 : 0)
                + (t.itemPopup is { ActiveInHierarchy: true } || t.itemPanel is { ActiveInHierarchy: true } ? 4 : 0);
        if (tool.GetComponent<TapTool>() is { } tap) return tap.itemsDone.Count(d => d) * 8 + (tap.readyForTapping ? 1 : 0);
        return 0;
    }
}
