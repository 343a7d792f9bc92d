/*
 * Assembles side tools and their targets in code, piece by piece. Tool creates the object with its
 * picture, marker, physics, animator and drag, then adds the side component last, handing it the
 * animator and marker just made plus the tray and buttons from the context. BlowPlace builds a
 * separate trigger area whose first child holds the puff animation; the two methods share no
 * state, so the caller pairs them.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tendwell.Game.Treatment;

/// <summary>Builds the side tools beside the tray and the places they work on, with a game's own classes.</summary>
public static class SideToolBuilder
{
    /// <summary>A side tool with another game's side and drag classes.</summary>
    public static SceneObject Tool<TSide, TDrag>(ToolContext ctx, SceneObject holder, string name, string art, Vector3 at, string sound)
        where TSide : TraySideTool, new() where TDrag : ToolDrag, new()
    {
        var res = ctx.Engine.Resources;
        var tool = SceneKit.Child(holder, name, at);
        tool.Transform.LocalScale = new Vector3(ToolFactory.ToolScale, ToolFactory.ToolScale, 1);
        SceneKit.Sprite(tool.AddChild(TapToolAnimations.Picture), res.LoadSprite(art), 10);
        var indicator = tool.AddChild("Indicator");
        // Sorting order 9 puts the marker just behind the tool picture at 10.
        SceneKit.Sprite(indicator, res.LoadSprite("art/Dentist/spot_marker.svg"), 9);
        indicator.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 1.1f); b.IsTrigger = true; });
        // Kinematic, so gravity and forces leave the tool where its transform is put.
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var anim = tool.AddComponent<Animator>(a => a.Controller = TapToolAnimations.SideTool(name));
        tool.AddComponent<TDrag>(d =>
        {
            d.draggingSpeed = 20f;
            d.scaleWhenGrabbed = true;
            // An absolute scale, 15% above the resting one, so it has to follow ToolScale.
            d.scaleVector = new Vector3(ToolFactory.ToolScale * 1.15f, ToolFactory.ToolScale * 1.15f, 1);
        });
        tool.AddComponent<TSide>(s =>
        {
            s.buttonsHolder = ctx.ButtonsHolder;
            s.anim = anim;
            // Equals the 1.5 second length of the puff's active clip in BlowPlace; change the two
            // together.
            s.activeAnimationLength = 1.5f;
            s.itemsHolder = ctx.Tray;
            s.indicator = indicator;
            s.soundName = sound;
        });
        return tool;
    }

    /// <summary>A side tool's target under a parent of the game's choosing, with the puff its first child plays.</summary>
    public static SceneObject BlowPlace(ToolContext ctx, SceneObject parent, string name, Vector3 at, Vector2 size)
    {
        var place = SceneKit.Child(parent, name, at);
        place.AddComponent<BoxCollider2D>(b => { b.Size = size; b.IsTrigger = true; });
        var puff = place.AddChild("Puff");
        // Starts fully transparent, and the default idle state holds alpha at 0.
        SceneKit.Sprite(puff, ctx.Engine.Resources.LoadSprite("art/Dentist/spot_marker.svg"), 6).Color = Color.White.WithAlpha(0f);
        // State names are built from the place's name: "Ear" gives "EarIdle" and "EarActive", so
        // renaming the place renames its states. The active clip fades in by 0.3 s, holds until
        // 1.2 s and is gone at 1.5 s, growing from half size to 2.5 times.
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
