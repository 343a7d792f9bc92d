using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// "Baby_Minigame 1": the baby in its dirty clothes in the nursery, the laundry basket at the bottom left, the
/// column of four sub-menu buttons on the right, and the top menu that brings a diaper, a onesie, socks and a bib.
/// </summary>
public static class DressingScene
{
    public const string Name = MiniGame1.SceneName;
    public static readonly Vector2 BabyAt = new(-30, -90);
    public const float BabyScale = 0.85f;
    public static readonly Vector2 BasketAt = new(-225, -505);
    public static readonly Vector2 ShirtAt = BabyAt + new Vector2(0, -118), PantsAt = BabyAt + new Vector2(0, -238);
    public const float ColumnX = 290f, ColumnHiddenX = 470f;
    public static readonly float[] ColumnY = [170f, 40f, -90f, -220f];
    public static readonly string[] SubMenuIcons = ["icon_diaper", "icon_onesie", "icon_socks", "icon_bib"];

    /// <summary>Where each sub-menu's item sits on the baby (baby canvas, y down): diaper, onesie, socks, bib.</summary>
    public static readonly Vector2[] DressAt = [new(280, 605), new(280, 548), new(280, 668), new(280, 448)];

    /// <summary>The scale each sub-menu's pieces take on this baby (the catalogue's sizes suit a larger one).</summary>
    public static readonly float[] DressScale = [0.95f, 0.7f, 0.8f, 0.95f];

    public static void Build(Scene scene, GameEngine engine)
    {
        var (camera, canvas) = BabyStage.Stage(scene, engine, BabyStage.Art + "background_dressing.svg");
        var game = camera.SceneObject.AddComponent<MiniGame1>();

        var baby = BabyFigure.Build(engine, canvas, BabyAt, BabyScale);
        game.babyC = baby;
        var atlas = baby.GetComponent<SetBabyAtlas>()!;
        atlas.BabyDiaper?.SceneObject.SetActive(false);
        // The pieces put on the baby hang between its body and its head, diaper first and bib last.
        var head = baby.SceneObject.Find(BabyFigure.HeadPath)!;
        var targets = new SceneObject?[4];
        var centre = new Vector2(BabyFigure.Width / 2f, BabyFigure.Height / 2f);
        for (var i = 0; i < 4; i++)
        {
            var p = SceneKit.Place(baby.SceneObject.AddChild("P" + (i + 1), ui: true), BabyFigure.At(DressAt[i].X, DressAt[i].Y, centre), new Vector2(10, 10));
            p.SetSiblingIndex(head.SiblingIndex);
            p.Transform.LocalScale = new Vector3(DressScale[i], DressScale[i], 1f);
            foreach (var d in new[] { "Decoration1", "Decoration2" })
                SceneKit.Picture(p, d, BabyStage.S(engine, "item_frame"), Vector2.Zero, new Vector2(200, 200)).Enabled = false;
            targets[i] = SceneKit.Place(p.AddChild("Target", ui: true), Vector2.Zero, new Vector2(10, 10));
        }

        // The laundry basket, its drop point at its mouth.
        var basket = SceneKit.Place(canvas.AddChild("Basket", ui: true), BasketAt, new Vector2(220, 200));
        basket.AddComponent<Image>(i => { i.Sprite = BabyStage.S(engine, "basket"); i.RaycastTarget = false; });
        basket.AddComponent<Animator>().Controller = AnimatorController.Create("Basket")
            .Layer("Base", l => l
                .State("Idle", AnimationClip.Create("Idle", 0.1f).Scale("", (0f, 1f)).Build())
                .State("Basket", AnimationClip.Create("Basket", 0.5f).Scale("", (0f, 1f), (0.15f, 1.12f), (0.3f, 0.94f), (0.5f, 1f)).Build())
                .DefaultState("Idle"))
            .Build();
        var drop = SceneKit.Place(basket.AddChild("TargetPoint", ui: true), new Vector2(0, 40), new Vector2(10, 10));

        // The two dirty pieces over the baby: the shirt comes off first, then the trousers. Lifting one lets out
        // their smell ("Flower"), which goes once the clean diaper is on.
        var dirty = canvas.AddChild("DirtyClothes", ui: true);
        dirty.RectTransform!.StretchToParent();
        var smell = SceneKit.Picture(canvas, "Flower", BabyStage.S(engine, "smell"), BabyAt + new Vector2(150, 40), new Vector2(150, 112));
        smell.Color = new Color(1f, 1f, 1f, 0f);
        Dirty(dirty, engine, "DirtyShirt", "dirty_shirt", 0, ShirtAt, new Vector2(250, 208), drop).Flower = smell;
        Dirty(dirty, engine, "DirtyPants", "dirty_pants", 1, PantsAt, new Vector2(220, 170), drop).Flower = smell;

        // The right-hand column: the four sub-menus.
        var column = SceneKit.Place(canvas.AddChild("RightMenu", ui: true), new Vector2(ColumnHiddenX, 0), new Vector2(150, 600));
        var images = new Image?[4];
        for (var i = 0; i < 4; i++)
        {
            var b = BabyStage.Button(column, "Button" + (i + 1), BabyStage.S(engine, "rm_button_off"), new Vector2(0, ColumnY[i]), new Vector2(124, 124),
                game, nameof(MiniGame1.RightMenuButtonClicked), i + 1);
            images[i] = b.GetComponent<Image>();
            SceneKit.Picture(b, "Icon", BabyStage.S(engine, SubMenuIcons[i]), new Vector2(0, 4), new Vector2(78, 70)).PreserveAspect = true;
        }
        game.rightMenuButtonImages = images;
        game.rmbActive = BabyStage.S(engine, "rm_button_on");
        game.rmbInactive = BabyStage.S(engine, "rm_button_off");
        game.animRightMenu = column.AddComponent<Animator>();
        game.animRightMenu.Controller = AnimatorController.Create("RightMenu")
            .Layer("Base", l => l
                .State("Hidden", AnimationClip.Create("Hidden", 0.1f).PositionX("", (0f, ColumnHiddenX)).Build())
                .State(MiniGame1.ShowRightMenu, AnimationClip.Create(MiniGame1.ShowRightMenu, 0.5f).PositionX("", (0f, ColumnHiddenX), (0.5f, ColumnX)).Build())
                .DefaultState("Hidden"))
            .Build();

        var holder = BabyStage.ItemHolder(canvas, 300f);
        game.topMenu = TopMenuStrip.Build(canvas, engine, holder, targets);
        // The buttons with a picture of their own (the socks) find it among the sheet's pictures.
        _ = new MenuItems();
        game.topMenu.ItemiSprites = [.. MenuItems.mitd.Values.Where(r => r.ButtonImgName.Length > 0)
            .Select(r => engine.Resources.LoadSprite(MenuItems.SheetFolder + r.ButtonImgName + ".svg"))];
        BabyStage.Menus(canvas, engine, game, new Vector2(210, -470));
        game.psLevelCompleted = BabyStage.Burst(canvas, engine, new Vector2(0, 100));

        // The hints: 0 and 1 the dirty pieces to the basket, then per sub-menu a tap on its button or a drag from the strip.
        var points = canvas.AddChild("TutorialPoints", ui: true);
        points.RectTransform!.StretchToParent();
        SceneObject P(string n, Vector2 at) => BabyStage.Point(points, n, at);
        var basketTop = BasketAt + new Vector2(0, 40);
        var strip = new Vector2(-170, TopMenuStrip.ShownY);
        SceneObject onBaby(int i) => P("Dress" + (i + 1), BabyAt + BabyFigure.At(DressAt[i].X, DressAt[i].Y, centre) * BabyScale);
        SceneObject button(int i) => P("Menu" + (i + 1), new Vector2(ColumnX, ColumnY[i]));
        var starts = new SceneObject?[]
        {
            P("Shirt", ShirtAt), P("Pants", PantsAt), P("Strip1", strip),
            button(0), button(1), P("Strip2", strip), button(2), P("Strip3", strip), button(3), P("Strip4", strip),
        };
        var ends = new SceneObject?[]
        {
            P("Basket1", basketTop), P("Basket2", basketTop), onBaby(0), null, null, onBaby(1), null, onBaby(2), null, onBaby(3),
        };
        BabyStage.HintHand(canvas, engine, starts, ends);
        BabyStage.Finish(scene, engine, canvas);
    }

    private static DirtyClothes Dirty(SceneObject parent, GameEngine engine, string name, string art, int number, Vector2 at, Vector2 size, SceneObject drop)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), at, size);
        o.AddComponent<Image>(i => i.Sprite = BabyStage.S(engine, art));
        var test = SceneKit.Place(o.AddChild("TestPoint", ui: true), Vector2.Zero, new Vector2(10, 10));
        return o.AddComponent<DirtyClothes>(d =>
        {
            d.DirtyItemNo = number;
            d.TargetPoint = drop;
            d.TestPoint = test;
            d.SnapDistance = 1f;
        });
    }
}
