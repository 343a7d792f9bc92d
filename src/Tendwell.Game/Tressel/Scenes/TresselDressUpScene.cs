/*
 * Builds the dressing screen from a table of tabs, each row naming the method that opens its tray,
 * the method that changes its item and the wearable pictures it offers. One loop turns each row
 * into a tab button and an off-screen tray, and hands both to the DressUpLogic on the pony's
 * holder. That component must be added first, because the tab, item and reset buttons all bind to
 * it. The trays move by animation states whose names come from CategoryTabs.
 */
using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Wardrobe;

namespace Tressel;

/// <summary>
/// "Tressel_LevelDressUp": the pony in the middle, four tab buttons below it (wings, dress, head wear, hooves) and
/// each tab's tray of items that slides up when its tab opens; the first item of each tray is "nothing".
/// </summary>
public static class TresselDressUpScene
{
    public const string Name = TresselScenes.DressUp;
    /// <summary>
    /// The tray's open and hidden heights, 630 units apart. Each tray is placed at TrayHidden, and
    /// its clips start and end on these two values, so the states join without a jump.
    /// </summary>
    public const float TrayY = -470f, TrayHidden = -1100f;

    /// <summary>
    /// Show and Change are names of DressUpLogic methods, bound by name. Items are picture names in
    /// the Wear folder and leave out the "nothing" choice, which Tray puts in front.
    /// </summary>
    private sealed record Tab(string Name, string Show, string Change, string[] Items);

    /// <summary>
    /// The row order matters: the index sets each button's place, and the switch in Build uses it
    /// to choose the logic's fields, so moving a row means moving its case too.
    /// </summary>
    private static readonly Tab[] Tabs =
    [
        new("Wings", nameof(DressUpLogic.ShowWings), nameof(DressUpLogic.ChangeWings), ["wings_1", "wings_2"]),
        new("Dress", nameof(DressUpLogic.ShowDresses), nameof(DressUpLogic.ChangeDress), ["dress_1", "dress_2"]),
        new("HeadWear", nameof(DressUpLogic.ShowHeadWears), nameof(DressUpLogic.ChangeHeadWear), ["crown", "flowers"]),
        new("Feet", nameof(DressUpLogic.ShowFootDecos), nameof(DressUpLogic.ChangeFeetDeco), ["hoof_bow", "hoof_star"]),
    ];

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = TresselFrameKit.Canvas(scene, engine, "background_dressup");
        var holder = SceneKit.Place(canvas.AddChild("DressUpHolder", ui: true), new Vector2(0, 130), PonyTemplates.Size);
        holder.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        var logic = holder.AddComponent<DressUpLogic>(l =>
        {
            l.selectedCategory = res.LoadSprite(TresselArt.Frame("tab_selected"));
            l.deselectedCategory = res.LoadSprite(TresselArt.Frame("tab"));
        });
        var trays = canvas.AddChild("Trays", ui: true);
        trays.RectTransform!.StretchToParent();
        for (var t = 0; t < Tabs.Length; t++)
        {
            var tab = Tabs[t];
            // Centres the four buttons: t - 1.5 runs from -1.5 to 1.5, which puts them at x =
            // -240, -80, 80 and 240. They start with the same "tab" art that the logic holds as
            // deselectedCategory, since no tray is open yet.
            var button = TresselFrameKit.Button(canvas, "Category" + tab.Name + "Button", engine, "tab", new Vector2((t - 1.5f) * 160f, -250), 130, menu, logic, tab.Show);
            // The tab's icon is its first wearable, so a row needs at least one item.
            SceneKit.Picture(button, "Icon", res.LoadSprite(TresselArt.Wear(tab.Items[0])), Vector2.Zero, new Vector2(96, 80));
            var tray = Tray(trays, engine, menu, logic, tab);
            // The default case is meant for index 3; a fifth row would also land there and replace
            // the feet button and tray, so a new tab needs its own case and fields.
            switch (t)
            {
                case 0: (logic.categoryWingsButton, logic.categoryWingsAnimator) = (button, tray); break;
                case 1: (logic.categoryDressButton, logic.categoryDressAnimator) = (button, tray); break;
                case 2: (logic.categoryHeadWearButton, logic.categoryHeadWearAnimator) = (button, tray); break;
                default: (logic.categoryFeetButton, logic.categoryFeetAnimator) = (button, tray); break;
            }
        }
        TresselFrameKit.Button(canvas, "ButtonReset", engine, "button_reset", new Vector2(90, -230), 110, menu, logic,
            nameof(DressUpLogic.ResetPony), anchor: TresselFrameKit.TopLeft);
        TresselFrameKit.Button(canvas, "ButtonNext", engine, "button_next", new Vector2(-90, -230), 120, menu, menu,
            nameof(MenuManager.NavigationButton), TresselScenes.After(Name), anchor: TresselFrameKit.TopRight);
        TresselFrameKit.TopButtons(canvas, engine, menu);
        TresselFrameKit.Finish(canvas, engine, menu);
    }

    /// <summary>A tab's tray: "Scroll/Viewport/Items" holds the item buttons, each with its "ItemCheck".</summary>
    private static Animator Tray(SceneObject trays, GameEngine engine, MenuManager menu, DressUpLogic logic, Tab tab)
    {
        var res = engine.Resources;
        var tray = SceneKit.Place(trays.AddChild("Category" + tab.Name, ui: true), new Vector2(0, TrayHidden), new Vector2(640, 210));
        var scroll = SceneKit.Place(tray.AddChild("Scroll", ui: true), Vector2.Zero, new Vector2(640, 210));
        scroll.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(TresselArt.Frame("tool_tray")); i.RaycastTarget = false; });
        var viewport = SceneKit.Place(scroll.AddChild("Viewport", ui: true), Vector2.Zero, new Vector2(600, 180));
        var items = SceneKit.Place(viewport.AddChild("Items", ui: true), Vector2.Zero, new Vector2(600, 180));
        // The "nothing" picture takes index 0, so wearables count from 1. On the wings tab, 0 is
        // none, 1 is wings_1 and 2 is wings_2, and that index is what the tap passes to
        // tab.Change.
        var pictures = new[] { "item_none" }.Concat(tab.Items).ToArray();
        for (var i = 0; i < pictures.Length; i++)
        {
            // Places three items at x = -190, 0 and 190. The layout is fixed for two wearables: a
            // third would sit at 380, past the viewport's half-width of 300.
            var at = new Vector2((i - 1) * 190f, 0);
            // The "nothing" picture is shared by the trays and lives in the Frame folder; the rest
            // come from Wear.
            var art = i == 0 ? TresselArt.Frame(pictures[i]) : TresselArt.Wear(pictures[i]);
            var item = SceneKit.Place(items.AddChild("Item" + i.ToString(CultureInfo.InvariantCulture), ui: true), at, new Vector2(160, 150));
            item.AddComponent<Image>(im => im.Sprite = res.LoadSprite(TresselArt.Frame("swatch_back")));
            SceneKit.Picture(item, "Picture", res.LoadSprite(art), Vector2.Zero, new Vector2(130, 110));
            // The check takes its name from DressUpLogic and starts hidden on each item, "nothing"
            // included.
            SceneKit.Picture(item, DressUpLogic.ItemCheckName, res.LoadSprite(TresselArt.Frame("check")), new Vector2(55, 50), new Vector2(44, 44)).SceneObject.SetActive(false);
            var button = item.AddComponent<Button>();
            button.OnClick.Bind(logic, tab.Change, i);
        }
        // The tray overshoots as it opens: it rises from -1100 to -450 in 0.3 seconds, then
        // settles back to -470 at 0.4.
        var arive = AnimationClip.Create(CategoryTabs.ArriveState, 0.4f).PositionY("", (0f, TrayHidden), (0.3f, TrayY + 20f), (0.4f, TrayY)).Build();
        var depart = AnimationClip.Create(CategoryTabs.DepartState, 0.3f).PositionY("", (0f, TrayY), (0.3f, TrayHidden)).Build();
        var hidden = AnimationClip.Create("Hidden", 0.1f).PositionY("", (0f, TrayHidden)).Build();
        var animator = tray.AddComponent<Animator>();
        // Hidden is the default state, so the tray stays below until the arriving state is played.
        animator.Controller = AnimatorController.Create("Category" + tab.Name)
            .Layer("Base", l => l.State("Hidden", hidden).State(CategoryTabs.ArriveState, arive).State(CategoryTabs.DepartState, depart).DefaultState("Hidden")).Build();
        return animator;
    }
}
