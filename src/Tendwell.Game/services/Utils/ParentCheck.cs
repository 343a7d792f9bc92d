/*
 * Puts a timed hold between a request to leave the game and the action that does so. For finds or
 * builds the engine's check, and Ask stores the action and shows the panel. HoldToPass, on the
 * hold button, measures the press each frame and calls Passed, which closes the panel and runs the
 * stored action; Close and the back key drop it instead. Both classes write to the same fill bar
 * and hint, which Ask resets.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>
/// The grown-up's check before a link leaves the game: a pop-up over every scene whose button must be held for
/// three seconds. A short tap only shows the hint; Close or the back key closes it; only a passed check opens the link.
/// </summary>
public sealed class ParentCheck : Component
{
    public const string ObjectName = "ParentCheck";
    public const float HoldSeconds = 3f;
    public const string HoldHint = "Hold for 3 seconds";
    /// <summary>
    /// One above the local ad overlay's order, so the check is sorted over an ad that is showing.
    /// </summary>
    private const int SortingOrder = LocalAdOverlay.SortingOrder + 1;

    /// <summary>
    /// The action waiting for a pass; null once the check is closed or passed.
    /// </summary>
    private Action? _pending;

    public SceneObject Panel { get; private set; } = null!;
    public SceneObject HoldButton { get; private set; } = null!;
    public Text Hint { get; private set; } = null!;
    internal Image Fill { get; private set; } = null!;

    public bool IsOpen => Panel.ActiveSelf;

    /// <summary>The engine's check, built once and kept across scene loads.</summary>
    public static ParentCheck For(GameEngine engine)
    {
        // The search by name includes inactive objects, so an existing check is reused and not
        // built twice.
        if (engine.FindIncludingInactive(ObjectName)?.GetComponent<ParentCheck>() is { } found) return found;
        var root = new SceneObject(ObjectName, ui: true);
        root.AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        root.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = 0.5f);
        root.AddComponent<GraphicRaycaster>();
        var check = root.AddComponent<ParentCheck>();
        check.Build(engine.Resources);
        engine.Place(root, null);
        engine.Scenes.KeepAcrossLoads(root);
        engine.Input.BackKeyTaker = check.TakeBack;
        return check;
    }

    private void Build(ResourceStore res)
    {
        Panel = SceneObject.AddChild("Panel");
        Panel.RectTransform!.StretchToParent();
        Panel.AddComponent<Image>(i => i.Color = new Color(0.227f, 0.184f, 0.31f, 0.7f)); // takes the touches below
        var frame = Panel.AddChild("Frame");
        SceneKit.Place(frame, Vector2.Zero, new Vector2(600, 620), new Vector2(0.5f, 0.5f));
        frame.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Services/ad-card.svg"));
        SceneKit.Label(frame, "Title", "Ask a grown-up", 48, new Vector2(0, 190), new Vector2(540, 90), new Vector2(0.5f, 0.5f));
        SceneKit.Label(frame, "Text", "This opens a page outside the game.", 30, new Vector2(0, 100), new Vector2(540, 70), new Vector2(0.5f, 0.5f));

        HoldButton = frame.AddChild("Hold");
        SceneKit.Place(HoldButton, new Vector2(0, -40), new Vector2(520, 110), new Vector2(0.5f, 0.5f));
        HoldButton.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Services/bar_back.svg"));
        // The button needs this reference to reach the fill, the hint and Passed; without it a
        // hold does nothing.
        HoldButton.AddComponent<HoldToPass>().check = this;
        Fill = SceneKit.Picture(HoldButton, "Fill", res.LoadSprite("art/Services/bar_fill.svg"), Vector2.Zero, new Vector2(496, 80));
        Fill.Type = ImageType.Filled;
        Fill.FillMethod = FillMethod.Horizontal;
        Fill.FillAmount = 0f;
        SceneKit.Label(HoldButton, "Label", "Hold here", 36, Vector2.Zero, new Vector2(500, 90), new Vector2(0.5f, 0.5f));
        Hint = SceneKit.Label(frame, "Hint", "", 32, new Vector2(0, -160), new Vector2(540, 70), new Vector2(0.5f, 0.5f));

        var close = frame.AddChild("Close");
        SceneKit.Place(close, new Vector2(-30, -30), new Vector2(110, 110), new Vector2(1f, 1f));
        close.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Services/ad-close.svg"));
        close.AddComponent<Button>().OnClick.AddListener(Close);
        // Only the panel is switched off, not the root, so IsOpen reads the panel's state and Ask
        // just switches it on again.
        Panel.SetActive(false);
    }

    /// <summary>Shows the check; <paramref name="onPassed"/> runs once it is passed (a newer ask replaces an older one).</summary>
    public void Ask(Action onPassed)
    {
        // Overwrites an action still waiting, and clears the hint and fill left by an earlier
        // attempt.
        _pending = onPassed;
        Hint.Content = "";
        Fill.FillAmount = 0f;
        Panel.SetActive(true);
    }

    public void Close()
    {
        _pending = null;
        Panel.SetActive(false);
    }

    internal void Passed()
    {
        // Taken before Close, which clears the field. Closing comes before the action runs, so an
        // action that asks again keeps its new panel open.
        var action = _pending;
        Close();
        action?.Invoke();
    }

    private bool TakeBack()
    {
        // Returns true only when an open panel was closed by this call; a closed or destroyed
        // check leaves the key unused.
        if (!SceneObject.IsAlive || !IsOpen) return false;
        Close();
        return true;
    }

    protected override void OnDestroyed()
    {
        // Delegates are equal when target and method match, so a taker set by something else is
        // left in place.
        if (Engine.Input.BackKeyTaker == TakeBack) Engine.Input.BackKeyTaker = null;
    }
}

/// <summary>The check's button: a press held for the whole time passes; letting go earlier shows the hint.</summary>
public sealed class HoldToPass : Component, IPointerDownReceiver, IPointerUpReceiver
{
    public ParentCheck? check;
    /// <summary>
    /// Unscaled time at which the current press began, or null when no press is being measured.
    /// </summary>
    private double? _downAt;

    public void OnPointerDown(PointerEvent e) => _downAt = Time.UnscaledTime;

    public void OnPointerUp(PointerEvent e)
    {
        // A passed hold has already cleared the start time, so its release does not bring up the
        // hint.
        if (_downAt == null) return;
        _downAt = null;
        if (check == null) return;
        check.Fill.FillAmount = 0f;
        check.Hint.Content = ParentCheck.HoldHint;
    }

    protected override void OnFrame()
    {
        if (_downAt is not { } at || check == null) return;
        // Measured in unscaled time, so the game's time scale does not change the hold. After 1.5
        // seconds the bar is at 1.5 / 3 = 0.5; at 3 seconds it is full and the check passes.
        var held = (float)(Time.UnscaledTime - at);
        check.Fill.FillAmount = Math.Clamp(held / ParentCheck.HoldSeconds, 0f, 1f);
        if (held < ParentCheck.HoldSeconds) return;
        // Cleared before Passed so that one press passes only once.
        _downAt = null;
        check.Passed();
    }

    /// <summary>
    /// Forgets a press cut off by switching off; otherwise its old start time would count towards
    /// the hold when the panel is next shown.
    /// </summary>
    protected override void OnSwitchedOff() => _downAt = null;
}
