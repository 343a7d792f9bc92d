/*
 * Creates the mouth game's five tools and hands them to MiniGame2Manager, along with the on-screen
 * and off-screen points they slide between. Tools needs the spots from InjuriesHolder, since four
 * of the tools take a group of them as targets; the pliers work on teeth instead. Each tool is
 * made by PetToolKit.Tool from its ToolArts entry, and its callback sets how it treats a target.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

public static partial class MouthMinigameScene
{
    public const string Pliers = "Pliers", Pincette = "Pincette", Spray = "SprayBottle", Syringe = "Syringe", Brush = "ToothBrush";

    /// <summary>
    /// Tools picks these entries by index, so their order is fixed: 0 pliers, 1 tweezers, 2 spray,
    /// 3 syringe, 4 brush.
    /// </summary>
    private static readonly PetToolKit.ToolArt[] ToolArts =
    [
        new(Pliers, "pliers", "pliers_pull", new(188, 98), "ToothPliers"),
        new(Pincette, "tweezers", "tweezers_closed", new(170, 51), "GrickalicaSound"),
        new(Spray, "spray", "spray_on", new(132, 58), "Spray"),
        new(Syringe, "syringe", "syringe_pressed", new(185, 51), "SyrupSound"),
        new(Brush, "toothbrush", "toothbrush_foam", new(160, 60), "ToothBrush"),
    ];

    /// <summary>
    /// The tools' starting place, the same point as "ItemPositionOffScreen": 370 units under the
    /// on-screen height of -470.
    /// </summary>
    private static readonly Vector2 Below = new(0, ToolOffScreenY);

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

        // The pliers are set up by hand rather than through Hold. Both counts are 2 to match the
        // two teeth, and the 1.2 s wait outlasts the 1 s pull clip, whose last event opens the
        // pop-up.
        manager.pliers = PetToolKit.Tool(tray, engine, ToolArts[0], Below, t =>
        {
            t.allTargetItems = stand;
            t.targetItemsCountMin = t.targetItemsCountMax = 2;
            t.justDragToAppropriatePlace = true;
            t.needsWaitTime = true;
            t.waitTime = PliersWait;
            // The tooth's own clip pulls it and opens the new-tooth pop-up.
            t.needSpriteSetAndAnimationPlay = true;
        });
        // Food spots have no treated picture beneath them, so hiding the graphics leaves the place
        // empty.
        manager.pincette = PetToolKit.Tool(tray, engine, ToolArts[1], Below, t =>
        {
            PetToolKit.Hold(t, spots.Food, HoldSeconds);
            t.hideTargetGraphics = true;
        });
        // The bad breath has a fresh-breath picture lying under it, which shows as the untreated
        // one fades.
        manager.sprayBottle = PetToolKit.Tool(tray, engine, ToolArts[2], Below, t =>
        {
            PetToolKit.Hold(t, spots.Breath, HoldSeconds);
            PetToolKit.Fade(t, spots.Breath);
            t.itemParticlePlayWhenOverItem = true;
        }, tool => Mist(tool, engine));
        manager.syringe = PetToolKit.Tool(tray, engine, ToolArts[3], Below, t =>
        {
            PetToolKit.Hold(t, spots.Ulcers, HoldSeconds);
            PetToolKit.Fade(t, spots.Ulcers);
        });
        // The only tool here with rub set, and it holds for 1.2 s where the other three spot tools
        // take 1 s.
        manager.toothBrush = PetToolKit.Tool(tray, engine, ToolArts[4], Below, t =>
        {
            PetToolKit.Hold(t, spots.Tartar, BrushSeconds);
            PetToolKit.Fade(t, spots.Tartar);
            t.rub = true;
        });
        _ = popUps;
    }

    /// <summary>The spray's mint mist, from its nozzle while it is over the bad breath.</summary>
    private static void Mist(SceneObject tool, GameEngine engine) =>
        SceneKit.Place(tool.AddChild("ParticleHolder", ui: true), Vector2.Zero, new Vector2(10, 10)).AddComponent<ParticleSystem>(p =>
        {
            // It does not play on awake, so the mist stays off until the tool starts it over a
            // spot. Simulated in world space, bubbles already released do not follow the moving
            // tool. At 14 a second living up to 0.6 s, about 8 are alive at most.
            p.PlayOnAwake = false; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
            p.Sprite = S(engine, "Effects/particle_bubble.svg");
            p.RateOverTime = 14f; p.StartLifetime = new FloatRange(0.3f, 0.6f); p.StartSpeed = new FloatRange(0.6f, 1.2f);
            p.StartSize = new FloatRange(0.15f, 0.3f); p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.1f; p.SortingOrder = 20;
        });
}
