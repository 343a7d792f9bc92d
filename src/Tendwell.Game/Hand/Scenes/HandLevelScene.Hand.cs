using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Hand;

public static partial class HandLevelScene
{
    public const string FrontName = "FrontHand", BackName = "BackHand", XRayGroup = "XRaySpot";

    /// <summary>The hand canvas's centre (600 × 860 at (60, 60) on the screen) in world units.</summary>
    public static readonly Vector3 HandAt = new(0, 1.5f, 0);

    /// <summary>The injury group of each tool, by the tools' index order; the front view holds the first five names.</summary>
    private static readonly string[] FrontGroups = ["thorns", "blackHoles", "fingersCalusses", "cremeCuts", "cuts"];
    private static readonly string[] BackGroups = ["IceFingers", "nails", "backCuts", "bite", "bandagePlace", XRayGroup];

    public static readonly string[] GroupOfTool =
        ["IceFingers", "backCuts", "cremeCuts", "fingersCalusses", "thorns", "blackHoles", "bite", "bandagePlace", "cuts", "cuts", "nails", "thorns", "nails", XRayGroup];

    /// <summary>The two views are exact mirrors: each is squeezed to nothing about the middle, swapped, and widened again.</summary>
    public static AnimatorController TurnController() => AnimatorController.Create("HandTurn")
        .Layer("Base", l => l
            .State("HandStill", AnimationClip.Create("HandStill", 0.1f).Scale("", (0f, Vector3.One)).Build())
            .State(LevelManager.FrontToBack, Turn(LevelManager.FrontToBack, FrontName, BackName))
            .State(LevelManager.BackToFront, Turn(LevelManager.BackToFront, BackName, FrontName))
            .DefaultState("HandStill"))
        .Build();

    private static AnimationClip Turn(string name, string from, string to) => AnimationClip.Create(name, 0.5f)
        .Scale("", (0f, Vector3.One), (0.25f, new Vector3(0f, 1f, 1f)), (0.5f, Vector3.One))
        .Active(from, (0f, true), (0.25f, false)).Active(to, (0f, false), (0.25f, true)).Build();

    /// <summary>One view of the hand: the arm behind, the hand picture, and its injury groups, each a holder of its spots.</summary>
    private static (SceneObject View, SpriteRenderer Hand, SpriteRenderer Arm) View(SceneObject holder, GameEngine engine, string name, string kind, string[] groups)
    {
        var res = engine.Resources;
        var view = SceneKit.Child(holder, name, Vector3.Zero);
        var arm = SceneKit.Sprite(SceneKit.Child(view, "Arm", new Vector3(0, -5.6f, 0)), res.LoadSprite(HandLevelArt.Patient($"arm_{kind}", 1)), 0);
        var hand = SceneKit.Sprite(SceneKit.Child(view, "Hand", Vector3.Zero), res.LoadSprite(HandLevelArt.Patient($"hand_{kind}", 1)), 1);
        foreach (var g in groups) SceneKit.Child(view, g, Vector3.Zero);
        return (view, hand, arm);
    }

    public sealed record HandViews(SceneObject Holder, SceneObject Front, SceneObject Back, SpriteRenderer FrontHand, SpriteRenderer BackHand,
        SpriteRenderer FrontArm, SpriteRenderer BackArm, Animator Animator);

    private static HandViews BuildHand(Scene scene, GameEngine engine)
    {
        var holder = scene.AddRoot("HandHolder");
        holder.Transform.Position = HandAt;
        var animator = holder.AddComponent<Animator>(a => a.Controller = TurnController());
        var front = View(holder, engine, FrontName, "front", FrontGroups);
        var back = View(holder, engine, BackName, "back", BackGroups);
        back.View.SetActive(false);
        return new HandViews(holder, front.View, back.View, front.Hand, back.Hand, front.Arm, back.Arm, animator);
    }

    /// <summary>The group a tool's spots go in, on the view they are on.</summary>
    private static SceneObject GroupOf(HandViews hand, int toolIndex)
    {
        var name = GroupOfTool[toolIndex];
        return hand.Front.Find(name) ?? hand.Back.Find(name)!;
    }
}
