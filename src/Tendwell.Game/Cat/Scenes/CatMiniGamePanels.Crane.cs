using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

public static partial class CatMiniGamePanels
{
    public const string CraneName = "CraneGame";

    /// <summary>How far the claw drops along the arm: deep enough to reach the lowest candy at the widest swing.</summary>
    public const float ClawDrop = 470f;

    /// <summary>
    /// The crane game ("CraneGame"). The clinic shows the panel, then calls <see cref="CraneGameManager.StartGame"/>
    /// on the returned manager; the game reports its end through <see cref="MiniGameClinic.Current"/>.
    /// </summary>
    public static (SceneObject Panel, CraneGameManager Manager) Crane(SceneObject parent, GameEngine engine)
    {
        var panel = Panel(parent, engine, CraneName, "crane_panel.svg");
        var bar = ProgressBar(panel, engine);

        var arm = SceneKit.Place(panel.AddChild("CraneArm", ui: true), FromTopLeft(360, 260), new Vector2(60, 440));
        arm.RectTransform!.Pivot = new Vector2(0.5f, 1f - 24f / 440f);
        arm.AddComponent<Image>(i => { i.Sprite = Load(engine, "crane_arm.svg"); i.RaycastTarget = false; });

        // The claw hangs at the arm's end; its holder is what the grab moves down and up.
        var claw = SceneKit.Place(arm.AddChild("Claw", ui: true), new Vector2(0, 30 - 440), new Vector2(140, 120), new Vector2(0.5f, 1f));
        var holder = SceneKit.Place(claw.AddChild("ClawHolder", ui: true), Vector2.Zero, new Vector2(140, 120));
        Picture(holder, engine, "Open", "crane_claw_open.svg", Vector2.Zero, new Vector2(140, 120));
        Picture(holder, engine, "Closed", "crane_claw_closed.svg", Vector2.Zero, new Vector2(140, 120)).SceneObject.SetActive(false);
        var trigger = SceneKit.Place(holder.AddChild("ClawTrigger", ui: true), new Vector2(0, -30), new Vector2(90, 60));
        trigger.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(90, 60); b.IsTrigger = true; });
        trigger.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        trigger.AddComponent<CraneCandyDetection>();
        var hold = SceneKit.Place(holder.AddChild("CandyHolder", ui: true), new Vector2(0, -50), new Vector2(10, 10));
        claw.AddComponent<Animator>(a => a.Controller = CatMiniGameAnimations.Claw());
        claw.AddComponent<CraneGameAnimationEvents>();

        var controls = arm.AddComponent<CraneControlls>(c => c.craneColliderHolder = holder);
        var manager = panel.AddComponent<CraneGameManager>(m =>
        {
            m.craneObject = arm;
            m.craneCollider = hold;
            m.progressBar = bar;
            m.progressBarFillSpeed = 0.02f;
            m.craneRotationSpeed = 1.5f;
            m.maxCraneAngle = 30f;
            m.maxPoints = 5;
            m.candys = Enumerable.Range(1, 5).Select(k => CandyTemplate(k)).ToArray();
        });
        _ = controls;
        panel.SetActive(false);
        return (panel, manager);
    }

    private static ObjectTemplate CandyTemplate(int kind) => new($"Cat/MiniGames/Candy{kind}", engine =>
    {
        var candy = new SceneObject($"Candy{kind}", ui: true) { Tag = CraneGameManager.CandyTag };
        SceneKit.Place(candy, Vector2.Zero, new Vector2(100, 100));
        Picture(candy, engine, "Picture", $"candy_{kind}.svg", Vector2.Zero, new Vector2(100, 100));
        candy.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(90, 90); b.IsTrigger = true; });
        candy.AddComponent<Animator>(a => a.Controller = CatMiniGameAnimations.Candy());
        // The caught candy's end counts the catch from its own animation.
        candy.AddComponent<CraneGameAnimationEvents>();
        return candy;
    });
}
