using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

public static partial class MouthMinigameScene
{
    /// <summary>A tool's art, its work point (in its 200 × 200 frame) and its sound.</summary>
    private sealed record ToolArt(string Name, string Rest, string Working, Vector2 WorkPoint, string Sound);

    public const string Pliers = "Pliers", Pincette = "Pincette", Spray = "SprayBottle", Syringe = "Syringe", Brush = "ToothBrush";

    private static readonly ToolArt[] ToolArts =
    [
        new(Pliers, "pliers", "pliers_pull", new(188, 98), "ToothPliers"),
        new(Pincette, "tweezers", "tweezers_closed", new(170, 51), "GrickalicaSound"),
        new(Spray, "spray", "spray_on", new(132, 58), "Spray"),
        new(Syringe, "syringe", "syringe_pressed", new(185, 51), "SyrupSound"),
        new(Brush, "toothbrush", "toothbrush_foam", new(160, 60), "ToothBrush"),
    ];

    public const float PliersWait = 1.2f, HoldSeconds = 1f, BrushSeconds = 1.2f;

    /// <summary>The five tools waiting below the screen, the two slide points, and each tool's kind.</summary>
    private static void Tools(SceneObject main, GameEngine engine, MiniGame2Manager manager, Spots spots, SceneObject popUps)
    {
        var on = SceneKit.Place(main.AddChild("ItemPositionOnScreen", ui: true), new Vector2(0, ToolOnScreenY), new Vector2(1, 1));
        var off = SceneKit.Place(main.AddChild("ItemPositionOffScreen", ui: true), new Vector2(0, ToolOffScreenY), new Vector2(1, 1));
        manager.itemPositionOnScreen = on.Transform;
        manager.itemPositionOffScreen = off.Transform;
        var tray = main.AddChild("Tools", ui: true);
        tray.RectTransform!.StretchToParent();
        // The pliers draw two stand-ins; the game puts the pet's two rotten teeth in their place.
        var standIns = SceneKit.Place(main.AddChild("PliersTargets", ui: true), Vector2.Zero, new Vector2(1, 1));
        var stand = new List<SceneObject> { standIns.AddChild("Tooth1", ui: true), standIns.AddChild("Tooth2", ui: true) };

        manager.pliers = Tool(tray, engine, ToolArts[0], t =>
        {
            t.allTargetItems = stand;
            t.targetItemsCountMin = t.targetItemsCountMax = 2;
            t.justDragToAppropriatePlace = true;
            t.needsWaitTime = true;
            t.waitTime = PliersWait;
            // The tooth's own clip pulls it and opens the new-tooth pop-up.
            t.needSpriteSetAndAnimationPlay = true;
        });
        manager.pincette = Tool(tray, engine, ToolArts[1], t =>
        {
            Hold(t, spots.Food, HoldSeconds);
            t.hideTargetGraphics = true;
        });
        manager.sprayBottle = Tool(tray, engine, ToolArts[2], t =>
        {
            Hold(t, spots.Breath, HoldSeconds);
            Fade(t, spots.Breath);
            t.itemParticlePlayWhenOverItem = true;
        });
        manager.syringe = Tool(tray, engine, ToolArts[3], t =>
        {
            Hold(t, spots.Ulcers, HoldSeconds);
            Fade(t, spots.Ulcers);
        });
        manager.toothBrush = Tool(tray, engine, ToolArts[4], t =>
        {
            Hold(t, spots.Tartar, BrushSeconds);
            Fade(t, spots.Tartar);
            t.rub = true;
        });
        _ = popUps;
    }

    private static void Hold(HoldItemOverItem t, List<SceneObject> spots, float seconds)
    {
        t.allTargetItems = spots.ToList();
        t.targetItemsCountMin = t.targetItemsCountMax = spots.Count;
        t.allIndicatorImagesObjectHolders = spots.Select(s => s.Find("IndicatorHolder")!).ToList();
        t.progressTime = seconds;
        t.itemsProgressSpeed = 1f;
        t.playFinishedItemUsingParticle = true;
        t.soundNeedsToPlayWhenOnTarget = true;
    }

    private static void Fade(HoldItemOverItem t, List<SceneObject> spots)
    {
        t.fadeout = true;
        t.allFadeoutImages = spots.Select(s => (IPaintable)s.Find("AnimationHolder")!.GetComponent<Image>()!).ToList();
    }

    /// <summary>
    /// A tool below the screen, held at its work point; it shows its working picture over a spot and plays its own
    /// sound there. Out of sight it takes no touch: its slide switches its collider on.
    /// </summary>
    private static SceneObject Tool(SceneObject tray, GameEngine engine, ToolArt art, Action<HoldItemOverItem> kind)
    {
        var tool = SceneKit.Place(tray.AddChild(art.Name, ui: true), new Vector2(0, ToolOffScreenY), new Vector2(200, 200));
        tool.RectTransform!.Pivot = new Vector2(art.WorkPoint.X / 200f, 1f - art.WorkPoint.Y / 200f);
        var rest = S(engine, $"Tools/{art.Rest}.svg");
        var working = S(engine, $"Tools/{art.Working}.svg");
        tool.AddComponent<Image>(i => i.Sprite = rest);
        tool.AddComponent<CanvasGroup>();
        // Held by its picture, working with its whole head: the box is the picture, round its centre.
        tool.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = new Vector2(180, 180);
            b.Offset = new Vector2(100f - art.WorkPoint.X, art.WorkPoint.Y - 100f);
            b.IsTrigger = true;
            b.Enabled = false;
        });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var anim = tool.AddComponent<Animator>(a => a.Controller = AnimatorController.Create(art.Name)
            .Layer("Base", l => l
                .State(art.Name + "Idle", AnimationClip.Create(art.Name + "Idle", 0.1f).Sprite("", (0f, rest)).Build())
                .State(art.Name + "Work", AnimationClip.Create(art.Name + "Work", 0.4f).Loop().Sprite("", (0f, working))
                    .Scale("", (0f, 1f), (0.2f, 1.04f), (0.4f, 1f)).Build())
                .DefaultState(art.Name + "Idle"))
            .Build());
        if (art.Name == Spray) Mist(tool, engine);
        tool.AddComponent<ItemDragScript>(d => d.draggingSpeed = 20f);
        tool.AddComponent<HoldItemOverItem>(t =>
        {
            t.anim = anim;
            t.itemAnimatedWhenOverItem = true;
            t.animationName = art.Name + "Work";
            t.soundName = art.Sound;
            kind(t);
        });
        return tool;
    }

    /// <summary>The spray's mint mist, from its nozzle while it is over the bad breath.</summary>
    private static void Mist(SceneObject tool, GameEngine engine) =>
        SceneKit.Place(tool.AddChild("ParticleHolder", ui: true), Vector2.Zero, new Vector2(10, 10)).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
            p.Sprite = S(engine, "Effects/particle_bubble.svg");
            p.RateOverTime = 14f; p.StartLifetime = new FloatRange(0.3f, 0.6f); p.StartSpeed = new FloatRange(0.6f, 1.2f);
            p.StartSize = new FloatRange(0.15f, 0.3f); p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.1f; p.SortingOrder = 20;
        });
}
