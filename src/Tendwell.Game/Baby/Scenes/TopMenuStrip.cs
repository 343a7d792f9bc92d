using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// The top item menu as a scene piece: the strip that slides in below the progress bar, its scroll view of item
/// buttons, the two hold-to-scroll arrows, the parked buttons, and the templates of an item button and of the copy
/// the child drags.
/// </summary>
public static class TopMenuStrip
{
    public const string ButtonTemplate = "Baby/TopMenu/ItemButton", DragTemplate = "Baby/TopMenu/DragItem";
    public const float ShownY = 395f, HiddenY = 820f, Height = 190f;
    public const string Hidden = "Hidden";

    public static void Register(GameEngine engine)
    {
        engine.Resources.RegisterTemplate(new ObjectTemplate(ButtonTemplate, ItemButton));
        engine.Resources.RegisterTemplate(new ObjectTemplate(DragTemplate, _ => DragCopy()));
    }

    /// <summary>An item button: its frame takes the touch; child 0 the icon, child 1 the lock mark.</summary>
    public static SceneObject ItemButton(GameEngine engine)
    {
        var o = new SceneObject("Item", ui: true);
        SceneKit.Place(o, Vector2.Zero, new Vector2(170, 170), new Vector2(0f, 0.5f));
        o.AddComponent<Image>(i => i.Sprite = BabyStage.S(engine, "item_frame"));
        SceneKit.Picture(o, "Icon", BabyStage.S(engine, "item_frame"), Vector2.Zero, new Vector2(140, 140)).PreserveAspect = true;
        var lockMark = SceneKit.Picture(o, "Lock", BabyStage.S(engine, "lock"), new Vector2(48, -48), new Vector2(56, 67));
        lockMark.SceneObject.SetActive(false);
        o.AddComponent<TopMenuItem>(t => t.templateDragItem = engine.Resources.LoadTemplate(DragTemplate));
        return o;
    }

    /// <summary>The dragged copy: a picture with a canvas group, taking no touch.</summary>
    public static SceneObject DragCopy()
    {
        var o = new SceneObject("DragItem", ui: true);
        SceneKit.Place(o, Vector2.Zero, new Vector2(200, 200));
        o.AddComponent<Image>(i => { i.RaycastTarget = false; i.PreserveAspect = true; });
        o.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        return o;
    }

    /// <summary>"TopMenu" on the canvas, hidden above it until the game slides it in.</summary>
    public static TopMenu Build(SceneObject canvas, GameEngine engine, SceneObject itemHolder, SceneObject?[] dragTargets)
    {
        var root = SceneKit.Place(canvas.AddChild("TopMenu", ui: true), new Vector2(0, HiddenY), new Vector2(720, Height));
        SceneKit.Picture(root, "Strip", BabyStage.S(engine, "top_strip"), Vector2.Zero, new Vector2(720, Height));
        var view = SceneKit.Place(root.AddChild("ScrollView", ui: true), Vector2.Zero, new Vector2(540, 176));
        view.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        view.AddComponent<RectMask2D>();
        var content = SceneKit.Place(view.AddChild("Content", ui: true), Vector2.Zero, new Vector2(540, 176), new Vector2(0f, 0.5f));
        content.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        var scroll = view.AddComponent<ScrollRect>(s =>
        {
            s.Content = content.RectTransform;
            s.Viewport = view.RectTransform;
            s.Horizontal = true;
            s.Vertical = false;
            s.MovementType = MovementType.Clamped;
        });
        var hidden = root.AddChild("HiddenButtons", ui: true);
        hidden.SetActive(false);
        var menu = root.AddComponent<TopMenu>(m =>
        {
            m.scrollContent = content;
            m.scrollRect = scroll;
            m.HidenButtonsHolder = hidden;
            m.btnMenuItemPref = engine.Resources.LoadTemplate(ButtonTemplate);
            m.ActiveItemHolder = itemHolder;
            m.DragTargetPositions = dragTargets;
        });
        var arrows = root.AddComponent<TopMenuButtons>(b => { b.scrollRect = scroll; b.content = content.RectTransform; });
        Arrow(root, engine, "ArrowLeft", "arrow_left", -315f, arrows, nameof(TopMenuButtons.ButtonPrevDown), nameof(TopMenuButtons.ButtonPrevUp));
        Arrow(root, engine, "ArrowRight", "arrow_right", 315f, arrows, nameof(TopMenuButtons.ButtonNextDown), nameof(TopMenuButtons.ButtonNextUp));
        menu.animTopMenu = root.AddComponent<Animator>();
        menu.animTopMenu.Controller = AnimatorController.Create("TopMenu")
            .Layer("Base", l => l
                .State(Hidden, AnimationClip.Create(Hidden, 0.1f).PositionY("", (0f, HiddenY)).Build())
                .State(TopMenu.ShowMenu, AnimationClip.Create(TopMenu.ShowMenu, 0.4f).PositionY("", (0f, HiddenY), (0.4f, ShownY)).Build())
                .State(TopMenu.HideMenu, AnimationClip.Create(TopMenu.HideMenu, 0.4f).PositionY("", (0f, ShownY), (0.4f, HiddenY)).Build())
                .DefaultState(Hidden))
            .Build();
        return menu;
    }

    private static void Arrow(SceneObject root, GameEngine engine, string name, string art, float x, TopMenuButtons arrows, string down, string up)
    {
        var o = SceneKit.Place(root.AddChild(name, ui: true), new Vector2(x, 0), new Vector2(72, 96));
        o.AddComponent<Image>(i => i.Sprite = BabyStage.S(engine, art));
        o.AddComponent<PressHold>(h => { h.OnDown.Bind(arrows, down); h.OnUp.Bind(arrows, up); });
    }

    /// <summary>
    /// Buttons laid out in the scene rather than built from the catalogue: one per id, with its picture and the
    /// targets its copy may go to (the bath's toys, the bedtime's toys and pacifier, the lullaby's records).
    /// </summary>
    public static List<TopMenuItem> LayOut(TopMenu menu, GameEngine engine, string[] ids, Sprite[] pictures, SceneObject?[] targets, int subMenu = 0)
    {
        var items = new List<TopMenuItem>();
        if (menu.scrollContent is not { } content || menu.btnMenuItemPref is not { } template) return items;
        if (content.RectTransform is { } rt) rt.SizeDelta = new Vector2(TopMenu.ButtonStep * ids.Length, rt.SizeDelta.Y);
        for (var i = 0; i < ids.Length; i++)
        {
            var button = engine.Instantiate(template, content);
            button.Name = ids[i];
            if (button.RectTransform is { } brt) brt.AnchoredPosition = new Vector2(TopMenu.ButtonStep * (i + 0.5f), 0f);
            var item = button.GetComponent<TopMenuItem>()!;
            if (item.Icon is { } icon) icon.Sprite = pictures[i];
            item.ActiveItemHolder = menu.ActiveItemHolder;
            item.TargetPoint = targets;
            item.activeMenu = subMenu;
            menu.itemButtons.Add(button);
            items.Add(item);
        }
        return items;
    }
}
