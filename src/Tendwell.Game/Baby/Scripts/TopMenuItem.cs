/*
 * Runs the drag, drop and unlocking of one menu button. OnBeginDrag makes the copy, OnFrame moves
 * it, and OnEndDrag or a return to the app starts TestEndDrag. That sequence either fades the copy
 * away or glides it to a target and lets Dropped tell the scene's camera. bDrag is true while the
 * copy follows the finger, bSnapToTarget from an accepted drop until the next drag. Lock state
 * lives in MenuItems.mitd under the button's Name, so the Name must be a catalogue id for a lock
 * to show.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;
using TolvaneSDK;

namespace Baby;

/// <summary>
/// One item button of the top menu (named with its catalogue id; child 0 its icon, child 1 its lock mark). The
/// child drags a copy into the scene: released close enough it is placed on the nearest target point and the scene
/// is told; released elsewhere it goes. A locked item opens by a rewarded video. A record button shows its empty
/// picture while its record is on the gramophone.
/// </summary>
public class TopMenuItem : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IPointerClickReceiver
{
    public const string VideoPlacement = "baby_TopMenuItem";
    public const string MarkerName = "TTML";

    public bool bLocked;
    public bool bDrag;
    public bool bEnableDrag = true;
    public bool bSnapToTarget;
    public float x, y;
    public Vector3 dragOffset;
    public Vector3 StartPosition;
    public SceneObject? ActiveItem;
    public SceneObject? ActiveItemHolder;
    public int mouseFollowSpeed = 10;
    public SceneObject?[] TargetPoint = [];
    public ObjectTemplate? templateDragItem;
    /// <summary>
    /// Used when bUseSnapDistance is off: the copy counts as dropped if released more than this far
    /// below the button. From a start at 8, a release at 2 is a drop and one at 4 is not.
    /// </summary>
    public float DisposeItemDistance = 5f;
    public int targetPointIndex;
    public Sprite? dragSprite;
    public bool bChangeSpriteOnDrag;
    public bool bChangeIconSpriteOnDrag;
    public Sprite? emptyIconSprite;
    /// <summary>
    /// Size of the dragged copy; zero keeps the size its template has.
    /// </summary>
    public Vector2 ImgeSize;
    public int activeMenu;
    /// <summary>
    /// The button icon whose record is playing and the picture it had before it went empty. They
    /// are shared by the items, so that placing one record can give the previous one back.
    /// </summary>
    public static Image? SelectedRecord;
    public static Sprite? SelectedRecordSprite;
    /// <summary>
    /// False while the button's record is out, which keeps the empty button from being dragged.
    /// </summary>
    public bool bSelectable = true;
    public bool bUseSnapDistance;
    public float SnapDistance = 1f;
    public Vector3 testPointOffset;
    public SceneObject? TestTopMovementLimit;
    public SceneObject? TopMovementLimit;
    public bool appFoucs = true;

    private bool _started;

    public Image? Icon => SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<Image>() : null;
    private SceneObject? LockMark => SceneObject.Children.Count > 1 ? SceneObject.Children[1] : null;

    /// <summary>
    /// Runs its body once per item, so switching the strip off and on keeps the chosen record.
    /// Statics outlive a scene, hence the clearing: a new scene's items must not hold on to the
    /// last one's images.
    /// </summary>
    protected override void OnSwitchedOn()
    {
        if (_started) return;
        _started = true;
        SelectedRecord = null;
        SelectedRecordSprite = null;
        StartPosition = Transform.Position;
        SetLockImage();
    }

    /// <summary>
    /// A name the catalogue does not know counts as unlocked.
    /// </summary>
    public void SetLockImage()
    {
        bLocked = MenuItems.mitd.TryGetValue(Name, out var entry) && entry.Locked;
        LockMark?.SetActive(bLocked);
    }

    /// <summary>
    /// Writes to the catalogue entry as well as this button, because a reused button reads its lock
    /// from there again. The saved key drops the first two characters: "M03_05" is saved as "3_05".
    /// </summary>
    public void Unlock()
    {
        if (MenuItems.mitd.TryGetValue(Name, out var entry)) entry.Locked = false;
        bLocked = false;
        LockMark?.SetActive(false);
        if (Name.Length > 2) GameData.SaveUnlocekedItemsToPP(Name[2..]);
    }

    /// <summary>A dressing-game item waits until the game reaches its sub-menu.</summary>
    private bool NotYet => Scenes.ActiveName == MiniGame1.SceneName && MiniGame1.CompletedActionNo < activeMenu + 1;

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnableDrag || !bSelectable || bLocked || NotYet || templateDragItem == null) return;
        bSnapToTarget = false;
        bDrag = true;
        // Where the button is now: the strip slides in and scrolls, so its first place says nothing of this drag.
        StartPosition = Transform.Position;
        ActiveItem = Engine.Instantiate(templateDragItem, ActiveItemHolder);
        // Chosen before the icon is emptied below: the copy then holds the record's only picture
        // in use here, and TestEndDrag takes it back from the copy.
        var picture = bChangeSpriteOnDrag && dragSprite != null ? dragSprite : Icon?.Sprite;
        if (ActiveItem.GetComponent<Image>() is { } image) image.Sprite = picture;
        if (bChangeIconSpriteOnDrag && emptyIconSprite != null)
        {
            bSelectable = false;
            if (Icon != null) Icon.Sprite = emptyIconSprite;
        }
        ActiveItem.Name = Name;
        ActiveItem.Transform.Position = Transform.Position;
        ActiveItem.Transform.LocalScale = Vector3.One;
        if (ImgeSize != Vector2.Zero && ActiveItem.RectTransform is { } rt) rt.SizeDelta = ImgeSize;
        var finger = BabyDrag.Finger(Engine, e.Position);
        dragOffset = new Vector3(ActiveItem.Transform.Position.X - finger.X, ActiveItem.Transform.Position.Y - finger.Y, 0f);
        if (SoundManager.Instance is { } board) board.StopAndPlay_Sound(board.ButtonClick2);
        Tutorial.Instance?.PauseTutorial(Tutorial.TopMenuKey + activeMenu);
        TopMovementLimit ??= Engine.Find(BabyDrag.TopLimit);
        if (TopMovementLimit != null)
        {
            // The marker of an earlier drag may still hang on a copy that was placed, so it goes
            // before a new one is made.
            if (TestTopMovementLimit is { IsAlive: true } old) Engine.Destroy(old);
            var h = ImgeSize != Vector2.Zero ? ImgeSize.Y : ActiveItem.RectTransform?.SizeDelta.Y ?? 0f;
            TestTopMovementLimit = ActiveItem.AddChild("TestTopMovementLimit", ui: true);
            TestTopMovementLimit.Name = MarkerName;
            // Half the height above the copy's origin, so a copy 200 high has its marker at 100.
            // OnFrame uses it to hold the top edge, not the origin, below the limit.
            TestTopMovementLimit.Transform.LocalPosition = new Vector3(0f, h / 2f, 0f);
        }
    }

    /// <summary>
    /// Required by the interface. OnFrame does the moving, so the copy goes on closing in while the
    /// finger rests.
    /// </summary>
    public void OnDrag(PointerEvent e) { }

    protected override void OnFrame()
    {
        if (!bDrag || !bEnableDrag || ActiveItem is not { IsAlive: true } copy) return;
        x = Input.Position.X;
        y = Input.Position.Y;
        var target = BabyDrag.Finger(Engine, Input.Position);
        // Keeps the copy's own depth; the finger steers only X and Y.
        target.Z = copy.Transform.Position.Z;
        if (TestTopMovementLimit is { IsAlive: true } marker && TopMovementLimit != null)
        {
            // The marker's height above the copy is taken off the limit. With the limit at 4 and a
            // rise of 1, a target at 3.5 is lowered to 3.
            var rise = marker.Transform.Position.Y - copy.Transform.Position.Y;
            var limit = TopMovementLimit.Transform.Position.Y;
            if (target.Y + rise > limit) target.Y = limit - rise;
        }
        copy.Transform.Position = BabyDrag.Toward(copy.Transform.Position, target, Time.DeltaTime * mouseFollowSpeed);
    }

    /// <summary>
    /// Needs bDrag, so letting go of a locked or refused item, for which no copy was made, does
    /// nothing.
    /// </summary>
    public void OnEndDrag(PointerEvent e)
    {
        if (bEnableDrag && !bLocked && bDrag && !bSnapToTarget) StartSequence(nameof(TestEndDrag));
    }

    /// <summary>
    /// Clears bDrag before the wait, so OnFrame lets go of the copy and a second end of drag cannot
    /// start another run. The copy is checked again after the wait because it may be gone by then.
    /// </summary>
    public IEnumerator TestEndDrag()
    {
        bDrag = false;
        yield return Wait.FixedStep();
        if (bSnapToTarget || ActiveItem is not { IsAlive: true } copy) yield break;
        var p = copy.Transform.Position;
        var first = TargetPoint.Length > 0 ? TargetPoint[0] : null;
        var dropped = bUseSnapDistance
            ? first != null && BabyDrag.Flat(p + testPointOffset, first.Transform.Position) < SnapDistance
            : StartPosition.Y - p.Y > DisposeItemDistance;
        if (!dropped || TargetPoint.Length == 0)
        {
            // The icon was emptied when the drag began, so a failed drop puts the picture back
            // from the copy and makes the button usable again. This must come before the fade
            // destroys the copy.
            if (bChangeIconSpriteOnDrag && emptyIconSprite != null)
            {
                if (Icon != null) Icon.Sprite = copy.GetComponent<Image>()?.Sprite;
                bSelectable = true;
            }
            yield return FadeAndRemove();
            yield break;
        }
        bDrag = false;
        bSnapToTarget = true;
        // If no target is found, the first one is used.
        var index = BabyDrag.Nearest(TargetPoint, p, 100f);
        var target = TargetPoint[index < 0 ? 0 : index];
        if (target == null) { yield return FadeAndRemove(); yield break; }
        if (activeMenu == 1) StartSequence(nameof(FadeFlower));
        var scene = Scenes.ActiveName;
        if (scene == "Baby_Minigame 2" && SoundManager.Instance is { } water) water.Play_Sound(water.DropInWater, 0.2f);
        // At a fixed step of 0.02 s, t goes 0, 0.24, 0.48, 0.72, 0.96 and the loop ends. As t
        // never reaches 1 inside it, the line after the loop sets the exact place.
        for (var t = 0f; t < 1f;)
        {
            if (!copy.IsAlive) yield break;
            copy.Transform.Position = BabyDrag.Toward(copy.Transform.Position, target.Transform.Position, t);
            t += 12f * Time.FixedDeltaTime;
            yield return Wait.FixedStep();
        }
        copy.Transform.Position = target.Transform.Position;
        if (bChangeIconSpriteOnDrag)
        {
            // The previous record gets its picture and its button back before the two statics are
            // overwritten. Its button is found as the icon's parent.
            if (SelectedRecord != null && SelectedRecordSprite != null)
            {
                SelectedRecord.Sprite = SelectedRecordSprite;
                if (SelectedRecord.SceneObject.Parent?.GetComponent<TopMenuItem>() is { } previous) previous.bSelectable = true;
            }
            SelectedRecord = Icon;
            // Taken from the copy, since the icon shows the empty picture by now.
            SelectedRecordSprite = copy.GetComponent<Image>()?.Sprite;
            BabyDrag.ToCamera(Engine, "PlayRecord", Name, requireReceiver: false);
        }
        // A target holds one item, so what lay there goes. The list is copied first because
        // destroying children while walking them could change it.
        foreach (var old in target.Children.ToList())
            if (old != copy) Engine.Destroy(old);
        copy.SetParent(target, keepWorldPosition: true);
        Dropped(scene, target);
    }

    /// <summary>What a drop tells the scene, by scene.</summary>
    private void Dropped(string scene, SceneObject target)
    {
        var board = SoundManager.Instance;
        switch (scene)
        {
            case MiniGame1.SceneName:
                // Only the first drop of a sub-menu counts as progress: for sub-menu 2 that is at
                // 3. Once the count has moved on, swapping the item reports nothing.
                if (MiniGame1.CompletedActionNo == activeMenu + 1) BabyDrag.ToCamera(Engine, "CompletedAction");
                board?.StopAndPlay_Sound(board.ButtonClick2);
                break;
            case "Baby_Minigame 2":
                BabyDrag.ToCamera(Engine, "NextPhase", "GiveToy");
                break;
            case "Baby_Minigame 3":
                BabyDrag.ToCamera(Engine, "NextPhase", target.Name == "Cucla" ? "GivePacifier" : "GiveToy");
                board?.StopAndPlay_Sound(board.ButtonClick2);
                break;
            case "Baby_Minigame 4":
                if (Minigame4.CompletedActionNo == 1) BabyDrag.ToCamera(Engine, "CompletedAction");
                board?.StopAndPlay_Sound(board.ButtonClick2);
                break;
        }
    }

    // The copy goes at the next fixed step (the fade reads the game clock, as the original does).
    private IEnumerator FadeAndRemove()
    {
        // A copy without a CanvasGroup skips the loop and goes at once. Clearing ActiveItem then
        // makes the checks in OnFrame and TestEndDrag turn away.
        var group = ActiveItem?.GetComponent<CanvasGroup>();
        while (group != null && group.Alpha > 0.05f)
        {
            yield return Wait.FixedStep();
            group.Alpha -= 2f * Time.FixedTime;
        }
        if (ActiveItem is { IsAlive: true } copy) Engine.Destroy(copy);
        ActiveItem = null;
    }

    /// <summary>
    /// Runs beside the drop's glide. A flower that is missing or already clear ends it at once, so
    /// later drops from sub-menu 1 cost nothing; from full alpha it takes about 13 steps of 0.02 s.
    /// </summary>
    public IEnumerator FadeFlower()
    {
        yield return Wait.FixedStep();
        if (Engine.Find("Flower")?.GetComponent<Image>() is not { Color.A: > 0f } flower) yield break;
        for (var a = flower.Color.A; a > 0f;)
        {
            a -= 4f * Time.FixedDeltaTime;
            flower.Color = new Color(flower.Color.R, flower.Color.G, flower.Color.B, Math.Max(0f, a));
            yield return Wait.FixedStep();
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!bLocked) return;
        var ads = AdsManager.Instance;
        if (!ads.IsRewardedAdReady())
        {
            Engine.Find("Canvas")?.GetComponent<MenuManager>()?.ShowPopUpMessage("VIDEO Ad NOT READY", "PLEASE TRY AGAIN LATER");
            return;
        }
        // Set before the video is shown, so that Unlock is in place when the reward comes.
        ads.setVideoRewardedListener(Unlock);
        ads.ShowRewardedAd(VideoPlacement);
    }

    /// <summary>
    /// The release may never arrive if the app loses focus during a drag, so coming back ends the
    /// drag as if the finger had lifted. appFoucs keeps the last state, so only a real return
    /// counts, not a repeated report of focus.
    /// </summary>
    protected override void OnAppFocus(bool focused)
    {
        if (focused && !appFoucs && bDrag && !bSnapToTarget)
        {
            StopAllSequences();
            StartSequence(nameof(TestEndDrag));
        }
        appFoucs = focused;
    }
}
