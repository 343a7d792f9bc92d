using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.DragTargets;

namespace Tressel;

/// <summary>
/// The styling screens' pieces: a phase panel (a tray that slides in and out), a styling tool on it, its zones over
/// the pony with their "Indicator" hints, and the bar the tools fill.
/// </summary>
public static class TresselToolKit
{
    public static readonly Vector2 TrayAt = new(0, -430), TraySize = new(460, 230);
    public const float ToolSize = 170f, ToolTip = 50f;

    public static SceneObject Phase(SceneObject phases, string name, GameEngine engine)
    {
        var panel = SceneKit.Place(phases.AddChild(name, ui: true), TrayAt, TraySize);
        panel.AddComponent<Animator>().Controller = TresselFrameKit.PanelSlides(name, TrayAt.X);
        SceneKit.Picture(panel, "Tray", engine.Resources.LoadSprite(TresselArt.Frame("tool_tray")), Vector2.Zero, TraySize);
        return panel;
    }

    /// <summary>A styling tool: it glides home when let go, takes touches at its tip, and plays its own sound.</summary>
    public static ItemDrag Tool(SceneObject panel, string name, string art, GameEngine engine, int zones, Image? bar = null, Vector2? at = null)
    {
        var tool = EffectKit.Item<ItemDrag>(panel, name, engine.Resources.LoadSprite(TresselArt.Tool(art)), at ?? Vector2.Zero,
            new Vector2(ToolSize, ToolSize), t => { t.targetsToBeDone = zones; t.backToStartPosition = true; t.progressBar = bar; t.waitBeforeItemDone = 0.5f; });
        // The tool works where it touches: a small box at its middle, so it does not brush every zone nearby.
        tool.GetComponent<BoxCollider2D>()!.Size = new Vector2(ToolTip, ToolTip);
        tool.SceneObject.AddComponent<BasicEffects_Other>();
        return tool;
    }

    /// <summary>A zone group over the pony, switched on with its tool.</summary>
    public static SceneObject Group(SceneObject parent, string name, bool shown = false)
    {
        var group = SceneKit.Place(parent.AddChild(name, ui: true), Vector2.Zero, PonyTemplates.Size);
        group.SetActive(shown);
        return group;
    }

    /// <summary>A zone of the tool with its hint ring "Indicator" (shown while the tool is held).</summary>
    public static T Zone<T>(ItemDrag tool, SceneObject group, string name, Vector2 at, Vector2 size, GameEngine engine,
        Action<T>? setup = null, string? picture = null, float alpha = 1f) where T : TargetConditionBase, new()
    {
        var zone = EffectKit.Zone(tool, group, name, at, size, setup, picture == null ? null : engine.Resources.LoadSprite(TresselArt.Pony(picture)));
        if (zone.GetComponent<Image>() is { } image) image.Color = Color.White.WithAlpha(alpha);
        var hint = SceneKit.Picture(zone.SceneObject, ItemDrag.IndicatorName, engine.Resources.LoadSprite(TresselArt.Pony("indicator")), Vector2.Zero,
            new Vector2(MathF.Max(size.X, size.Y), MathF.Max(size.X, size.Y)));
        hint.SceneObject.SetActive(false);
        return zone;
    }

    /// <summary>The three hair zones of a tool, over each hair part at its full length.</summary>
    public static List<T> HairZones<T>(ItemDrag tool, SceneObject group, GameEngine engine, Action<T, int> setup, string? picture = null, float alpha = 1f)
        where T : TargetConditionBase, new()
    {
        // Kept apart, so a tool rubbing one part never touches the next.
        var sizes = new[] { new Vector2(90, 130), new Vector2(70, 60), new Vector2(90, 170) };
        var centres = new[] { new Vector2(60, 70), new Vector2(150, 170), PonyTemplates.HairCentre(2) };
        return Enumerable.Range(0, PonyHair.Count)
            .Select(i => Zone<T>(tool, group, "Hair" + i, centres[i], sizes[i], engine, z => setup(z, i), picture, alpha)).ToList();
    }

    /// <summary>"ProgressBar": the bar the phase's tools fill, at the top.</summary>
    public static Image Bar(SceneObject canvas, GameEngine engine)
    {
        var back = SceneKit.Picture(canvas, "ProgressBar", engine.Resources.LoadSprite(TresselArt.Frame("bar_back")), new Vector2(0, 450), new Vector2(420, 50));
        var fill = SceneKit.Picture(back.SceneObject, "Fill", engine.Resources.LoadSprite(TresselArt.Frame("bar_fill")), Vector2.Zero, new Vector2(400, 30));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>The holder the pony is created in (its first child), with the zone layer as its second.</summary>
    public static (SceneObject Holder, SceneObject Zones) Holder(SceneObject canvas, Vector2 at)
    {
        var holder = SceneKit.Place(canvas.AddChild("CharacterHolder", ui: true), at, PonyTemplates.Size);
        var zones = SceneKit.Place(holder.AddChild("Zones", ui: true), Vector2.Zero, PonyTemplates.Size);
        return (holder, zones);
    }
}
