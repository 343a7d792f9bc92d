using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// Builds the mouth bacteria panel on the level's canvas, switched off: the dark mouth with its bacteria, the
/// draggable light, the counter, the check mark and the close button. A tool opens it as its panel
/// (<see cref="AttachTo"/>).
/// </summary>
public static class GermPanelBuilder
{
    public const string Name = "MouthBacteriaPanel", LightBoardName = "LightBoard";

    /// <summary>The part of the panel the light moves in: the board inside the frame, clear of its round corners.</summary>
    public static readonly Vector2 LightBoardSize = new(504, 600);

    /// <summary>Where the bacteria hide in the 600 × 700 mouth, and which picture each one has.</summary>
    private static readonly (Vector2 At, string Art, Vector2 Size)[] Hiding =
    [
        (new(-170, 130), "bacteria_green.svg", new(120, 120)),
        (new(150, 160), "bacteria_green_spiky.svg", new(120, 120)),
        (new(0, 20), "bacteria_green_long.svg", new(150, 120)),
        (new(-140, -150), "bacteria_green_spiky.svg", new(110, 110)),
        (new(160, -130), "bacteria_green.svg", new(110, 110)),
    ];


    /// <summary>
    /// The same panel with a game's own manager, bacterium and mini-game end classes and pictures; without
    /// <paramref name="countsOnPanel"/> it has no counter and no sub-tool of its own.
    /// </summary>
    public static SceneObject Build<TManager, TBacteria, TGame>(SceneObject canvas, GameEngine engine, PuzzleArt look, bool countsOnPanel)
        where TManager : GermHunt, new() where TBacteria : Germ, new() where TGame : PanelGameEnd, new()
    {
        var res = engine.Resources;
        var panel = PuzzlePanelFrame.Panel<TGame>(canvas, engine, Name, new Vector2(0, 40), "bacteria_panel.svg", look);
        panel.AddComponent<RectMask2D>();

        var root = SceneKit.Place(panel.AddChild("Bacterias"), Vector2.Zero, new Vector2(600, 700));
        for (var k = 0; k < Hiding.Length; k++) Bacterium<TBacteria>(root, engine, $"Bacteria{k + 1}", Hiding[k].At, Hiding[k].Art, Hiding[k].Size, look);

        // The darkness is drawn over the bacteria but never takes a touch: the panel below takes the drag. It moves
        // inside the board, whose mask keeps it (and its light) off the frame and its round corners.
        var board = SceneKit.Place(panel.AddChild(LightBoardName), Vector2.Zero, LightBoardSize);
        board.AddComponent<RectMask2D>();
        var darkness = SceneKit.Picture(board, "Darkness", res.LoadSprite(look.Path("light_overlay.svg")), new Vector2(0, -260), new Vector2(1600, 1600));
        var light = SceneKit.Place(darkness.SceneObject.AddChild(Germ.LightName), Vector2.Zero, new Vector2(300, 300));
        light.AddComponent<CircleCollider2D>(c => { c.Radius = 150f; c.IsTrigger = true; });
        panel.AddComponent<LightDrag>(d => d.darkness = darkness.SceneObject);

        Text? counter = null;
        if (countsOnPanel)
        {
            SceneKit.Picture(panel, "CounterBadge", res.LoadSprite(look.Path("bacteria_counter_badge.svg")), new Vector2(-230, 280), new Vector2(110, 110));
            counter = SceneKit.Label(panel, "BacteriaNumber", Hiding.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), 54, new Vector2(-150, 280), new Vector2(90, 90));
            counter.Color = Color.White;
        }

        var check = SceneKit.Picture(panel, "CheckMark", res.LoadSprite(look.Path("check_mark.svg")), new Vector2(0, 60), new Vector2(220, 220)).SceneObject;
        check.Transform.LocalScale = Vector3.Zero;
        check.AddComponent<Animator>(a => a.Controller = TrayAnimations.DoneMark());

        var (button, hint) = PuzzlePanelFrame.CloseButton(panel, engine, new Vector2(250, 300), new Vector2(100, 100), null,
            "CloseButtonFinished", Vector2.Zero, new Vector2(70, 70), look);

        // The game's own sub-tool among the opening tool's sub-tools: one spot, done when the game is won.
        SceneObject? sub = null;
        if (countsOnPanel)
        {
            sub = SceneKit.Place(panel.AddChild("SubItems"), Vector2.Zero, Vector2.Zero).AddChild("MouthBacteriaGame", ui: true);
            sub.AddComponent<PanelSubTool>(h => h.itemsDone = [false]);
        }

        var itemGame = panel.GetComponent<PanelGameEnd>()!;
        var manager = panel.AddComponent<TManager>(m =>
        {
            m.rootObjectsForBacterias = root;
            m.pointsForLevelComplete = Hiding.Length;
            m.subitem = sub;
            m.bacteriasNumberHolder = counter;
            m.checkMark = check;
            m.closeButtonFinishedAnimationHolder = hint;
            m.closeButton = button;
            m.itemGame = itemGame;
        });
        button.OnClick.Bind(() => LevelMenu.ClosePopUpMenu(engine, panel));
        _ = manager;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Makes the panel the game of a tool: the tool opens it, and the game marks the tool's spots done.</summary>
    public static void AttachTo(SceneObject panel, TreatmentTool tool)
    {
        tool.opensPanel = true;
        tool.itemPanel = panel;
        tool.thisItemOpensMiniGame = true;
        // The tool's spot is finished by the game, not by dropping the tool on it.
        tool.justDragToAppropriatePlace = true;
        tool.justOpensPopup = true;
        if (panel.GetComponent<GermHunt>() is not { } game) return;
        game.parentItem = tool;
        if (game.subitem?.GetComponent<TreatmentTool>() is { } sub) { sub.subItem = true; sub.parentItem = tool.SceneObject; }
    }

    private static void Bacterium<TBacteria>(SceneObject root, GameEngine engine, string name, Vector2 at, string art, Vector2 size, PuzzleArt look)
        where TBacteria : Germ, new()
    {
        var res = engine.Resources;
        var o = SceneKit.Place(root.AddChild(name), at, size);
        o.Tag = GermHunt.BacteriaTag;
        o.AddComponent<CircleCollider2D>(c => { c.Radius = size.X * 0.4f; c.IsTrigger = true; });
        o.AddComponent<TBacteria>();
        var sprite = res.LoadSprite(look.Path(art));
        var body = SceneKit.Place(o.AddChild("Body"), Vector2.Zero, size);
        body.AddComponent<Image>(i => { i.Sprite = sprite; i.PreserveAspect = true; });
        body.AddComponent<Animator>(a => a.Controller = Body(sprite, res.LoadSprite(look.Path("bacteria_squashed.svg"))));
        // Where the body rests when squashed: flat on the gum below.
        SceneKit.Place(body.AddChild("SquashedRest"), new Vector2(0, -size.Y * 0.25f), Vector2.Zero);
    }

    /// <summary>A germ's body: it jumps, bursts when tapped, and lies squashed; a game may name hooks its jump and burst call (its sounds).</summary>
    public static AnimatorController Body(Sprite alive, Sprite squashed, string? jumpHook = null, string? burstHook = null)
    {
        var jump = AnimationClip.Create("MouthBacteriaJump", 1.2f).Loop()
            .Sprite("", (0f, alive)).Scale("", (0f, 1f), (0.3f, 1.08f), (0.6f, 0.95f), (1.2f, 1f))
            .RotationZ("", (0f, 0f), (0.4f, -6f), (0.8f, 6f), (1.2f, 0f));
        var burst = AnimationClip.Create("ExplosionAnimation", 0.35f)
            .Scale("", (0f, 1f), (0.15f, 1.35f), (0.35f, 1f)).RotationZ("", (0f, 0f)).Sprite("", (0f, alive), (0.15f, squashed));
        if (jumpHook != null) jump.Event(0.3f, jumpHook);
        if (burstHook != null) burst.Event(0.05f, burstHook);
        return AnimatorController.Create("MouthBacteria")
            .Layer("Base", l => l
                .State("MouthBacteriaJump", jump.Build())
                .State("ExplosionAnimation", burst.Build())
                .State("MouthBacteriaSquashed", AnimationClip.Create("MouthBacteriaSquashed", 0.2f)
                    .Sprite("", (0f, squashed)).Scale("", (0f, 1f)).RotationZ("", (0f, 0f)).Build())
                .DefaultState("MouthBacteriaJump"))
            .Build();
    }
}
