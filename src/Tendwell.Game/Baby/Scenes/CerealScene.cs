/*
 * Builds the cereal feeding scene in one pass of Build and leaves the play to the components it
 * wires up. FeedingStage.Kitchen runs first, because it supplies the controller, canvas and mouth
 * point the rest needs. Build then gives the controller its dish layers and three pourers, whose
 * clips call AnimationEvents methods at set times, and passes the dish's points on to
 * FeedingStage.SpoonAndTissue. The hint points at the end repeat the positions used for the real
 * objects, so the two must be moved together.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// "Baby_Minigame 5B": the baby in its high chair, the dish, and the milk, the cereal box and the fruit bowl in a
/// row; each in turn comes to the pouring place and pours into the dish, the spoon stirs the food and feeds the
/// baby, and the tissue wipes its face.
/// </summary>
public static class CerealScene
{
    public const string Name = Minigame5B.SceneName;
    public static readonly Vector2 DishAt = new(-150, -250), PourAt = new(-70, -480);
    public static readonly Vector2 CerealAt = new(85, -480), FruitBowlAt = new(255, -510);

    public static void Build(Scene scene, GameEngine engine)
    {
        var (game, canvas, mouth) = FeedingStage.Kitchen<Minigame5B>(scene, engine);
        Sprite S(string file) => FeedingStage.S(engine, file);

        // The dish and its food layers, each fading in over the one below.
        var dish = canvas.AddChild("Dish", ui: true);
        // Stretched over the canvas, so DishAt and the like mean the same inside this holder as on
        // the canvas itself.
        dish.RectTransform!.StretchToParent();
        var end = SceneKit.Place(dish.AddChild("DishFoodEndPos", ui: true), DishAt, new Vector2(10, 10));
        game.DishFoodEndPos = end;
        // The index is the food stage: 0 the bare dish, 1 milk, 2 cereal, 3 fruit. Entry 4 is the
        // bare dish again, laid over the others to carry the porridge added below.
        string[] layers = ["dish", "dish_milk", "dish_cereal", "dish_fruits", "dish"];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = SceneKit.Picture(dish, "DishFood" + i, S(layers[i]), DishAt, new Vector2(240, 120));
            layer.RaycastTarget = false;
            if (i > 0)
            {
                // Clear and inactive at once: showing a layer takes both activating its object and
                // raising its alpha.
                layer.Color = new Color(1f, 1f, 1f, 0f);
                layer.SceneObject.SetActive(false);
            }
            game.DishFood[i] = layer;
        }
        game.DishFood[0]!.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var mixed = game.DishFood[4]!.SceneObject;
        // A child of layer 4, so it stays hidden until that layer's object is activated. The two
        // points below share its local space, one at the food's own place and one 16 units lower.
        var food = SceneKit.Picture(mixed, "MixedFood", S("porridge"), new Vector2(0, 28), new Vector2(190, 46));
        food.RaycastTarget = false;
        var foodStart = SceneKit.Place(mixed.AddChild("FoodStartPos", ui: true), new Vector2(0, 28), new Vector2(10, 10));
        var foodEnd = SceneKit.Place(mixed.AddChild("FoodEndPos", ui: true), new Vector2(0, 12), new Vector2(10, 10));
        var pour = SceneKit.Place(canvas.AddChild("DishPour", ui: true), DishAt + new Vector2(130, 210), new Vector2(10, 10));

        // The milk at the pouring place, the cereal box and the fruit bowl beside it; each pours as it is tipped.
        var items = canvas.AddChild("Items", ui: true);
        items.RectTransform!.StretchToParent();
        SceneObject Pourer(string name, string art, Vector2 at, Vector2 size, int number, string kind, string state, float tilt, params (float Time, string Method)[] events)
        {
            var o = FeedingStage.Item(items, name, S(art), at, size);
            o.AddComponent<AnimationEvents>();
            // The milk, for example, tips to 80 by 0.35 s, holds until 1 s and is upright at 1.3
            // s; event times must fall inside that span. Animate uses the clip's name as the state
            // name too.
            var clip = AnimationClip.Create(state, 1.3f).RotationZ("", (0f, 0f), (0.35f, tilt), (1f, tilt), (1.3f, 0f));
            foreach (var (time, method) in events) clip.Event(time, method);
            // Idle goes first because Animate makes the first clip the default state.
            var anim = FeedingStage.Animate(o, name, AnimationClip.Create("Idle", 0.1f).RotationZ("", (0f, 0f)).Build(), clip.Build());
            o.AddComponent<DragItem>(d => { d.animationType = kind; d.ItemNo = number; d.animator = anim; d.TargetPoint = [pour]; });
            return o;
        }
        game.Milk = Pourer("Milk", "milk", PourAt, new Vector2(130, 230), 1, DragItem.Milk, DragItem.InsertMilk, 80f, (1.1f, nameof(AnimationEvents.AnimCerealChangeSprite1)));
        game.Cereal = Pourer("Cereal", "cereal_box", CerealAt, new Vector2(160, 230), 2, DragItem.Cereal, DragItem.InsertCereal, 80f,
            (0.3f, nameof(AnimationEvents.AnimCerealIn)), (0.8f, nameof(AnimationEvents.AnimCerealChangeSprite2)), (1.1f, nameof(AnimationEvents.AnimCerealStop)));
        game.FruitBowl = Pourer("FruitBowl", "fruit_bowl", FruitBowlAt, new Vector2(180, 126), 3, DragItem.FruitBowl, DragItem.InsertFruits, 60f,
            (0.8f, nameof(AnimationEvents.AnimFruitsBowlChangeSprite)));

        FeedingStage.SpoonAndTissue(game, canvas, engine, mouth, end, food.SceneObject, foodStart, foodEnd, game.DishFood[3]);
        BabyStage.ItemHolder(canvas, 560f);
        BabyStage.Menus(canvas, engine, game, new Vector2(0, -80));
        game.psLevelCompleted = BabyStage.Burst(canvas, engine, new Vector2(0, 100));

        var points = canvas.AddChild("TutorialPoints", ui: true);
        points.RectTransform!.StretchToParent();
        SceneObject P(string n, Vector2 at) => BabyStage.Point(points, n, at);
        var pourHint = DishAt + new Vector2(130, 210);
        // Starts and ends pair up by index. All three pourers start at PourAt, where each is
        // dragged from, not at their resting places in the row.
        BabyStage.HintHand(canvas, engine,
            [P("Milk", PourAt), P("Cereal", PourAt), P("FruitBowl", PourAt), P("TP3FS", DishAt), P("Spoon", FeedingStage.ToolAt), P("Tissue", FeedingStage.ToolAt)],
            [P("PourMilk", pourHint), P("PourCereal", pourHint), P("PourFruits", pourHint), P("Stir", DishAt + new Vector2(60, 0)), P("Mouth", mouth), P("Face", mouth)]);
        BabyStage.Finish(scene, engine, canvas);
    }
}
