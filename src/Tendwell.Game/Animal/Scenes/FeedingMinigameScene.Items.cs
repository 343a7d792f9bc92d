/*
 * Builds the things the child handles in the feeding game: the dish, the milk, cereal and napkin,
 * and the spoon. The milk, cereal and napkin share one builder, which joins an invisible drag box
 * to a visible child picture and tests a point against a target; the spoon works by its collider
 * instead. Object names double as paths in the clips of FeedingAnimations, so the two must change
 * together. The dish has to be built before the spoon, which takes the dish's condition as an
 * argument.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using static Animal.MiniGameKit;
using static Tendwell.Game.MiniGames.MiniGameStage;
using Tendwell.Game.DragTargets;

namespace Animal;

public static partial class FeedingMinigameScene
{
    private const float ItemSize = 170f;
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>"FG/DishHolder": the dish with its layers of food; stirring it with the spoon is timed by its zone rule.</summary>
    private static TargetCondition_FinishAfterPeriodOfTime Dish(SceneObject fg, GameEngine engine, MiniGame5Manager manager)
    {
        // The trigger and the Animator sit on the holder, because the clips address "Dish" and
        // "Dish/DishFood1" as paths below it and pulse the scale of "Dish" up to 1.06. The touch
        // zone therefore keeps its size while the picture swells.
        var holder = SceneKit.Place(fg.AddChild("DishHolder", ui: true), DishAt, new Vector2(300, 170));
        holder.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(300, 170); b.IsTrigger = true; });
        var dish = SceneKit.Place(holder.AddChild("Dish", ui: true), Vector2.Zero, new Vector2(300, 170));
        dish.AddComponent<Image>(i => { i.Sprite = S(engine, "Zones/dish_empty.svg"); i.RaycastTarget = false; });
        // The layers all start hidden. The pour clips switch on 1 to 4 by these names; layer 5 is
        // in neither clip.
        for (var i = 1; i <= 5; i++)
        {
            var food = SceneKit.Picture(dish, "DishFood" + i, S(engine, $"Zones/dish_food_{i}.svg"), new Vector2(0, 26), new Vector2(240, 90));
            // The pivot is a picture point, measured down from the top, turned into fractions: 120
            // / 240 = 0.5 and 1 - 45 / 90 = 0.5, the middle.
            if (i == 3) food.RectTransform.Pivot = new Vector2(120f / 240f, 1f - 45f / 90f);
            food.SceneObject.SetActive(false);
        }
        holder.AddComponent<Animator>().Controller = FeedingAnimations.Dish();
        var stir = holder.AddComponent<TargetCondition_FinishAfterPeriodOfTime>(c =>
        {
            c.effectTriggerEnum = EEffectTriggerEnum.OnRub;
            c.periodOfTime = StirSeconds;
            // The spoon goes on feeding after the stirring, so the stirring does not finish the spoon.
            c.countTarget = false;
        });
        stir.event_TargetDone.Bind(manager, nameof(MiniGame5Manager.SpoonMixFinished));
        return stir;
    }

    /// <summary>A snapping item: the draggable box, its picture carrying the component, and its test point.</summary>
    private static (ItemDrag Item, SceneObject Picture) SnappingItem<T>(SceneObject fg, GameEngine engine, string name, string picture,
        string art, SceneObject target) where T : SnappingItem, new()
    {
        var item = EffectKit.Item<ItemDrag>(fg, name, null, OutOfScene, new Vector2(ItemSize, ItemSize), d => d.backToStartPosition = true);
        // The box keeps its Image but shows nothing; the art is on the child, so a clip can tilt
        // or shift it without moving the box.
        item.SceneObject.GetComponent<Image>()!.Color = Clear;
        var pic = SceneKit.Place(item.SceneObject.AddChild(picture, ui: true), Vector2.Zero, new Vector2(ItemSize, ItemSize));
        pic.AddComponent<Image>(i => { i.Sprite = S(engine, art); i.RaycastTarget = false; });
        // The point hangs on the box and not on the picture, so the pour's 10 degree tilt or the
        // napkin's 30 unit swing does not carry it off the target.
        var point = SceneKit.Place(item.SceneObject.AddChild("TestPoint", ui: true), Vector2.Zero, new Vector2(10, 10));
        var snap = pic.AddComponent<T>(c => { c.testPoint = point; c.testDistance = SnapRadius; c.targetPoint = target; });
        // Testing is bracketed by the drag's begin and end. The type is written in full because
        // the plain name means this method inside nameof.
        item.onBeginDrag.Bind(snap, nameof(global::Animal.SnappingItem.StartTestingTarget));
        item.onEndDrag.Bind(snap, nameof(global::Animal.SnappingItem.StopTestingTarget));
        HidesHint(item);
        return (item, pic);
    }

    private static void Milk(SceneObject fg, GameEngine engine, SceneObject target)
    {
        var (_, carton) = SnappingItem<global::Animal.Milk>(fg, engine, "Milk", "MilkCarton", "Tools/milk.svg", target);
        var stream = SceneKit.Picture(carton, "Stream", S(engine, "Zones/milk_stream.svg"), new Vector2(-72, -150), new Vector2(34, 170));
        // Hidden until the pour clip shows it at 0.1 s; the clip hides it again at 1 s.
        stream.SceneObject.SetActive(false);
        carton.AddComponent<Animator>().Controller = FeedingAnimations.Pour("Milk", "InsertMilk", S(engine, "Tools/milk.svg"), S(engine, "Tools/milk_pour.svg"),
            "Stream", nameof(AnimEvents.AnimLiquidIn), nameof(AnimEvents.AnimLiquidStop));
        carton.AddComponent<AnimEvents>();
    }

    private static void Cereal(SceneObject fg, GameEngine engine, SceneObject target)
    {
        var (_, box) = SnappingItem<global::Animal.Cereal>(fg, engine, "Cereal", "CerealBox", "Tools/cereal.svg", target);
        var flakes = SceneKit.Place(box.AddChild("psCereal", ui: true), new Vector2(-65, -60), new Vector2(10, 10));
        // The emitter loops, and the pour clip doses it by switching its object on from 0.1 s to 1
        // s: 0.9 s at 14 a second is about 12 flakes.
        flakes.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = true; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
            p.Sprite = S(engine, "Effects/cereal_flake.svg");
            p.RateOverTime = 14f; p.StartLifetime = new FloatRange(0.4f, 0.6f);
            p.StartSpeed = new FloatRange(0.2f, 0.5f); p.StartSize = new FloatRange(0.2f, 0.3f);
            p.GravityModifier = 1f; p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.1f;
        });
        flakes.SetActive(false);
        box.AddComponent<Animator>().Controller = FeedingAnimations.Pour("Cereal", "InsertCereal", S(engine, "Tools/cereal.svg"), S(engine, "Tools/cereal_pour.svg"),
            "psCereal", nameof(AnimEvents.AnimCerealIn), nameof(AnimEvents.AnimCerealStop));
        box.AddComponent<AnimEvents>();
    }

    private static void Napkin(SceneObject fg, GameEngine engine, SceneObject target)
    {
        var (item, _) = SnappingItem<global::Animal.Tissue>(fg, engine, "TissueHolder", "Tissue", "Tools/napkin.svg", target);
        // Unlike the carton and the box, the napkin has its Animator on the item, since the wipe
        // clip moves a child called "Tissue".
        item.SceneObject.AddComponent<Animator>().Controller = FeedingAnimations.Wipe(S(engine, "Tools/napkin.svg"), S(engine, "Tools/napkin_used.svg"));
        item.SceneObject.AddComponent<AnimEvents>();
    }

    /// <summary>"FG/SpoonHolder": stirs the dish, then carries the food to the pet's mouth one spoonful at a time.</summary>
    private static void Spoon(SceneObject fg, GameEngine engine, TargetConditionBase dish)
    {
        var item = EffectKit.Item<ItemDrag>(fg, "SpoonHolder", null, OutOfScene, new Vector2(150, 150), d => d.backToStartPosition = true);
        item.SceneObject.GetComponent<Image>()!.Color = Clear;
        // The collider is read from the object that carries the dish's condition, so the two must
        // stay together.
        item.targets.Add(dish.GetComponent<Collider2D>()!);
        // Only the spoon's bowl takes food and feeds.
        var bowl = item.SceneObject.GetComponent<BoxCollider2D>()!;
        // With this offset the touch box spans -4 to 56 on both axes of the 150 unit spoon, around
        // the food picture centred at (36, 37).
        bowl.Size = new Vector2(60, 60);
        bowl.Offset = new Vector2(26, 26);
        var spoon = SceneKit.Picture(item.SceneObject, "Spoon", S(engine, "Tools/spoon.svg"), Vector2.Zero, new Vector2(150, 150));
        var food = SceneKit.Picture(spoon.SceneObject, "FoodSpoon", S(engine, "Tools/spoon_food.svg"), new Vector2(36, 37), new Vector2(52, 48));
        food.SceneObject.SetActive(false);
        item.SceneObject.AddComponent<global::Animal.Spoon>();
        // The spoon does not go through SnappingItem, so it has to hook up the hint itself.
        HidesHint(item);
    }

    /// <summary>Picking an item up is the child's work: the hint hides.</summary>
    private static void HidesHint(ItemDrag item) => item.onBeginDrag.Bind(() => Minigame5Tutorial.Instance?.TaskFinished());
}
