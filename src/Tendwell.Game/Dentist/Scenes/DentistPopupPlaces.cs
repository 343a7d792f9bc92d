using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The places on the patient's teeth the pop-up tools work on, under the patient's spot holder.</summary>
public static class DentistPopupPlaces
{
    private const string Art = "art/Dentist/Popups/";
    private const float ToothScale = 0.36f;

    /// <summary>Twelve teeth tagged "Tooth" that a colouring tool paints; the upper row hangs roots up.</summary>
    public static List<SceneObject> Teeth(ToolContext ctx)
    {
        var sprite = ctx.Engine.Resources.LoadSprite(Art + "tooth_white.svg");
        var teeth = new List<SceneObject>();
        foreach (var row in new[] { "U", "L" })
            for (var i = 0; i < 6; i++)
            {
                var tooth = Place(ctx, $"Tooth{row}{i}", DentistLevelTools.SpotPlaces[$"{row}{i}"], ToothScale, StickerTool.ToothTag);
                SceneKit.Sprite(tooth, sprite, 2);
                tooth.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(0.5f, 0.6f); b.IsTrigger = true; });
                if (row == "U") tooth.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
                teeth.Add(tooth);
            }
        return teeth;
    }

    /// <summary>Four empty sticker places tagged "Sticker" on the lower teeth.</summary>
    public static List<SceneObject> StickerPlaces(ToolContext ctx)
    {
        var places = new List<SceneObject>();
        foreach (var at in new[] { "L0", "L2", "L3", "L5" })
        {
            var place = Place(ctx, $"StickerPlace{at}", DentistLevelTools.SpotPlaces[at] + new Vector2(0, 0.02f), 0.2f, StickerTool.StickerTag);
            SceneKit.Sprite(place, ctx.Engine.Resources.LoadSprite("art/Dentist/spot_marker.svg"), 6).Sprite = null;
            place.AddComponent<CircleCollider2D>(c => { c.Radius = 0.6f; c.IsTrigger = true; });
            places.Add(place);
        }
        return places;
    }

    /// <summary>
    /// A braces row: the target of a picture-choice tool, with a left and a mirrored right picture slot, its marker
    /// and the animation holder it plays when the braces go on.
    /// </summary>
    public static SceneObject BracesRow(ToolContext ctx, string name, string row)
    {
        var at = (DentistLevelTools.SpotPlaces[$"{row}1"] + DentistLevelTools.SpotPlaces[$"{row}4"]) / 2;
        var holder = Place(ctx, name, at, 1f, "Untagged");
        holder.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.2f, 0.25f); b.IsTrigger = true; });
        var left = Half(ctx, holder, "TeethUpLeft1", -0.3f);
        var right = Half(ctx, holder, "TeethUpRight1", 0.3f);
        right.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var marker = SceneKit.Child(holder, "Marker", Vector3.Zero);
        marker.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        SceneKit.Sprite(marker, ctx.Engine.Resources.LoadSprite("art/Dentist/spot_marker.svg"), 4);
        var anim = SceneKit.Child(holder, "AnimationHolder", Vector3.Zero);
        anim.AddComponent<Animator>(a => a.Controller = AnimatorController.Create(name)
            .Layer("Base", l => l
                .State(name + "Idle", AnimationClip.Create(name + "Idle", 0.1f).Scale("", (0f, 1f)).Build())
                .State(name + "Active", AnimationClip.Create(name + "Active", 0.4f).Scale("", (0f, 1f), (0.2f, 1.2f), (0.4f, 1f)).Build())
                .DefaultState(name + "Idle"))
            .Build());
        holder.AddComponent<TargetItem>(t =>
        {
            t.imageHolderForAnimatedSprite = left.GetComponent<SpriteRenderer>();
            t.imageHolderForAnimatedSprite2 = right.GetComponent<SpriteRenderer>();
        });
        return holder;
    }

    private static SceneObject Half(ToolContext ctx, SceneObject holder, string name, float x)
    {
        var half = SceneKit.Child(holder, name, new Vector3(x, 0, 0));
        half.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        SceneKit.Sprite(half, ctx.Engine.Resources.LoadSprite(Art + "braces_silver.svg"), 6).Sprite = null;
        return half;
    }

    /// <summary>
    /// A rotten tooth for the clamp: its first child holds the replacement (off until one is chosen; its second child
    /// is the replacement picture, with a collider, over a child with a collider of its own); its second child is its marker.
    /// </summary>
    public static SceneObject RottenTooth(ToolContext ctx, string name, string at)
    {
        var res = ctx.Engine.Resources;
        var tooth = Place(ctx, name, DentistLevelTools.SpotPlaces[at], ToothScale, "Untagged");
        SceneKit.Sprite(tooth, res.LoadSprite(Art + "tooth_rotten.svg"), 3);
        tooth.AddComponent<CircleCollider2D>(c => { c.Radius = 0.3f; c.IsTrigger = true; });
        var holder = SceneKit.Child(tooth, "ReplacementHolder", Vector3.Zero);
        SceneKit.Child(holder, "Gap", Vector3.Zero);
        var picture = SceneKit.Child(holder, "ReplacementTooth", Vector3.Zero);
        SceneKit.Sprite(picture, res.LoadSprite(Art + "tooth_white.svg"), 5).Color = Color.White.WithAlpha(0f);
        picture.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(0.5f, 0.6f); b.IsTrigger = true; b.Enabled = false; });
        var crown = SceneKit.Child(picture, "Crown", new Vector3(0, 0.1f, 0));
        crown.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(0.5f, 0.3f); b.IsTrigger = true; b.Enabled = false; });
        holder.SetActive(false);
        var marker = SceneKit.Child(tooth, "Marker", Vector3.Zero);
        SceneKit.Sprite(marker, res.LoadSprite("art/Dentist/spot_marker.svg"), 4);
        return tooth;
    }

    private static SceneObject Place(ToolContext ctx, string name, Vector2 at, float scale, string tag)
    {
        var o = SceneKit.Child(ctx.Injuries, name, new Vector3(at, 0));
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        o.Tag = tag;
        return o;
    }
}
