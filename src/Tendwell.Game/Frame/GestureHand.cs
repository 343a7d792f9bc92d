using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Frame;

/// <summary>The gesture that works: from the tool that must act to its spot, then a hold or a rub there.</summary>
public readonly record struct Gesture(SceneObject Tool, SceneObject Spot, bool Rub, bool Hold);

/// <summary>
/// A hint hand for a try that did nothing: once the child lets a tool go, and the tool's progress has not moved
/// <see cref="Patience"/> seconds later, the hand shows the gesture that works. Each kind of game says which tool is
/// in the hand, what counts as progress and which gesture works.
/// </summary>
public abstract class GestureHand : Component
{
    public const string HandName = "GestureHintHand";
    public const string HandArt = "art/Hub/hand.svg";
    /// <summary>How long after the let-go a try counts as one that did nothing.</summary>
    public const float Patience = 0.5f;
    private const float Glide = 0.7f, Stay = 1f;

    private SceneObject? _held;
    private int _progressAtGrab;
    private Sequence? _showing;

    /// <summary>The hand, made on first use on the scene's "Canvas".</summary>
    public SceneObject? Hand { get; private set; }

    /// <summary>The tool the hand last showed the gesture for, and the spot it led to.</summary>
    public (SceneObject Tool, SceneObject Spot)? Shown { get; private set; }

    /// <summary>Whether the game is over or not yet going: no hint then.</summary>
    protected abstract bool Over { get; }

    /// <summary>The tool in the child's hand, if any. Asked every frame: it must not allocate.</summary>
    protected abstract SceneObject? HeldTool();

    /// <summary>A number that moves whenever a try on the tool does something.</summary>
    protected abstract int Progress(SceneObject tool);

    /// <summary>The gesture to show after a try on the tool that did nothing; none, no hint.</summary>
    protected abstract Gesture? GestureAfter(SceneObject tool);

    /// <summary>The tool was taken up (a new try begins).</summary>
    protected virtual void Taken(SceneObject tool) { }

    protected override void OnFrame()
    {
        if (Over) { Hide(); return; }
        var held = HeldTool();
        if (held != null)
        {
            if (held != _held) { _held = held; _progressAtGrab = Progress(held); Taken(held); }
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
        if (_held != null || !tool.IsAlive || Over || Progress(tool) != before || InterstitialHold.Any(Engine)) yield break;
        if (GestureAfter(tool) is not { } g) yield break;
        Hide();
        _showing = StartSequence(Show(g));
    }

    private IEnumerator Show(Gesture g)
    {
        if (EnsureHand() is not { } hand) yield break;
        Shown = (g.Tool, g.Spot);
        for (var round = 0; round < 2; round++)
        {
            if (!g.Tool.IsAlive || !g.Spot.IsAlive) break;
            var from = Engine.Spaces.ScreenPointOf(g.Tool);
            var to = Engine.Spaces.ScreenPointOf(g.Spot);
            hand.SetActive(true);
            for (var t = 0f; t < Glide; t += Time.DeltaTime)
            {
                Engine.Spaces.PlaceAtScreen(hand, Vector2.Lerp(from, to, t / Glide));
                yield return null;
            }
            for (var t = 0f; t < (g.Hold || g.Rub ? Stay : 0.2f); t += Time.DeltaTime)
            {
                var at = g.Rub ? to + 26f * new Vector2(MathF.Cos(t * 9f), MathF.Sin(t * 9f)) : to;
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
}
