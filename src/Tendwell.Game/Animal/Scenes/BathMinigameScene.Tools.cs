/*
 * Builds the interactive objects of the bath under the "FG" canvas object, one method for each.
 * Draggable tools come from EffectKit.Item, which supplies the drag; the tool's own component, its
 * Animator from BathAnimations and the begin and end drag handlers are then added to it. Where art
 * is animated apart from the drag, the dragged object has a clear image and the visible picture is
 * a child. The dryer, the brush and the water start inactive and have to be switched on for their
 * turn.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using static Animal.MiniGameKit;
using static Tendwell.Game.MiniGames.MiniGameStage;
using Tendwell.Game.DragTargets;

namespace Animal;

public static partial class BathMinigameScene
{
    private const float ToolSize = 150f;
    private static readonly Vector2 DryerPictureAt = new(60, 0);
    /// <summary>
    /// Alpha 0 hides an image but leaves it in place as the area that a finger can grab.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>"FG/Shower": the button with its head and stream, and the tub's water below it.</summary>
    private static void Shower(SceneObject fg, GameEngine engine)
    {
        var shower = SceneKit.Place(fg.AddChild("Shower", ui: true), ShowerAt, new Vector2(200, 200));
        shower.AddComponent<Image>(i => i.Sprite = S(engine, "Tools/shower.svg"));
        // Starts locked, so a press does nothing until Interactable is set.
        shower.AddComponent<Button>(b => b.Interactable = false);
        // Named to match BathAnimations.Stream. Centred at -215 with height 500, it reaches from
        // 35 above the shower's centre to 465 below it.
        var stream = SceneKit.Picture(shower, "Stream", S(engine, "Zones/shower_stream.svg"), new Vector2(40, -215), new Vector2(240, 500));
        stream.SceneObject.SetActive(false);
        // Children are placed from their parent's centre, so canvas points are subtracted: WaterAt
        // - ShowerAt is (60, -692). The swirl below does the same from the water and lands at
        // (145, -33).
        var water = SceneKit.Picture(shower, "BathWater", S(engine, "Zones/bath_water_low.svg"), WaterAt - ShowerAt, new Vector2(560, 220));
        var swirl = SceneKit.Picture(water.SceneObject, "Swirl", S(engine, "Zones/drain_swirl.svg"), PlugAt - WaterAt + new Vector2(-70, 40), new Vector2(120, 70));
        swirl.SceneObject.SetActive(false);
        water.SceneObject.AddComponent<Animator>().Controller = BathAnimations.Water(engine);
        // Stays inactive because the Animator's default state is Fill: switching the object on is
        // what starts the filling.
        water.SceneObject.SetActive(false);
        shower.AddComponent<Animator>().Controller = BathAnimations.Shower(engine);
        // Sits on the same object as the Animator, whose clips raise PlaySound, StopSound and
        // PetShowered here.
        shower.AddComponent<AnimEvents>();
    }

    /// <summary>"FG/BathTubPlug": pulled by a drag once the shower is off (up, to "FG/BathTubPlugPull"); its first child shows it.</summary>
    private static void Plug(SceneObject fg, GameEngine engine)
    {
        var plug = SceneKit.Place(fg.AddChild("BathTubPlug", ui: true), PlugAt, new Vector2(110, 140));
        plug.AddComponent<Image>(i => i.Color = Clear);
        // An unseen marker 160 units above the plug. It is a sibling and not a child, so it stays
        // put while the plug is dragged.
        var pullTo = SceneKit.Place(fg.AddChild("BathTubPlugPull", ui: true), PlugPullTo, new Vector2(10, 10));
        plug.AddComponent<BathTubPlug>(p => p.pullTo = pullTo);
        // The animation moves this child and not the dragged object, so the clip's PositionY keys
        // do not fight the drag over the same position.
        var picture = SceneKit.Picture(plug, "Plug", S(engine, "Zones/plug.svg"), Vector2.Zero, new Vector2(80, 110));
        picture.SceneObject.AddComponent<Animator>().Controller = BathAnimations.Plug(engine);
        picture.SceneObject.AddComponent<AnimEvents>();
    }

    /// <summary>"FG/SoapHolder/Soap": foam while it is rubbed on the soaping zones.</summary>
    private static void Soap(SceneObject fg, GameEngine engine)
    {
        var holder = SceneKit.Place(fg.AddChild("SoapHolder", ui: true), SoapAt, new Vector2(ToolSize, ToolSize));
        var item = EffectKit.Item(holder, "Soap", S(engine, "Tools/soap.svg"), Vector2.Zero, new Vector2(ToolSize, ToolSize), Dragged(false));
        var soap = item.SceneObject;
        // Lies 45 below the centre, in the lower part of the 150-unit picture, and moves with the
        // soap because it is its child.
        var point = SceneKit.Place(soap.AddChild("TestPoint", ui: true), new Vector2(0, -45), new Vector2(10, 10));
        soap.AddComponent<Animator>().Controller = BathAnimations.Scrub(engine, "Soap", "", "Tools/soap.svg", "Tools/soap_scrub.svg");
        var component = soap.AddComponent<Soap>(s =>
        {
            s.testPoint = point;
            s.testDistance = SoapRadius;
            // The template has to be registered under this path already; Build calls
            // BathPet.Register first for that reason.
            s.bubbleTemplate = engine.Resources.LoadTemplate(BathPet.BubblePath);
        });
        // The full name is needed because inside this class plain Soap in an expression means the
        // method above, not the component. The same holds for Towel.
        item.onBeginDrag.Bind(component, nameof(global::Animal.Soap.StartMakingBubbles));
        item.onEndDrag.Bind(component, nameof(global::Animal.Soap.StopMakingBubbles));
    }

    /// <summary>"FG/Towel": the towel rubs the wet pet dry; "TestPoint" beside the towel's picture is where it wipes.</summary>
    private static void Towel(SceneObject fg, GameEngine engine)
    {
        var item = EffectKit.Item(fg, "Towel", null, TowelAt, new Vector2(ToolSize, ToolSize), Dragged(false));
        item.SceneObject.GetComponent<Image>()!.Color = Clear;
        var inner = SceneKit.Place(item.SceneObject.AddChild("TowelHolder", ui: true), Vector2.Zero, new Vector2(ToolSize, ToolSize));
        SceneKit.Picture(inner, "TowelImage", S(engine, "Tools/towel.svg"), Vector2.Zero, new Vector2(ToolSize, ToolSize));
        // The Animator sits on the holder and turns only "TowelImage", so the TestPoint, a child
        // of the item, does not swing with the wiggle.
        inner.AddComponent<Animator>().Controller = BathAnimations.Scrub(engine, "Towel", "TowelImage", null, null);
        SceneKit.Place(item.SceneObject.AddChild("TestPoint", ui: true), Vector2.Zero, new Vector2(10, 10));
        var towel = inner.AddComponent<Towel>(t => { t.testDistance = TowelRadius; t.towelImage = S(engine, "Tools/towel_rub.svg"); });
        // Each end of the drag has two handlers, one for the wiping and one for the picture; a
        // change to one pair needs its match in the other.
        item.onBeginDrag.Bind(towel, nameof(global::Animal.Towel.StartTowelCleaning));
        item.onBeginDrag.Bind(towel, nameof(global::Animal.Towel.SetTowelImage));
        item.onEndDrag.Bind(towel, nameof(global::Animal.Towel.StopTowelCleaning));
        item.onEndDrag.Bind(towel, nameof(global::Animal.Towel.UnSetTowelImage));
    }

    /// <summary>"FG/HairDryer": comes in for the drying, blows air while it is on the fur.</summary>
    private static void Dryer(SceneObject fg, GameEngine engine)
    {
        var item = EffectKit.Item(fg, "HairDryer", null, DryerAt, new Vector2(ToolSize, ToolSize), Dragged(true));
        var dryer = item.SceneObject;
        dryer.GetComponent<Image>()!.Color = Clear;
        // The dryer faces the pet from the right, its nozzle near the finger, so the air held on the fur blows across it.
        var picture = SceneKit.Picture(dryer, "DryerImage", S(engine, "Tools/dryer.svg"), DryerPictureAt, new Vector2(ToolSize, ToolSize));
        // Works out at (20, 20) from the dryer's centre. The air picture is 180 wide and centred
        // 90 further left, so its right edge meets the nozzle.
        var nozzle = DryerPictureAt + new Vector2(-40, 20);
        // The stream of air shows while the dryer is held; the puffs come only while it blows on the fur.
        var stream = SceneKit.Picture(dryer, "Air", S(engine, "Zones/dryer_air.svg"), nozzle - new Vector2(90, 0), new Vector2(180, 98));
        stream.SceneObject.SetActive(false);
        var air = SceneKit.Place(dryer.AddChild("ParticleHolder", ui: true), nozzle, new Vector2(10, 10));
        air.AddComponent<ParticleSystem>(p =>
        {
            // Emission waits for a Play call. In world space, puffs already sent out stay where
            // they are when the dryer moves on.
            p.PlayOnAwake = false; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
            p.Sprite = S(engine, "Zones/dryer_air.svg");
            // At 6 puffs a second that live 0.35 to 0.5 seconds, about two or three are in the air
            // at once.
            p.RateOverTime = 6f; p.StartLifetime = new FloatRange(0.35f, 0.5f);
            p.StartSpeed = new FloatRange(0.6f, 1f); p.StartSize = new FloatRange(0.4f, 0.55f);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.05f;
        });
        dryer.AddComponent<Animator>().Controller = BathAnimations.ComeAndGo("HairDryer", "DryerImage");
        dryer.AddComponent<global::Animal.Dryer>();
        Sprite rest = S(engine, "Tools/dryer.svg"), on = S(engine, "Tools/dryer_on.svg");
        // The sprite is set directly, which holds because the ComeAndGo clips key scale and
        // activity but no sprite.
        item.onBeginDrag.Bind(() => { picture.Sprite = on; stream.SceneObject.SetActive(true); });
        item.onEndDrag.Bind(() => { picture.Sprite = rest; stream.SceneObject.SetActive(false); });
        dryer.SetActive(false);
    }

    /// <summary>"FG/Brush": comes in for the brushing; its first child works the bristles.</summary>
    private static void Brush(SceneObject fg, GameEngine engine)
    {
        var item = EffectKit.Item(fg, "Brush", null, BrushAt, new Vector2(ToolSize, ToolSize), Dragged(true));
        var brush = item.SceneObject;
        brush.GetComponent<Image>()!.Color = Clear;
        var picture = SceneKit.Picture(brush, "BrushImage", S(engine, "Tools/brush.svg"), Vector2.Zero, new Vector2(ToolSize, ToolSize));
        picture.SceneObject.AddComponent<Animator>().Controller = BathAnimations.Bristles(engine);
        // Two Animators act on BrushImage: its own Bristles one sets sprite and rotation, this one
        // on the parent sets scale. They touch different properties, so a rotation or sprite track
        // added to ComeAndGo would clash.
        brush.AddComponent<Animator>().Controller = BathAnimations.ComeAndGo("Brush", "BrushImage");
        brush.AddComponent<global::Animal.Brush>();
        brush.SetActive(false);
    }

    /// <summary>Bath tools glide home when let go; each waits undraggable until its phase.</summary>
    private static Action<ItemDrag> Dragged(bool draggable) => d =>
    {
        d.backToStartPosition = true;
        // False for the soap and the towel, which are in view from the start and must be unlocked
        // later. The dryer and the brush pass true, since being inactive already keeps them out of
        // reach.
        d.isDraggable = draggable;
        d.scaleWhenGrabbed = true;
        d.scaleVector = new Vector3(1.1f, 1.1f, 1f);
    };
}
