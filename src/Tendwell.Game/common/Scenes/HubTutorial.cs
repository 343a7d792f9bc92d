using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>The first-run tutorial over the hub: a hand points at a tile, a locked tile, the chest, the toolbox, sound and settings.</summary>
public static class HubTutorial
{
    /// <summary>The six spots in canvas units from the centre (720 × 1280 reference).</summary>
    public static readonly Vector2[] Spots =
    {
        new(-168, 246), new(168, 246), new(240, -520), new(-250, -530), new(-270, 522), new(270, 522),
    };

    public static void Build(SceneObject canvas, GameEngine engine, Scene scene)
    {
        var holder = canvas.AddChild("Tutorial", ui: true);
        holder.RectTransform!.StretchToParent();
        holder.AddComponent<Image>(i => i.Color = Color.Clear); // catches taps, draws nothing
        SceneKit.Picture(holder, "Hand", HubScene.Art(engine, "hand"), Spots[0], new Vector2(140, 168));
        var animator = holder.AddComponent<Animator>();
        animator.Controller = HubAnimations.Tutorial(Spots);
        holder.SetActive(false);

        var manager = scene.AddRoot("TutorialManager").AddComponent<TutorialManager>();
        manager.animationHolder = holder;
        manager.tutorialAnimator = animator;
        holder.AddComponent<Button>().OnClick.Bind(manager, nameof(manager.tabNextStep));
    }
}
