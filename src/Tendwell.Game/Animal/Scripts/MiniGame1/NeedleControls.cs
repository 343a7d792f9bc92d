using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The pet's sewing game on "InGamePanels/SewingWound", the ear's game with these differences: the finger is held
/// below "Canvas/TopLimit", and the last thread sews the pet's cut ("Cut/CutSewn") and counts it on the skin game.
/// Like the ear's, it measures in its panel's units and keeps the cut the needle tool arrived on.
/// </summary>
public class NeedleControls : Component, IPointerDownReceiver, IPointerUpReceiver
{
    public const string PanelPath = "InGamePanels/SewingWound";

    public static NeedleControls? needleControls;

    public float needleMovementSpeed = 12f;
    public bool holdingMouseDown;
    public SceneObject[] threads = [];
    public int threadsPatched;
    public SceneObject? needle;
    public Vector3 needleStartPosition;
    public SceneObject? woundAnimationHolder;
    public Dentist.HoldItemOverItem? needleItem;
    public Vector3 topLimit;

    private SceneObject? _cut;
    private bool _completing;

    protected override void OnSwitchedOn()
    {
        holdingMouseDown = false;
        needleControls = this;
        var cam = Engine.Rendering.MainCamera;
        if (Engine.Find("Canvas/TopLimit") is { } top && cam != null) topLimit = cam.WorldToScreen(top.Transform.Position);
        else topLimit = new Vector3(0, float.MaxValue, 0);
        StartGame();
    }

    protected override void OnSwitchedOff() => holdingMouseDown = false;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(needleControls, this)) needleControls = null;
    }

    public void StartGame() => StartSequence(StartGameSequence());

    public void MouseDown() => holdingMouseDown = true;

    public void MouseUp() => holdingMouseDown = false;

    // The finger held anywhere on the panel steers the needle.
    public void OnPointerDown(PointerEvent e) => MouseDown();

    public void OnPointerUp(PointerEvent e) => MouseUp();

    public void AddPoint() => threadsPatched++;

    public bool CheckForLevelFinished() => threadsPatched == threads.Length;

    /// <summary>The cut being sewn: the tool's spot when the panel opened, whatever the tool has done since.</summary>
    public SceneObject? Cut => _cut;

    private IEnumerator StartGameSequence()
    {
        _completing = false;
        _cut = needleItem?.activeSceneObject;
        if (needle?.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(needleStartPosition.X, needleStartPosition.Y);
        if (needle?.GetComponent<NeedleScript>() is { } script) script.lastColliderName = "";
        yield return Wait.Seconds(0.2f);
        threadsPatched = 0;
        foreach (var t in threads) t.GetComponent<Animator>()?.Play("Empty", 0, 0f);
        woundAnimationHolder?.GetComponent<Animator>()?.Play("Empty", 0, 0f);
    }

    protected override void OnFrame()
    {
        if (!holdingMouseDown || needle?.RectTransform is not { } rt || needle.Parent?.RectTransform is not { } area) return;
        var screen = Input.Position;
        if (screen.Y > topLimit.Y) screen.Y = topLimit.Y;
        if (!Engine.Ui.ScreenPointToLocalPointInRectangle(area, screen, out var finger)) return;
        var t = Math.Clamp(needleMovementSpeed * Time.DeltaTime, 0f, 1f);
        rt.AnchoredPosition += (finger - rt.AnchoredPosition) * t;
        // A needle lagging far behind the finger sews nothing.
        if (needle.GetComponent<Collider2D>() is { } c) c.Enabled = Vector2.Distance(rt.AnchoredPosition, finger) <= Ear.NeedleControls.Reach;
    }

    public void GameCompleted()
    {
        if (_completing) return;
        _completing = true;
        StartSequence(GameCompletedSequence());
    }

    private IEnumerator GameCompletedSequence()
    {
        yield return Wait.Seconds(0.2f);
        var cut = _cut;
        if (needleItem != null && cut != null && needleItem.targetItems.IndexOf(cut) is var i and >= 0 && i < needleItem.itemsDone.Count)
            needleItem.itemsDone[i] = true;
        MiniGame1Manager.Instance?.WoundSewn();
        Engine.Find("Canvas")?.Find(PanelPath + "/Button")?.SetActive(true);
        if (cut is { IsAlive: true })
        {
            cut.Find("Cut/CutSewn")?.SetActive(true);
            if (cut.GetComponent<Image>() is { } open) open.Enabled = false;
        }
        yield return Wait.Seconds(1.5f);
        Log.Info("Game finished!");
    }
}
