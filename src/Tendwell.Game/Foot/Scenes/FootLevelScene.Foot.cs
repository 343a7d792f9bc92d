/*
 * Builds the foot in the world as one holder with two views, the sole in front and the top at the
 * back, each with a leg, a foot picture and empty groups for the tools' spots. The level's Build
 * calls BuildFoot first, then GroupOf for each tool to find the group its spots go into. The view
 * names are also the paths the turn clips switch on and off, so both must stay the same.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Foot;

public static partial class FootLevelScene
{
    public const string FrontName = "FrontFoot", BackName = "BackFoot", XRayGroup = "XRaySpot";

    /// <summary>The foot canvas's centre (600 × 900 at (60, 60) on the screen) in world units.</summary>
    public static readonly Vector3 FootAt = new(0, 1.3f, 0);

    /// <summary>
    /// A name used in GroupOfTool has to be in one of these two lists, or GroupOf finds no group
    /// for that tool.
    /// </summary>
    private static readonly string[] FrontGroups = ["cuts", "cremeCuts", "fingersCalusses", "blackHoles", "glass", "thorns"];
    private static readonly string[] BackGroups = ["IceFingers", "nails", "backCuts", "bite", "bandagePlace", XRayGroup];

    /// <summary>The group of each tool's spots, in the tools' table order.</summary>
    private static readonly string[] GroupOfTool =
        ["thorns", "thorns", "fingersCalusses", "cremeCuts", "blackHoles", "cuts", "cuts", "IceFingers", "backCuts", "bite", "bite", "bandagePlace", "nails", "nails", XRayGroup];

    public sealed record FootViews(SceneObject Holder, SceneObject Front, SceneObject Back, SpriteRenderer Sole, SpriteRenderer Top,
        SpriteRenderer LegFront, SpriteRenderer LegBack, Animator Animator);

    /// <summary>The foot squeezes to nothing about its middle, the sole and the top swap, and it widens again.</summary>
    public static AnimatorController TurnController() => AnimatorController.Create("FootTurn")
        .Layer("Base", l => l
            .State("FootStill", AnimationClip.Create("FootStill", 0.1f).Scale("", (0f, Vector3.One)).Build())
            .State(Hand.LevelManager.FrontToBack, Turn(Hand.LevelManager.FrontToBack, FrontName, BackName))
            .State(Hand.LevelManager.BackToFront, Turn(Hand.LevelManager.BackToFront, BackName, FrontName))
            .DefaultState("FootStill"))
        .Build();

    /// <summary>
    /// The views swap at 0.25 s, just when the width reaches 0, so the change of picture is not
    /// seen.
    /// </summary>
    private static AnimationClip Turn(string name, string from, string to) => AnimationClip.Create(name, 0.5f)
        .Scale("", (0f, Vector3.One), (0.25f, new Vector3(0f, 1f, 1f)), (0.5f, Vector3.One))
        .Active(from, (0f, true), (0.25f, false)).Active(to, (0f, false), (0.25f, true)).Build();

    /// <summary>One view: the leg behind (its top edge at the given canvas y), the foot picture, and its injury groups.</summary>
    private static (SceneObject View, SpriteRenderer Foot, SpriteRenderer Leg) View(SceneObject holder, GameEngine engine, string name,
        string foot, string leg, float legTop, float legHeight, string[] groups)
    {
        var res = engine.Resources;
        var view = SceneKit.Child(holder, name, Vector3.Zero);
        // Turns canvas pixels, y down from the top, into units from the middle of the 900 px
        // canvas: a top of 640 and a height of 260 give (450 - 640 - 130) / 100 = -3.2.
        var legAt = new Vector3(0, (450 - legTop - legHeight / 2) / 100f, 0);
        // Patient 1's pictures only fill the slots at first; the renderers are returned so that
        // Wire can hand them to LimbDress.
        var legPicture = SceneKit.Sprite(SceneKit.Child(view, "Leg", legAt), res.LoadSprite(FootLevelArt.Patient(leg, 1)), 0);
        var footPicture = SceneKit.Sprite(SceneKit.Child(view, "Foot", Vector3.Zero), res.LoadSprite(FootLevelArt.Patient(foot, 1)), 1);
        foreach (var g in groups) SceneKit.Child(view, g, Vector3.Zero);
        return (view, footPicture, legPicture);
    }

    private static FootViews BuildFoot(Scene scene, GameEngine engine)
    {
        var holder = scene.AddRoot("FootHolder");
        holder.Transform.Position = FootAt;
        var animator = holder.AddComponent<Animator>(a => a.Controller = TurnController());
        var front = View(holder, engine, FrontName, "foot_sole", "leg_front", 640, 260, FrontGroups);
        var back = View(holder, engine, BackName, "foot_top", "leg_back", 800, 400, BackGroups);
        back.View.SetActive(false);
        return new FootViews(holder, front.View, back.View, front.Foot, back.Foot, front.Leg, back.Leg, animator);
    }

    /// <summary>
    /// The index is the tool's place in FootLevelTools.All. Index 7 gives "IceFingers", which the
    /// front view lacks, so the back view's group is taken.
    /// </summary>
    private static SceneObject GroupOf(FootViews foot, int toolIndex)
    {
        var name = GroupOfTool[toolIndex];
        return foot.Front.Find(name) ?? foot.Back.Find(name)!;
    }
}
