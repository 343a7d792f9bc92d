/*
 * Builds the screen where the player picks a baby, and hands its changeable parts to a
 * SelectMinigameScene on the camera. Build makes the frame, then one slot per index, then the
 * buttons and the video offer. Slot stores its baby, icon and lock in the component's arrays under
 * the same index that a tap sends, so the two must stay in step. Each slot also gets an animator
 * for its reveal and its idle movement.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// "Baby_SelectMinigame": three babies ("Babies/Baby0".."Baby2"), each with its mini-game's icon, a lock mark and
/// a "new" badge that its "showNew" reveal shows; home (to the home screen), quick action (to the hub) and the
/// rewarded-video offer "PopUps/WatchVideoPopup".
/// </summary>
public static class BabySelectScene
{
    public const string Name = BabyScenes.Select;
    public const string VideoPopUpName = "WatchVideoPopup";

    /// <summary>
    /// One place per slot, read by slot index, so raising GameData.SlotCount needs a new entry here
    /// or Slot throws.
    /// </summary>
    private static readonly Vector2[] SlotPlaces = { new(-175, 200), new(175, 200), new(0, -300) };
    private static readonly Vector2 BabyAt = new(0, 20);
    /// <summary>
    /// At this scale the 560 × 700 figure measures about 314 × 392, which just fits the 320 × 440
    /// slot.
    /// </summary>
    private const float BabyScale = 0.56f;

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (camera, canvas, menu) = BabyFrameKit.Frame(scene, engine, BabyArt.SelectBackground);
        var select = camera.SceneObject.AddComponent<SelectMinigameScene>();
        select.menuManager = menu;
        // All eight icons are loaded, not just the ones first shown, so the array in the component
        // must have room for eight.
        for (var n = 0; n < 8; n++) select.spritesMinigames[n] = res.LoadSprite(BabyArt.MinigameIcon(n));

        var main = canvas.AddChild("MainMenu", ui: true);
        main.RectTransform!.StretchToParent();
        // The anchor is the middle of the top edge, so -90 counts down from there and the title
        // keeps its distance on any screen height.
        SceneKit.Label(main, "TextTitle", "Who needs you?", 50, new Vector2(0, -90), new Vector2(400, 80), new Vector2(0.5f, 1));
        var babies = main.AddChild("Babies", ui: true);
        babies.RectTransform!.StretchToParent();
        for (var i = 0; i < GameData.SlotCount; i++) Slot(babies, engine, select, i);

        BabyFrameKit.HomeButton(main, engine, select, nameof(SelectMinigameScene.ButtonHomeClicked));
        BabyFrameKit.Button(main, "ButtonQuickAction", engine, BabyArt.ButtonQuick, new Vector2(-90, -90), BabyFrameKit.TopButtonSize,
            select, nameof(SelectMinigameScene.QuickActionPressed), anchor: BabyFrameKit.TopRight);
        // Called last so that the pop-ups and "BlockAll" come after "MainMenu" on the canvas and
        // lie over the babies.
        BabyFrameKit.Finish(canvas, engine, menu, popUps => VideoPopUp(popUps, engine, menu, select));
    }

    // "Baby{i}": the tap area with its animated group "Group", whose "Content" holds the baby, the icon, the lock and the badge.
    private static void Slot(SceneObject parent, GameEngine engine, SelectMinigameScene select, int i)
    {
        var res = engine.Resources;
        var slot = SceneKit.Place(parent.AddChild("Baby" + i, ui: true), SlotPlaces[i], new Vector2(320, 440));
        // Transparent, yet it gives the button a full 320 × 440 area to tap, gaps around the baby
        // included.
        slot.AddComponent<Image>(im => im.Color = new Color(1f, 1f, 1f, 0f));
        slot.AddComponent<Button>().OnClick.Bind(select, nameof(SelectMinigameScene.ButtonBabyClicked), i);
        // The animator goes on "Group" and its clips scale "Content" below it, so the tap area on
        // the slot keeps its size while the baby grows, shrinks or is hidden.
        var group = SceneKit.Place(slot.AddChild("Group", ui: true), Vector2.Zero, new Vector2(320, 440));
        var content = SceneKit.Place(group.AddChild("Content", ui: true), Vector2.Zero, new Vector2(320, 440));
        SceneKit.Picture(content, "Mat", res.LoadSprite(BabyArt.SlotMat), new Vector2(0, -150), new Vector2(320, 207));
        // The very figure the mini-games draw, so the baby chosen here is the baby the game then shows.
        select.babies[i] = BabyFigure.Build(engine, content, BabyAt, BabyScale);
        select.MinigameIcons[i] = SceneKit.Picture(content, "MinigameIcon", res.LoadSprite(BabyArt.MinigameIcon(i)), new Vector2(100, -150), new Vector2(140, 140));
        var lockMark = SceneKit.Picture(content, "Lock", res.LoadSprite(BabyArt.Lock), new Vector2(-100, -150), new Vector2(110, 110)).SceneObject;
        // The video picture is a child of the lock, so switching the lock on or off takes both
        // along.
        SceneKit.Picture(lockMark, "Video", res.LoadSprite(BabyArt.ButtonVideo), new Vector2(45, -40), new Vector2(70, 70));
        lockMark.SetActive(false);
        select.locks[i] = lockMark;
        var badge = SceneKit.Picture(content, "NewMark", res.LoadSprite(BabyArt.NewMark), new Vector2(-100, 160), new Vector2(120, 120)).SceneObject;
        SceneKit.Label(badge, "TextNew", "NEW", 34, Vector2.Zero, new Vector2(110, 50));
        // Scale zero rather than inactive, because the badge is revealed by an animated scale. It
        // stays invisible until the reveal clip raises it.
        badge.Transform.LocalScale = Vector3.Zero;

        var shown = AnimationClip.Create("Shown", 0.05f).Scale("Content", (0f, 1f)).Build();
        // Sets the badge to zero as well as the content, so that a reveal played afterwards starts
        // with neither in view.
        var hidden = AnimationClip.Create(SelectMinigameScene.DefHidden, 0.05f).Scale("Content", (0f, 0f)).Scale("Content/NewMark", (0f, 0f)).Build();
        // The two parts appear in turn. The content overshoots to 1.12 at 0.4 s and settles at
        // 0.55 s; the badge is held at zero until that moment, then swells to 1.25 at 0.75 s and
        // ends at 1.
        var showNew = AnimationClip.Create(SelectMinigameScene.ShowNew, 0.9f)
            .Scale("Content", (0f, 0f), (0.4f, 1.12f), (0.55f, 1f))
            .Scale("Content/NewMark", (0f, 0f), (0.55f, 0f), (0.75f, 1.25f), (0.9f, 1f)).Build();
        var idle = AnimationClip.Create("Idle", 2.4f).Loop().Scale("Content", (0f, 1f), (1.2f, 1.03f), (2.4f, 1f)).Build();
        // Only "Shown" has a transition, to "Idle". The hidden and reveal states have none in or
        // out, so code must play them by name, and the graph will not leave them by itself. The
        // default is "Idle", so a slot is visible unless told otherwise.
        group.AddComponent<Animator>().Controller = AnimatorController.Create("Slot" + i)
            .Layer("Base", l => l.State("Shown", shown).State(SelectMinigameScene.DefHidden, hidden).State(SelectMinigameScene.ShowNew, showNew)
                .State("Idle", idle).DefaultState("Idle")
                .Transition("Shown", "Idle", t => t.ExitTime(1f)))
            .Build();
    }

    /// <summary>
    /// The panel and its message are handed to the scene component, which can then open the offer
    /// and change its text. The watch button calls that component, while the close button goes to
    /// the menu manager with this panel as its argument.
    /// </summary>
    private static void VideoPopUp(SceneObject popUps, GameEngine engine, MenuManager menu, SelectMinigameScene select)
    {
        var popup = BabyFrameKit.Panel(popUps, VideoPopUpName, engine, new Vector2(600, 500));
        var (title, message) = BabyFrameKit.PanelTexts(popup);
        title.Content = "Locked";
        message.Content = "Watch video ad to unlock this character?";
        message.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0, 40);
        select.watchVideoPopup = popup;
        select.watchVideoContent = message;
        var body = popup.Find("AnimationHolder/Body")!;
        BabyFrameKit.Button(body, "ButtonWatch", engine, BabyArt.ButtonVideo, new Vector2(-110, -170), 130, select, nameof(SelectMinigameScene.StartWatchRewarded));
        BabyFrameKit.Button(body, "ButtonClose", engine, BabyArt.ButtonClose, new Vector2(110, -170), 130, menu, nameof(MenuManager.ClosePopUpMenu), popup);
    }
}
