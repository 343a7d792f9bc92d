using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tressel;

/// <summary>
/// "Tressel_LevelHorseCare": six phases, each a tray with one tool: soap lathers the muddy coat, the shower rinses
/// the foam and wets the hair, the towel dries the coat, the dryer the hair, the brush undoes the tangles and the
/// spray makes the hair shine.
/// </summary>
public static class TresselHorseCareScene
{
    public const string Name = TresselScenes.HorseCare;
    public static readonly Vector2 PonyAt = new(0, 60);
    public static readonly Vector2[] CoatSpots = [new(-105, 25), new(-5, -95), new(105, -5)];
    public static readonly string[] Phases = ["PhaseSoap", "PhaseShower", "PhaseTowel", "PhaseDryer", "PhaseBrush", "PhaseSpray"];

    public static void Build(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = TresselFrameKit.Canvas(scene, engine, "background_care");
        var bar = TresselToolKit.Bar(canvas, engine);
        var (holder, zones) = TresselToolKit.Holder(canvas, PonyAt);
        var manager = canvas.AddComponent<LevelHorseCareManager>(m => m.characterHolder = holder);
        var phases = canvas.AddChild("Phases", ui: true);
        phases.RectTransform!.StretchToParent();
        var panels = Phases.Select(p => TresselToolKit.Phase(phases, p, engine)).ToArray();
        manager.gamePhases = panels;
        var spot = new Vector2(90, 80);

        var dirt = TresselToolKit.Group(zones, "Dirt", shown: true);
        var mud = CoatSpots.Select((at, i) => SceneKit.Picture(dirt, "Mud" + i, engine.Resources.LoadSprite(TresselArt.Pony("mud")), at, new Vector2(100, 76)).SceneObject).ToArray();

        // Soap: rubbing lathers each muddy spot; the mud under a full lather is gone.
        var soap = TresselToolKit.Tool(panels[0], "ItemSoap", "soap", engine, 3);
        var soapZones = TresselToolKit.Group(zones, "SoapZones", shown: true);
        for (var i = 0; i < CoatSpots.Length; i++)
        {
            var m = mud[i];
            TresselToolKit.Zone<TargetCondition_FadeIn>(soap, soapZones, "Foam" + i, CoatSpots[i], spot, engine,
                z => { z.effectTriggerEnum = EEffectTriggerEnum.OnRub; z.fadeAmount = 40; z.event_TargetDone.Bind(() => m.SetActive(false)); }, "foam", 0f);
        }
        soap.itemDone.Bind(() => soapZones.SetActive(false));

        // Shower: the foam rinses away and the hair gets wet (longer, slimmer, dripping).
        var shower = TresselToolKit.Tool(panels[1], "ItemShower", "shower", engine, 6, bar);
        var showerZones = TresselToolKit.Group(zones, "ShowerZones");
        for (var i = 0; i < CoatSpots.Length; i++)
            TresselToolKit.Zone<TargetCondition_FadeOut>(shower, showerZones, "Foam" + i, CoatSpots[i], spot, engine,
                z => { z.effectTriggerEnum = EEffectTriggerEnum.OnTriggerStay; z.fadeAmount = 50; }, "foam");
        HairWork(shower, showerZones, engine, manager, nameof(LevelHorseCareManager.ManeWet), wet: true);
        shower.itemDone.Bind(() => showerZones.SetActive(false));

        // Towel: rubbing dries the wet coat.
        var towel = TresselToolKit.Tool(panels[2], "ItemTowel", "towel", engine, 3);
        var towelZones = TresselToolKit.Group(zones, "TowelZones");
        for (var i = 0; i < CoatSpots.Length; i++)
            TresselToolKit.Zone<TargetCondition_FadeOut>(towel, towelZones, "Water" + i, CoatSpots[i], spot, engine,
                z => { z.effectTriggerEnum = EEffectTriggerEnum.OnRub; z.fadeAmount = 50; }, "water");

        // Dryer: held on each hair part, the hair shrinks back and stops dripping.
        var dryer = TresselToolKit.Tool(panels[3], "ItemDryer", "dryer", engine, 3, bar);
        var dryerZones = TresselToolKit.Group(zones, "DryerZones");
        HairWork(dryer, dryerZones, engine, manager, nameof(LevelHorseCareManager.ManeDry), wet: false);

        // Brush: rubbing undoes the tangles.
        var brush = TresselToolKit.Tool(panels[4], "ItemBrush", "brush", engine, 3);
        var brushZones = TresselToolKit.Group(zones, "BrushZones");
        TresselToolKit.HairZones<TargetCondition_FadeOut>(brush, brushZones, engine, (z, _) =>
        {
            z.effectTriggerEnum = EEffectTriggerEnum.OnRub;
            z.fadeAmount = 50;
        }, "tangle");

        // Spray: the shine spray makes each clean part sparkle.
        var spray = TresselToolKit.Tool(panels[5], "ItemSpray", "spray", engine, 3, bar);
        var sprayZones = TresselToolKit.Group(zones, "SprayZones");
        TresselToolKit.HairZones<TargetCondition_FinishAfterPeriodOfTime>(spray, sprayZones, engine, (z, i) =>
        {
            z.effectTriggerEnum = EEffectTriggerEnum.OnTriggerStay;
            z.periodOfTime = 0.6f;
            z.event_TargetDone.Bind(manager, nameof(LevelHorseCareManager.ManeStars), i);
        });

        foreach (var tool in new[] { soap, shower, towel, dryer, brush, spray })
            tool.itemDone.Bind(manager, nameof(LevelHorseCareManager.NextPhase));

        manager.ButtonNext = TresselFrameKit.Button(canvas, "ButtonNext", engine, "button_next", TresselToolKit.TrayAt, 200, menu, menu,
            nameof(MenuManager.NavigationButton), TresselScenes.After(Name));
        manager.ButtonNext.AddComponent<Animator>().Controller = TresselMainScene.Bob("Next");
        manager.ButtonNext.SetActive(false); // shown once every phase is done
        foreach (var later in panels.Skip(1)) later.SetActive(false); // the first phase opens the screen; the others wait their turn
        manager.SucsessParticles = Sparkles(canvas, engine, "SucsessParticles", new Vector2(0, 200));
        manager.SucsessParticles.SetActive(false);
        TresselFrameKit.TopButtons(canvas, engine, menu);
        TresselFrameKit.Finish(canvas, engine, menu);
    }

    /// <summary>
    /// A second of the shower or the dryer on each hair part: the wetting or drying starts as the tool arrives, and
    /// the part's drops show (wet) or go (dry) once it is done.
    /// </summary>
    private static void HairWork(ItemDrag tool, SceneObject group, GameEngine engine, LevelHorseCareManager manager, string start, bool wet) =>
        TresselToolKit.HairZones<TargetCondition_FinishAfterPeriodOfTime>(tool, group, engine, (z, i) =>
        {
            z.effectTriggerEnum = EEffectTriggerEnum.OnTriggerStay;
            z.periodOfTime = 1f;
            z.event_TargetTriggerEnter.Bind(manager, start, i);
            z.event_TargetDone.Bind(() => PonyHair.Part(manager.characterSetUpReference, i)?.SceneObject.Find("Drops")?.SetActive(wet));
        });

    /// <summary>A burst of stars over the pony.</summary>
    public static SceneObject Sparkles(SceneObject canvas, GameEngine engine, string name, Vector2 at)
    {
        var o = SceneKit.Place(canvas.AddChild(name, ui: true), at, new Vector2(10, 10));
        o.AddComponent<ParticleSystem>(p =>
        {
            p.Sprite = engine.Resources.LoadSprite(TresselArt.Frame("sparkle_gold"));
            p.RateOverTime = 14f;
            p.StartLifetime = 1.6f;
            p.StartSpeed = 3f;
            p.StartSize = 0.5f;
            p.Shape = ParticleShape.Circle;
            p.ShapeRadius = 2.5f;
            p.GravityModifier = -0.2f;
        });
        return o;
    }
}
