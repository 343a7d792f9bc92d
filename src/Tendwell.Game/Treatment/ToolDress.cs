using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A treatment tool dressed for work: its rest and working pictures as two children that swap while it is held, the
/// animator that wiggles and blinks both, its sound on a spot; and the level's one hint panel with the held tool's
/// picture and its check icon.
/// </summary>
public static class ToolDress
{
    public const string IdleName = "InactiveGraphics", ActiveName = "ActiveGraphics";
    public const string HintName = "TapToolHint";

    /// <summary>The rest and working pictures, the tool's animator and its sound on the spot, on a built hold tool.</summary>
    public static void Pictures(GameEngine engine, SceneObject tool, TreatmentTool hold, string restArt, string workArt, string sound)
    {
        var res = engine.Resources;
        tool.GetComponent<SpriteRenderer>()!.Enabled = false;
        var idle = tool.AddChild(IdleName);
        SceneKit.Sprite(idle, res.LoadSprite(restArt), 10);
        var active = tool.AddChild(ActiveName);
        SceneKit.Sprite(active, res.LoadSprite(workArt), 10);
        active.SetActive(false);
        hold.anim = tool.GetComponent<Animator>();
        hold.anim!.Controller = Controller(tool.Name);
        hold.swapItemGraphics = true;
        // A dropped tool works on its spot for its whole timed use, then goes back.
        hold.animateWhenJustDragIsTrue = hold.needsWaitTime;
        hold.activeItemGraphicsHolder = active;
        hold.inactiveItemGraphicsHoler = idle;
        hold.soundNeedsToPlayWhenOnTarget = true;
        hold.soundName = sound;
    }

    /// <summary>A tool: its rest state is its name + "Idle"; it wiggles while it works and blinks (both pictures) when it is needed first.</summary>
    public static AnimatorController Controller(string name) => AnimatorController.Create(name)
        .Layer("Base", l => l
            .State(name + "Idle", AnimationClip.Create(name + "Idle", 0.1f).RotationZ("", (0f, 0f)).Alpha(IdleName, (0f, 1f)).Alpha(ActiveName, (0f, 1f)).Build())
            .State(name + "Work", AnimationClip.Create(name + "Work", 0.3f).Loop()
                .RotationZ("", (0f, 0f), (0.075f, -9f), (0.225f, 9f), (0.3f, 0f)).Build())
            .State("ItemBlinking", AnimationClip.Create("ItemBlinking", 0.6f)
                .Alpha(IdleName, (0f, 1f), (0.15f, 0.3f), (0.3f, 1f), (0.45f, 0.3f), (0.6f, 1f))
                .Alpha(ActiveName, (0f, 1f), (0.15f, 0.3f), (0.3f, 1f), (0.45f, 0.3f), (0.6f, 1f)).Build())
            .State("JustDragIsTrueAnimation", AnimationClip.Create("JustDragIsTrueAnimation", 0.5f)
                .RotationZ("", (0f, 0f), (0.25f, -20f), (0.5f, 0f)).Build())
            .DefaultState(name + "Idle"))
        .Build();

    /// <summary>"TapToolHint": the level's one hint panel, the held tool's picture and its check icon, made once.</summary>
    public static SceneObject HintPanel(ToolContext ctx, Vector2 at, Vector2 size, string panelArt, string placeholderArt, string checkArt)
    {
        if (ctx.Canvas.Find(HintName) is { } found) return found;
        var res = ctx.Engine.Resources;
        var panel = SceneKit.Place(ctx.Canvas.AddChild(HintName, ui: true), at, size, new Vector2(0.5f, 0f));
        panel.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(panelArt); i.RaycastTarget = false; });
        // The tool's picture on the left, the check icon on the right, a margin apart from the panel's edges.
        var icon = new Vector2(size.Y - 20, size.Y - 20);
        SceneKit.Picture(panel, "ToolPicture", res.LoadSprite(placeholderArt), new Vector2(95 - size.X / 2, 0), icon).RaycastTarget = false;
        var checkSize = new Vector2(size.Y - 40, size.Y - 40);
        var holder = SceneKit.Place(panel.AddChild("CheckIconHolder", ui: true), new Vector2(size.X / 4, 0), checkSize);
        var check = SceneKit.Picture(holder, "CheckIcon", res.LoadSprite(checkArt), Vector2.Zero, checkSize);
        check.RaycastTarget = false;
        check.SceneObject.AddComponent<Animator>(a => a.Controller = TapToolAnimations.CheckIcon());
        panel.SetActive(false);
        return panel;
    }
}
