/*
 * Builds the wardrobe screen: a girl, a row of tabs, and for each tab a panel of item buttons that
 * slides up from below. The Tabs table drives it: Build walks its rows, has Panel and TabButton
 * make the pair for each, and stores both in the matching DressUpLogic fields. A tap on a tab
 * calls the show method named in its row. A tap on an item runs a chain bound in Item, where
 * DressUpLogic changes the girl's picture and MenuManager is told the choice. The girl and
 * DressUpLogic must exist before the panels, since the buttons bind to them.
 */
using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Dressup;

/// <summary>
/// "Dressup_DressUp": the picked girl above the wardrobe's seven tabs; each tab slides in a scrolling row of item
/// buttons, and the last items of each tab are locked behind a video.
/// </summary>
public static class DressupDressUpScene
{
    public const string Name = DressupScenes.DressUp;
    /// <summary>
    /// The panel's resting and waiting heights. At rest the 250 high panel reaches up to -420 + 125
    /// = -295, just below the tabs, whose lower edge is at -235 - 48 = -283.
    /// </summary>
    public const float PanelY = -420f, HiddenY = -1100f;
    public static readonly Vector2 PanelSize = new(700, 250), ItemSize = new(140, 140);
    /// <summary>
    /// Distance from one item's centre to the next: 140 for the item and 16 for the gap. A change
    /// of ItemSize needs a matching change here.
    /// </summary>
    public const float ItemPitch = 156f;

    /// <summary>The tabs in hierarchy order (category 0 to 6 = tab 1 to 7): icon kind, item count, how many of the last are locked.</summary>
    public static readonly (string Kind, int Count, int Locked, string Show)[] Tabs =
    [
        ("hair", DressupArt.Hairs, 3, nameof(DressUpLogic.ShowHairs)),
        ("dress", DressupArt.Dresses, 3, nameof(DressUpLogic.ShowDresses)),
        ("shirt", DressupArt.Shirts, 1, nameof(DressUpLogic.ShowShirts)),
        ("pants", DressupArt.Pants, 1, nameof(DressUpLogic.ShowPants)),
        ("headwear", DressupArt.HeadWears, 3, nameof(DressUpLogic.ShowHeadWears)),
        ("bag", DressupArt.Bags, 3, nameof(DressUpLogic.ShowBags)),
        ("shoes", DressupArt.Shoes, 3, nameof(DressUpLogic.ShowShoes)),
    ];

    public static void Build(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = DressupFrameKit.MenuCanvas(scene, engine, DressupArt.Background("wardrobe"));
        // With changeItem true the clothes get their bounce animators; back hair, front hair and
        // body are marked as not animated in the layer table and get none.
        var girl = DressupGirl.Build(canvas, "Girl", engine, new Vector2(0, 245), 0.8f, changeItem: true);
        var res = engine.Resources;
        // One set of pictures per girl. The body goes by the girl's own index, while hair and
        // shirt go through GirlSelection.Defaults, which therefore needs an entry for each girl.
        var own = Enumerable.Range(0, DressupArt.Girls).Select(i =>
        {
            var (hair, shirt) = GirlSelection.Defaults[i];
            return new CharacterStructDress(res.LoadSprite(DressupArt.Layer("shirt", shirt)), res.LoadSprite(DressupArt.Layer("hair_front", hair)),
                res.LoadSprite(DressupArt.Layer("hair_back", hair)), res.LoadSprite(DressupArt.Layer("body", i)));
        }).ToArray();
        // The two tuples pair up by position, so a field added or moved on one side must be moved
        // on the other as well.
        girl.Root.AddComponent<GirlSelection>(g => (g.BackHair, g.FrontHair, g.Shirt, g.Body, g.Character) = (girl.BackHair, girl.FrontHair, girl.Shirt, girl.Body, own));
        DressupGirl.SetUp(girl, engine, drawingOnly: true);

        var main = canvas.AddChild("MainMenu", ui: true);
        main.RectTransform!.StretchToParent();
        var holder = main.AddChild("AnimationHolder", ui: true);
        holder.RectTransform!.StretchToParent();
        // Made before the tab loop because the buttons bind to it and TabButton reads its
        // deselectColor.
        var logic = canvas.AddComponent<DressUpLogic>();
        // The sock names carry other things here: girl.SockLeft is the picture of the Bag layer
        // and girl.SockRight that of the Bracelet layer.
        logic.Character = new CharacterStruct
        {
            dress = girl.Dress, pants = girl.Pants, shirt = girl.Shirt, PamPamLeft = girl.PamPamLeft, PamPamRight = girl.PamPamRight,
            frontHair = girl.FrontHair, backHair = girl.BackHair, sockLeft = girl.SockLeft, sockRight = girl.SockRight, shoeLeft = girl.ShoeLeft, shoeRight = girl.ShoeRight,
        };
        // Created before the tab row, so the tabs come later among the siblings and lie over a
        // panel that briefly overshoots its place.
        var categories = holder.AddChild("CategoryHolder", ui: true);
        categories.RectTransform!.StretchToParent();
        var tabRow = holder.AddChild("Tabs", ui: true);
        tabRow.RectTransform!.StretchToParent();
        for (var c = 0; c < Tabs.Length; c++)
        {
            var panel = Panel(categories, c, engine, menu, logic);
            var tab = TabButton(tabRow, c, engine, menu, logic);
            // The loop counts from 0 but the DressUpLogic constants are compared with c + 1. Shoes
            // take the default branch, so a new row in Tabs without its own case would overwrite
            // the shoes' fields.
            switch (c + 1)
            {
                case DressUpLogic.Hair: (logic.categoryHairAnimator, logic.categoryHairButton) = (panel, tab); break;
                case DressUpLogic.Dress: (logic.categoryDressAnimator, logic.categoryDressButton) = (panel, tab); break;
                case DressUpLogic.Shirt: (logic.categoryShirtAnimator, logic.categoryShirtButton) = (panel, tab); break;
                case DressUpLogic.Pants: (logic.categoryPantsAnimator, logic.categoryPantsButton) = (panel, tab); break;
                case DressUpLogic.HeadWear: (logic.categoryHeadWearAnimator, logic.categoryHeadWearButton) = (panel, tab); break;
                case DressUpLogic.Bag: (logic.categoryBagAnimator, logic.categoryBagButton) = (panel, tab); break;
                default: (logic.categoryShoesAnimator, logic.categoryShoesButton) = (panel, tab); break;
            }
        }

        DressupFrameKit.HomeButton(canvas, engine, menu);
        DressupFrameKit.SoundButton(canvas, engine);
        DressupFrameKit.Button(canvas, "BackButton", engine, DressupArt.Button("back"), new Vector2(90, -230), DressupFrameKit.TopButtonSize, menu, menu,
            nameof(MenuManager.LoadSceneBackward), 1, DressupFrameKit.TopLeft);
        var next = DressupFrameKit.Button(canvas, "NextButton", engine, DressupArt.Button("next"), new Vector2(-90, -230), DressupFrameKit.TopButtonSize,
            menu, menu, nameof(MenuManager.ShowInterstitial), "DressUp", DressupFrameKit.TopRight);
        // Added after the click sound and ShowInterstitial that Button has already bound, so the
        // scene change is the last call in the chain.
        next.GetComponent<Button>()!.OnClick.Bind(menu, nameof(MenuManager.LoadSceneForward), 3);
        DressupFrameKit.Finish(canvas, engine, menu);
    }

    private static Image TabButton(SceneObject row, int c, GameEngine engine, MenuManager menu, DressUpLogic logic)
    {
        var res = engine.Resources;
        var (kind, _, _, show) = Tabs[c];
        // Tabs are 96 wide and stand 100 apart: c = 0 lies at x -300 and c = 6 at 300, symmetric
        // about the middle. An eighth tab would need a new start or step.
        var tab = SceneKit.Place(row.AddChild("Tab" + (c + 1), ui: true), new Vector2(-300 + c * 100, -235), new Vector2(96, 96));
        var image = tab.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(DressupArt.FramePicture("tab")); i.Color = logic.deselectColor; });
        // Most tabs borrow the icon of their item 0. Hair uses item 1, and bag and shoes have a
        // tab picture of their own.
        var icon = kind switch { "hair" => DressupArt.Icon(kind, 1), "bag" or "shoes" => DressupArt.Icons + "tab_" + kind + ".svg", _ => DressupArt.Icon(kind, 0) };
        SceneKit.Picture(tab, "Icon", res.LoadSprite(icon), new Vector2(0, 2), new Vector2(78, 78));
        var button = tab.AddComponent<Button>();
        button.OnClick.Bind(menu, nameof(MenuManager.PlayCategorySelection));
        // The method is bound by the name kept in Tabs, where nameof ties it to a real member, so
        // a rename cannot leave a dead string.
        button.OnClick.Bind(logic, show);
        return image;
    }

    /// <summary>Category c's panel: "AnimationHolder/Image/ScrollView/CategoryHolder" holds its item buttons; it waits below the screen.</summary>
    private static Animator Panel(SceneObject categories, int c, GameEngine engine, MenuManager menu, DressUpLogic logic)
    {
        var res = engine.Resources;
        var (kind, count, locked, _) = Tabs[c];
        // Starts at HiddenY, the same height the Hidden state holds, so the panel does not jump
        // when its animator takes over.
        var panel = SceneKit.Place(categories.AddChild("Category" + (c + 1), ui: true), new Vector2(0, HiddenY), PanelSize);
        var holder = panel.AddChild("AnimationHolder", ui: true);
        holder.RectTransform!.StretchToParent();
        var back = holder.AddChild("Image", ui: true);
        back.RectTransform!.StretchToParent();
        back.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(DressupArt.FramePicture("wardrobe_panel")); i.RaycastTarget = false; });
        var view = SceneKit.Place(back.AddChild("ScrollView", ui: true), Vector2.Zero, new Vector2(PanelSize.X - 40, ItemSize.Y + 40));
        // An invisible surface that lets a drag begin in the gaps between items; the panel picture
        // behind it ignores touches.
        view.AddComponent<Image>(i => i.Color = Color.Clear);
        view.AddComponent<RectMask2D>();
        var content = view.AddChild("CategoryHolder", ui: true);
        var crt = content.RectTransform!;
        // Anchored and pivoted at the middle of the left edge, so the row starts at the view's
        // left side and grows to the right.
        crt.AnchorMin = crt.AnchorMax = crt.Pivot = new Vector2(0f, 0.5f);
        // One pitch per item plus a closing gap. With 10 items the width is 1576: the last centre
        // is 16 + 70 + 9 × 156 = 1490, its right edge 1560, and 16 remain.
        crt.SizeDelta = new Vector2(count * ItemPitch + 16, ItemSize.Y + 20);
        view.AddComponent<ScrollRect>(s => { s.Content = crt; s.Vertical = false; s.MovementType = MovementType.Clamped; });
        // The last items are the locked ones. With 10 items and 3 locked, i = 7, 8 and 9 pass the
        // test, which are Item8 to Item10.
        for (var i = 0; i < count; i++) Item(content, c, i, i >= count - locked, engine, menu, logic);

        var hidden = AnimationClip.Create("Hidden", 0.1f).PositionY("", (0f, HiddenY)).Build();
        // Rises 20 units past the resting height at 0.28 s, then settles. The empty path means the
        // clip moves the panel itself, the object that holds the animator.
        var arrive = AnimationClip.Create(DressUpLogic.ArriveState, 0.35f).PositionY("", (0f, HiddenY), (0.28f, PanelY + 20), (0.35f, PanelY)).Build();
        var depart = AnimationClip.Create(DressUpLogic.DepartState, 0.3f).PositionY("", (0f, PanelY), (0.3f, HiddenY)).Build();
        var animator = panel.AddComponent<Animator>();
        // No transitions are defined, so a panel moves when its state is played by name. Depart
        // ends at HiddenY, where Arrive begins, so the two can follow each other without a jump.
        animator.Controller = AnimatorController.Create("Category" + (c + 1))
            .Layer("Base", l => l.State("Hidden", hidden).State(DressUpLogic.ArriveState, arrive).State(DressUpLogic.DepartState, depart).DefaultState("Hidden"))
            .Build();
        return animator;
    }

    /// <summary>
    /// Item i of category c: it changes the girl's picture and the stored outfit. A locked item carries its lock,
    /// child 0 (child 1 on the bag and shoe tabs, whose child 0 is the item's picture), which asks for the video.
    /// </summary>
    private static void Item(SceneObject content, int c, int i, bool locked, GameEngine engine, MenuManager menu, DressUpLogic logic)
    {
        var res = engine.Resources;
        var kind = Tabs[c].Kind;
        // Measured from the row's left edge to the item's centre: 86 for i = 0, 242 for i = 1,
        // which leaves 16 units before the first item and between neighbours.
        var item = SceneKit.Place(content.AddChild("Item" + (i + 1), ui: true), new Vector2(16 + ItemSize.X * 0.5f + i * ItemPitch, 0), ItemSize,
            new Vector2(0f, 0.5f));
        // True for the last two rows of Tabs, bag and shoes. This goes by position, so reordering
        // the table would give the wrong tabs a card.
        var cardOnly = c >= 5;
        item.AddComponent<Image>(im => im.Sprite = res.LoadSprite(cardOnly ? DressupArt.FramePicture("item_card") : DressupArt.Icon(kind, i)));
        // Must be added before the lock, because the lock's child number depends on it.
        if (cardOnly) SceneKit.Picture(item, "ItemImage", res.LoadSprite(DressupArt.Icon(kind, i)), Vector2.Zero, ItemSize * 0.85f);
        var button = item.AddComponent<Button>();
        // Loads the picture for this item's index while the scene is built; the sprite itself is
        // bound as the argument.
        Sprite Layer(string layer) => res.LoadSprite(DressupArt.Layer(layer, i));
        void On(Component target, string method, object? argument = null) => button.OnClick.Bind(target, method, argument);
        On(menu, nameof(MenuManager.PlayChangeCloath));
        switch (c + 1)
        {
            // Hair is two pictures, behind and in front of the body, taken from the same index, so
            // one stored number covers both.
            case DressUpLogic.Hair:
                On(logic, nameof(DressUpLogic.ChangeBackHair), Layer("hair_back")); On(logic, nameof(DressUpLogic.ChangeFrontHair), Layer("hair_front"));
                On(menu, nameof(MenuManager.ChangeCurrentHair), i); break;
            // Besides its own number, a dress sets the active-dress flag to true; shirt and pants
            // set it to false. The flag records which of the two kinds of outfit was chosen last.
            case DressUpLogic.Dress:
                On(logic, nameof(DressUpLogic.ChangeDress), Layer("dress")); On(menu, nameof(MenuManager.ChangeCurrentDress), i);
                On(menu, nameof(MenuManager.ChangeActiveDress), true); break;
            case DressUpLogic.Shirt:
                On(logic, nameof(DressUpLogic.ChangeShirt), Layer("shirt")); On(menu, nameof(MenuManager.ChangeCurrentShirt), i);
                On(menu, nameof(MenuManager.ChangeActiveDress), false); break;
            case DressUpLogic.Pants:
                On(logic, nameof(DressUpLogic.ChangePants), Layer("pants")); On(menu, nameof(MenuManager.ChangeCurrentPants), i);
                On(menu, nameof(MenuManager.ChangeActiveDress), false); break;
            // Both ornaments get the same sprite, because the right layer is already mirrored by
            // its scale of -1.
            case DressUpLogic.HeadWear:
                On(logic, nameof(DressUpLogic.ChangePamPamLeft), Layer("headwear")); On(logic, nameof(DressUpLogic.ChangePamPamRight), Layer("headwear"));
                On(menu, nameof(MenuManager.ChangeCurrentHeadWear), i); break;
            // The bag goes through the left sock method and its bracelet through the right one;
            // both share index i and are stored as one bag number.
            case DressUpLogic.Bag:
                On(logic, nameof(DressUpLogic.ChangeSockLeft), Layer("bag")); On(logic, nameof(DressUpLogic.ChangeSockRight), Layer("bracelet"));
                On(menu, nameof(MenuManager.ChangeCurrentBag), i); break;
            default:
                On(logic, nameof(DressUpLogic.ChangeLeftShoe), Layer("shoe_left")); On(logic, nameof(DressUpLogic.ChangeRightShoe), Layer("shoe_right"));
                On(menu, nameof(MenuManager.ChangeCurrentShoes), i); break;
        }
        if (!locked) return;
        // As large as the item and with its own button, so a tap meets the lock and not the item's
        // chain beneath it.
        var lockOverlay = SceneKit.Place(item.AddChild("Lock", ui: true), Vector2.Zero, ItemSize);
        lockOverlay.AddComponent<Image>(im => im.Sprite = res.LoadSprite(DressupArt.FramePicture("lock")));
        // The argument is category and item, both counted from 0 and joined by "#": the dress
        // tab's eighth item sends "1#7". Invariant culture keeps the digits the same on any
        // device.
        lockOverlay.AddComponent<Button>().OnClick.Bind(menu, nameof(MenuManager.UnlockItemClicked),
            c.ToString(CultureInfo.InvariantCulture) + "#" + i.ToString(CultureInfo.InvariantCulture));
    }
}
