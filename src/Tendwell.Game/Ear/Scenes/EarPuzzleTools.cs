using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// Builds the ear's puzzle tools: the dentist panels and tool wiring with the ear's game classes, mini-game end and
/// pictures, plus what only the ear panels have (the bone puzzle's win sparkle, the bacteria's own squash, the
/// tracing hint and the caries).
/// </summary>
public static class EarPuzzleTools
{
    public static SceneObject XRay(ToolContext ctx, TrayTool toolEntry)
    {
        var panel = BonePuzzleBuilder.Build<BonePuzzleManager, BonePartScript, ItemGame>(ctx.Canvas, ctx.Engine, EarPuzzleArt.Look, EarPuzzleArt.EarBones);
        var sparkle = Picture(panel, "WinParticle", ctx.Engine, "art/Ear/Level/success_star.svg", new Vector2(0, 45), new Vector2(300, 300));
        sparkle.AddComponent<Animator>(a => a.Controller = PuzzlePanelFrame.PulseHint());
        sparkle.SetActive(false);
        panel.GetComponent<BonePuzzleManager>()!.winParticle = sparkle;
        return LauncherToolBuilder.XRay<Rendgen>(ctx, EarToolBuilder.Plain(ctx, toolEntry), panel, EarPuzzleArt.Folder + "xray_ear_bones.svg");
    }

    /// <summary>The potion opens from the dentist's launcher (a tap on the potion mixer); the potion only unlocks the tool.</summary>
    public static SceneObject PotionLauncher(ToolContext ctx, TrayTool toolEntry)
    {
        var panel = PotionPanelBuilder.Build<MagicPotionManager, PotionScript, ItemGame>(ctx.Canvas, ctx.Engine, EarPuzzleArt.Look);
        return LauncherToolBuilder.PotionLauncher<ClickItem>(ctx, toolEntry, EarToolBuilder.Plain(ctx, toolEntry), panel, PuzzlePanelFrame.Art);
    }

    public static SceneObject BacteriaLight(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = EarToolBuilder.Plain(ctx, toolEntry);
        var panel = GermPanelBuilder.Build<MouthBacteriaItemGameManager, Bacteria, ItemGame>(ctx.Canvas, ctx.Engine, EarPuzzleArt.Look, countsOnPanel: false);
        // The ear's bacterium plays its squash on its own object.
        foreach (var b in panel.Find("Bacterias")!.Children) b.AddComponent<Animator>(a => a.Controller = Squash());
        GermPanelBuilder.AttachTo(panel, tool.GetComponent<HoldItemOverItem>()!);
        return tool;
    }

    public static SceneObject Filling(ToolContext ctx, TrayTool toolEntry)
    {
        var engine = ctx.Engine;
        var tool = EarToolBuilder.Plain(ctx, toolEntry);
        var panel = FillingPanelBuilder.Build<ToothFillingGame, ItemGame>(ctx.Canvas, engine, EarPuzzleArt.Look);
        var game = panel.GetComponentInChildren<ToothFillingGame>(includeInactive: true)!;
        // The ear's hint takes the hand's place: it shows only after a failed try.
        var hand = panel.Find("HandMove")!;
        game.handMove = null;
        var tutorial = SceneKit.Place(panel.AddChild("TutorialHolder"), Vector2.Zero, new Vector2(600, 700));
        hand.SetParent(tutorial);
        hand.AddComponent<Animator>(a => a.Controller = Hint());
        tutorial.SetActive(false);
        game.tutorialHolder = tutorial;
        // The filling's place holds the caries that the win bursts.
        var filling = game.fillingAnimationHolder!;
        filling.Controller = Caries();
        var caries = Picture(filling.SceneObject, "CariesPS", engine, "art/Ear/Level/spot_bacteria.svg", Vector2.Zero, new Vector2(120, 120));
        caries.GetComponent<Image>()!.RaycastTarget = false;
        PanelToolBuilder.AttachFilling(tool, panel);
        return tool;
    }

    private static SceneObject Picture(SceneObject parent, string name, GameEngine engine, string art, Vector2 at, Vector2 size)
    {
        var picture = SceneKit.Picture(parent, name, engine.Resources.LoadSprite(art), at, size);
        picture.RaycastTarget = false;
        return picture.SceneObject;
    }

    private static AnimatorController Squash() => AnimatorController.Create("EarBacteria")
        .Layer("Base", l => l
            .State("BacteriaIdle", AnimationClip.Create("BacteriaIdle", 0.1f).Scale("", (0f, 1f)).Build())
            .State("ExplosionAnimation", AnimationClip.Create("ExplosionAnimation", 0.35f).Scale("", (0f, 1f), (0.15f, 1.3f), (0.35f, 1f)).Build())
            .DefaultState("BacteriaIdle"))
        .Build();

    private static AnimatorController Hint() => AnimatorController.Create("EarFillingHint")
        .Layer("Base", l => l
            .State("HintIdle", AnimationClip.Create("HintIdle", 0.1f).Alpha("", (0f, 1f)).Build())
            .State("ShowHint", AnimationClip.Create("ShowHint", 1.6f).Alpha("", (0f, 0f), (0.3f, 1f), (1.3f, 1f), (1.6f, 0f))
                .Scale("", (0f, 1f), (0.5f, 0.85f), (0.8f, 1f)).Build())
            .DefaultState("HintIdle"))
        .Build();

    /// <summary>The caries wait in the hole; the win flashes the spot clean.</summary>
    private static AnimatorController Caries() => AnimatorController.Create("EarCaries")
        .Layer("Base", l => l
            .State("FillingIdle", AnimationClip.Create("FillingIdle", 0.1f).Alpha("", (0f, 0f)).Scale("", (0f, 1f)).Build())
            .State("CariesExplode", AnimationClip.Create("CariesExplode", 0.8f)
                .Alpha("", (0f, 0f), (0.2f, 1f), (0.8f, 0f)).Scale("", (0f, 0.6f), (0.4f, 1.3f), (0.8f, 1f)).Build())
            .DefaultState("FillingIdle"))
        .Build();
}
