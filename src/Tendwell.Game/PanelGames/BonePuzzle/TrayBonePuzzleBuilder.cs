using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The X-ray puzzle panel of a tray tool with several spots: the tool becomes a drop tool that opens the panel on
/// each of its spots, each spot gets a fresh board, and the panel goes with the tool when the level does not use it.
/// The barred form adds the progress bar in the strip at the top and drops the close button's finished hint.
/// </summary>
public static class TrayBonePuzzleBuilder
{
    public const string ProgressFrameName = "ProgressBarFrame", ProgressBarName = "ProgressBar";

    /// <summary>The panel with a game's own manager, piece and mini-game end classes, pictures and pieces.</summary>
    public static SceneObject Build<TManager, TPart, TGame>(SceneObject canvas, GameEngine engine, TreatmentTool xRayTool,
        PuzzleArt look, BonePuzzleBuilder.Layout layout)
        where TManager : TrayBonePuzzle, new() where TPart : TrayBonePiece, new() where TGame : PanelGameEnd, new()
    {
        var panel = BonePuzzleBuilder.Build<TManager, TPart, TGame>(canvas, engine, look, layout);
        panel.AddComponent<PuzzlePanelMenu>();
        var manager = panel.GetComponent<TrayBonePuzzle>()!;
        var frame = panel.Find("XRayFrame")!;
        foreach (var piece in manager.boneParts) piece.GetComponent<TrayBonePiece>()!.restScale = layout.RestScale;
        manager.slotAnimators = frame.Children.Where(c => c.GetComponent<TrayBonePiece>() is { part: false })
            .Select(c => c.GetComponent<Animator>()!).ToArray();
        Attach(panel, xRayTool);
        return panel;
    }

    /// <summary>Makes a tool the X-ray tool of a built bone puzzle: its drop on a spot opens the panel, whose win finishes the spot.</summary>
    public static void Attach(SceneObject panel, TreatmentTool tool)
    {
        tool.rub = tool.needsWaitTime = tool.itemAnimatedWhenOverItem = tool.fadeout = tool.scale = false;
        tool.justDragToAppropriatePlace = tool.justOpensPopup = tool.opensPanel = true;
        // A finished spot must not re-run the pop-up step: it has no pop-up and would freeze the tray.
        tool.thisItemOpensMiniGame = true;
        // Without fading, the spot pictures are not the tool's to remove: the set-up would take the spots with them.
        tool.allFadeoutImages = [];
        tool.itemPanel = panel;
        panel.GetComponent<BonePuzzle>()!.rendgenItem = tool;
        PanelGameTail.DestroysWith(tool, panel);
    }

    /// <summary>The panel with the progress bar in the strip at the top and no finished hint on the close button.</summary>
    public static SceneObject WithProgressBar<TManager, TPart, TGame>(SceneObject canvas, GameEngine engine, TreatmentTool xRayTool,
        PuzzleArt look, BonePuzzleBuilder.Layout layout)
        where TManager : BarBonePuzzle, new() where TPart : TrayBonePiece, new() where TGame : PanelGameEnd, new()
    {
        var panel = Build<TManager, TPart, TGame>(canvas, engine, xRayTool, look, layout);
        var manager = panel.GetComponent<TManager>()!;
        if (manager.closeButtonFinishedAnimationHolder is { } hint) engine.DestroyNow(hint);
        manager.closeButtonFinishedAnimationHolder = null;

        var res = engine.Resources;
        var frame = SceneKit.Picture(panel, ProgressFrameName, res.LoadSprite(look.Path("progress_frame.svg")), new Vector2(0, 290), new Vector2(440, 72));
        frame.RaycastTarget = false;
        var bar = SceneKit.Picture(frame.SceneObject, ProgressBarName, res.LoadSprite(look.Path("progress_fill.svg")), new Vector2(0, 1), new Vector2(400, 34));
        bar.RaycastTarget = false;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = 0;
        bar.FillAmount = 0f;
        // Drawn before the pieces, so a piece dragged over the bar stays on top.
        frame.SceneObject.SetSiblingIndex(panel.Find("XRayFrame")!.SiblingIndex);
        manager.progressBar = bar;
        manager.progressBarFillSpeed = 0.02f;
        return panel;
    }
}
