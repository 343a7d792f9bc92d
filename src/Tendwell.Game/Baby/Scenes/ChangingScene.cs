/*
 * Builds the diaper-changing scene and hands its parts to the Minigame4 controller on the camera,
 * which gets them mostly switched off or out of view. Build works from the baby outwards: marks on
 * the figure, then the basket, dirty diaper and cream tube on the canvas, then the right-hand
 * tools, the top menu and the hints. Tool, Slide and Rash make the repeated pieces. Positions come
 * in two spaces, the canvas and the baby's own drawing, and the second must pass through
 * BabyFigure.At, plus BabyScale and BabyAt when used on the canvas.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// "Baby_Minigame 4": the baby on the changing mat in its dirty diaper, the basket sliding in at the bottom left,
/// the top menu's clean diapers, and the column on the right with the tissue box and the toothbrush; the cream tube
/// waits beside the baby.
/// </summary>
public static class ChangingScene
{
    public const string Name = Minigame4.SceneName;
    public const string Art = "art/Baby/Changing/";
    public static readonly Vector2 BabyAt = new(-40, -90);
    public const float BabyScale = 0.85f;
    public static readonly Vector2 BasketAt = new(-225, -505), TubeAt = new(-250, 120);
    /// <summary>
    /// The basket's and column's values are canvas positions, but ToothbrushHiddenX is relative to
    /// the column: with the column shown at 280, the waiting brush is at 280 + 230 = 510.
    /// </summary>
    public const float BasketHiddenX = -480f, ColumnX = 280f, ColumnHiddenX = 470f, ToothbrushHiddenX = 230f;
    /// <summary>
    /// Points in the baby's drawing, where y runs down: the mouth at 336 lies below the nose at
    /// 290. The vectors above are canvas positions, where y runs up.
    /// </summary>
    public static readonly Vector2 DiaperAt = new(280, 605), NoseAt = new(280, 290), MouthAt = new(280, 336);

    public static Sprite S(GameEngine engine, string file) => engine.Resources.LoadSprite(Art + file + ".svg");

    public static void Build(Scene scene, GameEngine engine)
    {
        var (camera, canvas) = BabyStage.Stage(scene, engine, BabyStage.Art + "background_dressing.svg");
        var game = camera.SceneObject.AddComponent<Minigame4>();
        var centre = new Vector2(BabyFigure.Width / 2f, BabyFigure.Height / 2f);

        var baby = BabyFigure.Build(engine, canvas, BabyAt, BabyScale);
        game.babyC = baby;
        // The figure's own diaper is hidden so that it does not show beneath the dirty one or the
        // clean one.
        baby.GetComponent<SetBabyAtlas>()!.BabyDiaper?.SceneObject.SetActive(false);
        var head = baby.SceneObject.Find(BabyFigure.HeadPath)!;
        // The clean diaper's place, under the head as the dressing game's.
        var place = SceneKit.Place(baby.SceneObject.AddChild("P1", ui: true), BabyFigure.At(DiaperAt.X, DiaperAt.Y, centre), new Vector2(10, 10));
        // Taking the head's index puts the place just before the head, so the head is drawn over
        // the diaper.
        place.SetSiblingIndex(head.SiblingIndex);
        place.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        // Same child names and layout as the places in DressingScene; both scenes give their
        // targets to TopMenuStrip.Build, so keep them alike. The frames exist but do not draw yet.
        foreach (var d in new[] { "Decoration1", "Decoration2" })
            SceneKit.Picture(place, d, BabyStage.S(engine, "item_frame"), Vector2.Zero, new Vector2(200, 200)).Enabled = false;
        var diaperTarget = SceneKit.Place(place.AddChild("Target", ui: true), Vector2.Zero, new Vector2(10, 10));

        // The face: the runny nose (wiped by the tissue) and the dirty teeth (brushed clean).
        var faceOrigin = BabyFigure.At(NoseAt.X, NoseAt.Y, centre);
        var nose = SceneKit.Place(baby.SceneObject.AddChild("Nose", ui: true), faceOrigin, new Vector2(10, 10));
        // Hung from the baby, so its offset and size are in figure units and shrink with
        // BabyScale.
        var snot = SceneKit.Picture(baby.SceneObject, "CleanWithTissue", S(engine, "snot"), faceOrigin + new Vector2(0, -14), new Vector2(30, 30));
        snot.RaycastTarget = false;
        var mouthAt = BabyFigure.At(MouthAt.X, MouthAt.Y, centre);
        var mouth = SceneKit.Place(baby.SceneObject.AddChild("MouthPoint", ui: true), mouthAt, new Vector2(10, 10));
        // Two pictures 40 wide with centres 28 apart, so they overlap by 12 in the middle and read
        // as one row.
        var teeth1 = SceneKit.Picture(baby.SceneObject, "BlackTeeth1", S(engine, "dirty_teeth"), mouthAt + new Vector2(-14, 4), new Vector2(40, 20));
        var teeth2 = SceneKit.Picture(baby.SceneObject, "BlackTeeth2", S(engine, "dirty_teeth"), mouthAt + new Vector2(14, 4), new Vector2(40, 20));
        teeth1.RaycastTarget = teeth2.RaycastTarget = false;
        // Teeth are seen only once the baby opens wide for the brush.
        game.DirtyTeeth = [teeth1.SceneObject, teeth2.SceneObject];
        foreach (var t in game.DirtyTeeth) t!.SetActive(false);
        var sparkles = LullabyScene.Particles(baby.SceneObject, engine, "SparklesTeeth", mouthAt, "note", 0.3f);
        // Replaces the note picture that Particles was given.
        sparkles.GetComponent<ParticleSystem>()!.Sprite = BabyStage.S(engine, "particle_star");

        // The rash on the tummy, each spot's cream unseen until the tube is opened, and the rub prop over it.
        game.SpotsHolderHead = Rash(head, engine, "SpotsHolderHead", [BabyFigure.At(200, 190, new Vector2(280, 220))]);
        game.SpotsHolderBody = Rash(baby.SceneObject, engine, "SpotsHolderBody",
            [BabyFigure.At(225, 470, centre), BabyFigure.At(335, 480, centre), BabyFigure.At(280, 520, centre)]);
        // A clear image still takes touches, which gives the rub a wide area over the body. It
        // starts inactive so that it does not cover what lies beneath, and bEnabled is off as
        // well.
        var rub = SceneKit.Place(baby.SceneObject.AddChild("RubCream", ui: true), BabyFigure.At(280, 470, centre), new Vector2(460, 500));
        rub.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        game.RubCream = rub.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.RubCream; a.bDragForAction = true; a.bEnabled = false; });
        rub.SetActive(false);

        // The basket slides in for the dirty diaper and out again once it holds it.
        var basketColumn = SceneKit.Place(canvas.AddChild("BasketHolder", ui: true), new Vector2(BasketHiddenX, BasketAt.Y), new Vector2(220, 200));
        var basket = SceneKit.Place(basketColumn.AddChild("Basket", ui: true), Vector2.Zero, new Vector2(220, 200));
        basket.AddComponent<Image>(i => { i.Sprite = BabyStage.S(engine, "basket"); i.RaycastTarget = false; });
        var drop = SceneKit.Place(basket.AddChild("TargetPoint", ui: true), new Vector2(0, 40), new Vector2(10, 10));
        game.animBasket = basketColumn.AddComponent<Animator>();
        game.animBasket.Controller = Slide("Basket", BasketHiddenX, BasketAt.X, withHide: true);

        // A child of the canvas and not of the baby, so the figure's point is scaled and shifted
        // by hand, and the size is in canvas units.
        var dirty = SceneKit.Place(canvas.AddChild("DirtyDiaper", ui: true), BabyAt + BabyFigure.At(DiaperAt.X, DiaperAt.Y, centre) * BabyScale, new Vector2(200, 146));
        dirty.AddComponent<Image>(i => i.Sprite = S(engine, "dirty_diaper"));
        var test = SceneKit.Place(dirty.AddChild("TestPoint", ui: true), Vector2.Zero, new Vector2(10, 10));
        dirty.AddComponent<DirtyClothes>(d => { d.DirtyItemNo = 0; d.TargetPoint = drop; d.TestPoint = test; d.SnapDistance = 1f; });

        // The cream tube: it opens when tapped, once the nose is clean.
        var tube = BabyStage.Place(canvas, "CreamTube", S(engine, "cream_tube"), TubeAt, new Vector2(110, 184));
        game.imgCream = tube.GetComponent<Image>();
        // The open tube's picture, held by the controller apart from the image that still shows
        // the closed one.
        game.spriteCream = S(engine, "cream_tube_open");
        tube.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.Cream; a.bClickForAction = true; a.Enabled = false; a.bEnabled = false; });

        // Made before the tools and the top menu because they all share this one holder for the
        // item being dragged.
        var holder = BabyStage.ItemHolder(canvas, 300f);
        var column = SceneKit.Place(canvas.AddChild("RightMenu", ui: true), new Vector2(ColumnHiddenX, -60), new Vector2(150, 420));
        var buttons = SceneKit.Place(column.AddChild("ButtonsHolder", ui: true), Vector2.Zero, new Vector2(150, 420));
        // The phase numbers, 2 here and 5 for the toothbrush, equal the places of these tools in
        // the hint lists below.
        var tissue = Tool(buttons, engine, "TissueBox", "tissue_box", new Vector2(0, 100), "tissue", new Vector2(130, 130), holder, nose, 2, RightMenuItem.TissueClean);
        tissue.bSnapToTarget = true;
        // Tool has already set the drag picture, so it cannot be null here. The animator and its
        // AnimationEvents both go on that picture, not on the button.
        var tissueCopy = tissue.templateDragItem!;
        tissueCopy.AddComponent<AnimationEvents>();
        tissue.anim = tissueCopy.AddComponent<Animator>();
        tissue.anim.Controller = AnimatorController.Create("Tissue")
            .Layer("Base", l => l
                .State("Idle", AnimationClip.Create("Idle", 0.1f).RotationZ("", (0f, 0f)).Build())
                .State(RightMenuItem.TissueClean, AnimationClip.Create(RightMenuItem.TissueClean, 1.2f)
                    .RotationZ("", (0f, 0f), (0.3f, 14f), (0.6f, -14f), (0.9f, 14f), (1.2f, 0f))
                    .Event(1.15f, nameof(AnimationEvents.AnimTissueCleanEnd)).Build())
                .DefaultState("Idle"))
            .Build();

        var brush = Tool(buttons, engine, "Toothbrush", "toothbrush", new Vector2(0, -100), "toothbrush", new Vector2(70, 210), holder, mouth, 5, RightMenuItem.Toothbrush);
        var brushCopy = brush.templateDragItem!;
        brush.Toothbrush1 = brushCopy.GetComponent<Image>();
        // Same size and centre as the plain brush, so swapping them causes no jump. Toothbrush1
        // sits on the parent object, so swap with Enabled: deactivating that object would take
        // this picture and the foam with it.
        brush.Toothbrush2 = SceneKit.Picture(brushCopy, "Brushing", S(engine, "toothbrush_foam"), Vector2.Zero, new Vector2(70, 210));
        brush.Toothbrush2.Enabled = false;
        var foam = LullabyScene.Particles(brushCopy, engine, "Foam", new Vector2(0, 80), "note", 0.25f);
        foam.GetComponent<ParticleSystem>()!.Sprite = S(engine, "foam");
        foam.SetActive(true);
        brush.psToothbrush = foam.GetComponent<ParticleSystem>();
        // Keeps the foam from starting merely because the brush is shown; it has to be played
        // explicitly.
        brush.psToothbrush!.PlayOnAwake = false;
        brush.BlackTeeth1 = teeth1;
        brush.BlackTeeth2 = teeth2;
        brush.psSparklesTeeth = sparkles.GetComponent<ParticleSystem>();
        brush.babyC = baby;
        brush.SnapDistance = 0.8f;
        // The toothbrush waits outside the column and slides in when the mouth opens for it.
        game.animToothbrush = brush.SceneObject.AddComponent<Animator>();
        // Tool placed the button at x 0, its shown position; it is the default Hidden clip that
        // holds it at 230. There is no hide state here, so do not ask this animator to play one.
        game.animToothbrush.Controller = Slide("Toothbrush", ToothbrushHiddenX, 0f, withHide: false);
        game.animRightMenu = column.AddComponent<Animator>();
        game.animRightMenu.Controller = Slide("RightMenu", ColumnHiddenX, ColumnX, withHide: true);

        game.topMenu = TopMenuStrip.Build(canvas, engine, holder, [diaperTarget]);
        // The instance is dropped, so it is made only for what its constructor does; keep it ahead
        // of the read of the static table below.
        _ = new MenuItems();
        // Rows without a picture name are left out, as they would give a path with no file name.
        // The list is therefore shorter than the table, and its indexes do not match the rows.
        game.topMenu.ItemiSprites = [.. MenuItems.mitd.Values.Where(r => r.ButtonImgName.Length > 0)
            .Select(r => engine.Resources.LoadSprite(MenuItems.SheetFolder + r.ButtonImgName + ".svg"))];
        BabyStage.Menus(canvas, engine, game, new Vector2(200, -470));
        game.psLevelCompleted = BabyStage.Burst(canvas, engine, new Vector2(0, 100));

        // The hints: the diaper to the basket, a clean one onto the baby, the tissue to the nose, the tube, the rub, the brush.
        var points = canvas.AddChild("TutorialPoints", ui: true);
        points.RectTransform!.StretchToParent();
        SceneObject P(string n, Vector2 at) => BabyStage.Point(points, n, at);
        var onBaby = BabyAt + BabyFigure.At(DiaperAt.X, DiaperAt.Y, centre) * BabyScale;
        // faceOrigin and mouthAt have already been through BabyFigure.At, so only the scale and
        // shift remain.
        var noseOnScreen = BabyAt + faceOrigin * BabyScale;
        var mouthOnScreen = BabyAt + mouthAt * BabyScale;
        // Starts and ends pair up by index. The tube's end is null because it is tapped, not
        // dragged. The tool points are worked out by hand from the column: its y of -60 plus the
        // tissue's 100 gives 40, and minus 100 for the brush gives -160.
        BabyStage.HintHand(canvas, engine,
            [P("Diaper", onBaby), P("Strip", new Vector2(-170, TopMenuStrip.ShownY)), P("Tissue", new Vector2(ColumnX, 40)), P("Tube", TubeAt),
             P("Rub", onBaby + new Vector2(-80, 0)), P("TP5FS", new Vector2(ColumnX, -160))],
            [P("BasketTop", BasketAt + new Vector2(0, 40)), P("OnBaby", onBaby), P("NoseEnd", noseOnScreen), null, P("Rub2", onBaby + new Vector2(80, 0)), P("MouthEnd", mouthOnScreen)]);
        BabyStage.Finish(scene, engine, canvas);
    }

    /// <summary>A button of the right-hand column with its drag picture, off until it is taken.</summary>
    private static RightMenuItem Tool(SceneObject column, GameEngine engine, string name, string art, Vector2 at, string dragArt, Vector2 dragSize,
        SceneObject holder, SceneObject target, int phase, string animation)
    {
        var button = BabyStage.Place(column, name, BabyStage.S(engine, "rm_button_off"), at, new Vector2(140, 140));
        SceneKit.Picture(button, "Icon", S(engine, art), Vector2.Zero, new Vector2(100, 100)).PreserveAspect = true;
        var copy = SceneKit.Place(button.AddChild("DragItem", ui: true), Vector2.Zero, dragSize);
        copy.AddComponent<Image>(i => { i.Sprite = S(engine, dragArt); i.RaycastTarget = false; });
        // The picture under the finger must not catch the pointer itself, or it would block
        // whatever it is dragged over.
        var group = copy.AddComponent<CanvasGroup>(g => { g.BlocksRaycasts = false; g.Interactable = false; });
        copy.SetActive(false);
        return button.AddComponent<RightMenuItem>(r =>
        {
            r.templateDragItem = copy;
            r.cg = group;
            r.TargetPoint = target;
            r.itemPhaseNo = phase;
            r.animationName = animation;
            r.ActiveItemHolder = holder;
        });
    }

    /// <summary>
    /// Makes a controller that rests at hiddenX and slides to shownX in half a second; the two
    /// numbers alone set the direction. The column goes from 470 to 280, leftwards, and the basket
    /// from -480 to -225, rightwards. The basket, column and toothbrush share the same state names,
    /// so each is played through its own animator.
    /// </summary>
    private static AnimatorController Slide(string name, float hiddenX, float shownX, bool withHide) =>
        AnimatorController.Create(name)
            .Layer("Base", l =>
            {
                l.State("Hidden", AnimationClip.Create("Hidden", 0.1f).PositionX("", (0f, hiddenX)).Build())
                    .State(Minigame4.ShowRightMenu, AnimationClip.Create(Minigame4.ShowRightMenu, 0.5f).PositionX("", (0f, hiddenX), (0.5f, shownX)).Build());
                if (withHide)
                    l.State(Minigame4.HideRightMenu, AnimationClip.Create(Minigame4.HideRightMenu, 0.5f).PositionX("", (0f, shownX), (0.5f, hiddenX)).Build());
                l.DefaultState("Hidden");
            })
            .Build();

    /// <summary>Rash spots (each with its cream, unseen until the tube is opened) under a holder.</summary>
    private static SceneObject Rash(SceneObject parent, GameEngine engine, string name, Vector2[] at)
    {
        var holder = parent.AddChild(name, ui: true);
        holder.RectTransform!.StretchToParent();
        for (var i = 0; i < at.Length; i++)
        {
            var spot = SceneKit.Picture(holder, "Spot" + (i + 1), S(engine, "rash"), at[i], new Vector2(48, 48));
            spot.RaycastTarget = false;
            // At 56 against the spot's 48, the cream overlaps the rash by 4 on each side and hides
            // it once opaque.
            var cream = SceneKit.Picture(spot.SceneObject, "Cream", LullabyScene.S(engine, "cream_spot"), Vector2.Zero, new Vector2(56, 56));
            // Hidden by alpha alone: the object stays active, so raising the alpha is enough to
            // show it.
            cream.Color = new Color(1f, 1f, 1f, 0f);
            cream.RaycastTarget = false;
        }
        return holder;
    }
}
