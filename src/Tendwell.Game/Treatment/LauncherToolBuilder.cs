using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.PanelGames;

namespace Tendwell.Game.Treatment;

/// <summary>Builds the mini-game tools: the magic potion launcher and the X-ray tool with its bone puzzle.</summary>
public static class LauncherToolBuilder
{
    internal const string Art = "art/Dentist/Puzzles/";
    private const float XRayToolScale = 0.7f;

    /// <summary>Makes a built tool the launcher of a built potion panel: a game's launcher class, its tool, panel and box picture folder; once the potion is made it is a treatment tool with its own picture.</summary>
    public static SceneObject PotionLauncher<TClick>(ToolContext ctx, TrayTool toolEntry, SceneObject tool, SceneObject panel, string boxArt)
        where TClick : PanelLauncher, new()
    {
        var res = ctx.Engine.Resources;
        tool.GetComponent<SpriteRenderer>()!.Enabled = false;
        var actual = tool.AddChild("ActualItemGraphics");
        SceneKit.Sprite(actual, res.LoadSprite(toolEntry.Art), 10);
        actual.AddComponent<Animator>(a => a.Controller = TrayAnimations.Tool(toolEntry.Name));
        var box = tool.AddChild("MiniGameNotPlayedGraphics");
        SceneKit.Sprite(box, res.LoadSprite(boxArt + "launcher_potion_mixer.svg"), 10);

        // The potion only unlocks the tool; the tool counts once its spots are treated.
        panel.GetComponent<PanelGameEnd>()!.partOfPhase = false;
        panel.GetComponent<PotionGame>()!.item = tool.GetComponent<TreatmentTool>();
        tool.AddComponent<TClick>(c =>
        {
            c.actualItemGraphics = actual;
            c.miniGameNotPlayedGraphics = box;
            c.miniGamePanel = panel;
        });
        PanelGameTail.DestroysWith(tool.GetComponent<TreatmentTool>()!, panel);
        return tool;
    }

    /// <summary>Makes a built tool the X-ray tool of a built bone puzzle panel: one spot whose drop opens the puzzle; a game's film class and the bones its film shows.</summary>
    public static SceneObject XRay<TFilm>(ToolContext ctx, SceneObject tool, SceneObject panel, string bonesArt) where TFilm : XRayPlate, new()
    {
        // The plate is a wide picture: a smaller tool keeps it the size of the others in the tray.
        tool.Transform.LocalScale = new Vector3(ToolFactory.ToolScale * XRayToolScale, ToolFactory.ToolScale * XRayToolScale, 1);
        var drag = tool.GetComponent<ToolDrag>()!;
        drag.scaleVector = new Vector3(drag.scaleVector.X * XRayToolScale, drag.scaleVector.Y * XRayToolScale, drag.scaleVector.Z);
        TrayBonePuzzleBuilder.Attach(panel, tool.GetComponent<TreatmentTool>()!);
        XRayFilm<TFilm>(panel, ctx.Engine, bonesArt);
        return tool;
    }

    /// <summary>
    /// The X-ray film above the puzzle: a frame whose window shows the part of the still jaw picture under it. The
    /// window clips the picture; the plate around it is not clipped.
    /// </summary>
    public static TFilm XRayFilm<TFilm>(SceneObject panel, GameEngine engine, string bonesArt) where TFilm : XRayPlate, new()
    {
        var res = engine.Resources;
        var plate = new Vector2(205, 173);
        var screen = SceneKit.Place(panel.AddChild("RendgenScreen", ui: true), new Vector2(0, 340), plate);
        var holder = SceneKit.Place(screen.AddChild("RendgenHolder", ui: true), Vector2.Zero, plate);
        var frame = SceneKit.Place(holder.AddChild("Rendgen", ui: true), Vector2.Zero, plate);
        frame.AddComponent<BoxCollider2D>(b => { b.Size = plate; b.IsTrigger = true; });
        // The plate's window (216 x 164 of 320 x 270, a little above the centre) at the plate's scale.
        var window = SceneKit.Place(frame.AddChild("RendgenWindow", ui: true), new Vector2(0, 3), new Vector2(138, 105));
        window.AddComponent<RectMask2D>();
        var bones = SceneKit.Picture(window, "RendgenBones", res.LoadSprite(bonesArt), Vector2.Zero, new Vector2(384, 256));
        bones.RaycastTarget = false;
        SceneKit.Picture(frame, "RendgenPlate", res.LoadSprite(Art + "xray_plate.svg"), Vector2.Zero, plate).RaycastTarget = false;
        return frame.AddComponent<TFilm>(r => r.bonesImage = bones.SceneObject);
    }
}
