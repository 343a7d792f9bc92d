using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Dentist;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The level's side tools beside the tray: child 0 the air blower (it dries the open mouth), child 1 the
/// water-removal tool, which the level points at the water in the mouth when the mouth opens.
/// </summary>
public static class SideToolBuilder
{
    public const string HolderName = "SideToolsHolder", AirBlowerName = "AirBlowerTool", AirBlowerPlaceName = "AirBlowerPlace";
    private const float HolderScale = 0.01f;

    public static SceneObject Build(ToolContext ctx)
    {
        var holder = SceneKit.Child(ctx.ItemsHolder, HolderName, new Vector3(0, 0.5f, 0));
        holder.Transform.LocalScale = new Vector3(HolderScale, HolderScale, 1);
        var blower = Tool(ctx, holder, AirBlowerName, "art/Tools/03_Animal/05_Dryer.svg", new Vector3(-280, -330, 0), "BlanketSound");
        var place = AirBlowerPlace(ctx);
        var side = blower.GetComponent<SideTool>()!;
        side.target = place;
        side.playTargetAnimation = true;
        side.puffs = ToolEffects.Puffs(ctx.Engine, blower, new Vector3(0.6f, 0.1f, 0));
        Tool(ctx, holder, SideTool.WaterRemovalToolName, "art/Tools/01_Dentist/08_WaterRemoval.svg", new Vector3(280, -330, 0), "LiquidSuck");
        return holder;
    }

    public static SceneObject Tool(ToolContext ctx, SceneObject holder, string name, string art, Vector3 at, string sound) =>
        Tool<SideTool, ItemDragScript>(ctx, holder, name, art, at, sound);

    /// <summary>A side tool with another game's side and drag classes.</summary>
    public static SceneObject Tool<TSide, TDrag>(ToolContext ctx, SceneObject holder, string name, string art, Vector3 at, string sound)
        where TSide : SideTool, new() where TDrag : ItemDragScript, new()
    {
        var res = ctx.Engine.Resources;
        var tool = SceneKit.Child(holder, name, at);
        tool.Transform.LocalScale = new Vector3(ToolFactory.ToolScale, ToolFactory.ToolScale, 1);
        SceneKit.Sprite(tool.AddChild(TapToolAnimations.Picture), res.LoadSprite(art), 10);
        var indicator = tool.AddChild("Indicator");
        SceneKit.Sprite(indicator, res.LoadSprite("art/Dentist/spot_marker.svg"), 9);
        indicator.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 1.1f); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var anim = tool.AddComponent<Animator>(a => a.Controller = TapToolAnimations.SideTool(name));
        tool.AddComponent<TDrag>(d =>
        {
            d.draggingSpeed = 20f;
            d.scaleWhenGrabbed = true;
            d.scaleVector = new Vector3(ToolFactory.ToolScale * 1.15f, ToolFactory.ToolScale * 1.15f, 1);
        });
        tool.AddComponent<TSide>(s =>
        {
            s.buttonsHolder = ctx.ButtonsHolder;
            s.anim = anim;
            s.activeAnimationLength = 1.5f;
            s.itemsHolder = ctx.Tray;
            s.indicator = indicator;
            s.soundName = sound;
        });
        return tool;
    }

    /// <summary>Where the air blower works: the open mouth, with a puff that swells while it blows.</summary>
    private static SceneObject AirBlowerPlace(ToolContext ctx) =>
        BlowPlace(ctx, ctx.CharacterHolder, AirBlowerPlaceName, new Vector3(0, -0.45f, 0), new Vector2(1.6f, 0.8f));

    /// <summary>A side tool's target under a parent of the game's choosing, with the puff its first child plays.</summary>
    public static SceneObject BlowPlace(ToolContext ctx, SceneObject parent, string name, Vector3 at, Vector2 size)
    {
        var place = SceneKit.Child(parent, name, at);
        place.AddComponent<BoxCollider2D>(b => { b.Size = size; b.IsTrigger = true; });
        var puff = place.AddChild("Puff");
        SceneKit.Sprite(puff, ctx.Engine.Resources.LoadSprite("art/Dentist/spot_marker.svg"), 6).Color = Color.White.WithAlpha(0f);
        puff.AddComponent<Animator>(a => a.Controller = AnimatorController.Create(name)
            .Layer("Base", l => l
                .State(name + "Idle", AnimationClip.Create(name + "Idle", 0.1f).Alpha("", (0f, 0f)).Build())
                .State(name + "Active", AnimationClip.Create(name + "Active", 1.5f)
                    .Alpha("", (0f, 0f), (0.3f, 1f), (1.2f, 1f), (1.5f, 0f)).Scale("", (0f, 0.5f), (1.5f, 2.5f)).Build())
                .DefaultState(name + "Idle"))
            .Build());
        return place;
    }
}
