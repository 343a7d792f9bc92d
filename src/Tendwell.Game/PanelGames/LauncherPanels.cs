using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// Makes built tray tools the openers of the shared potion and bone puzzle panels: the potion launcher (a surprise box
/// until the potion is made, then a treatment tool) and the X-ray tool with its film above the puzzle.
/// </summary>
public static class LauncherPanels
{
    private const float XRayToolScale = 0.7f;

    /// <summary>Makes a built tool the launcher of a built potion panel, with a game's own launcher class and box picture folder.</summary>
    public static SceneObject PotionLauncher<TClick>(ToolContext ctx, TrayTool toolEntry, SceneObject tool, SceneObject panel, string boxArt)
        where TClick : PanelLauncher, new()
    {
        var res = ctx.Engine.Resources;
        tool.GetComponent<SpriteRenderer>()!.Enabled = false;
        var actual = tool.AddChild("ActualItemGraphics");
        SceneKit.Sprite(actual, res.LoadSprite(toolEntry.Art), 10);
        actual.AddComponent<Animator>(a => a.Controller = TrayAnimations.Tool(toolEntry.Name));
        var box = tool.AddChild("MiniGameNotPlayedGraphics");
        SceneKit.Sprite(box, res.LoadSprite(boxArt + "launcher_surprise_box.svg"), 10);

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

    /// <summary>Makes a built tool the X-ray tool of a built bone puzzle panel, with a game's own film class and the bones its film shows.</summary>
    public static SceneObject XRay<TFilm>(ToolContext ctx, SceneObject tool, SceneObject panel, string bonesArt) where TFilm : XRayPlate, new()
    {
        // The plate is a wide picture: a smaller tool keeps it the size of the others in the tray.
        tool.Transform.LocalScale = new Vector3(ToolFactory.ToolScale * XRayToolScale, ToolFactory.ToolScale * XRayToolScale, 1);
        var drag = tool.GetComponent<ToolDrag>()!;
        drag.scaleVector = new Vector3(drag.scaleVector.X * XRayToolScale, drag.scaleVector.Y * XRayToolScale, drag.scaleVector.Z);
        TrayBonePuzzleBuilder.Attach(panel, tool.GetComponent<TreatmentTool>()!);
        LauncherToolBuilder.XRayFilm<TFilm>(panel, ctx.Engine, bonesArt);
        return tool;
    }
}
