/*
 * Builds the fruit-blending and feeding mini-game on the kitchen that FeedingStage.Kitchen
 * supplies, and fills in the fields of its Minigame5A controller. The dish, blender and fruits are
 * made here, each with small animators whose clips are known by name; FeedingStage.SpoonAndTissue
 * adds the feeding tools once the dish's food and its marks exist. Much of it starts hidden or
 * disabled, since the steps follow one another under the controller. The hint points repeat the
 * objects' offsets as canvas points, so moving an object means moving its hint.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// "Baby_Minigame 5A": the baby in its high chair, four fruits on the table and the blender beside them; three
/// fruits go into the jug, the switch blends them, the jug pours the mash into the dish, the spoon feeds the baby
/// and the tissue wipes its face.
/// </summary>
public static class BlenderScene
{
    public const string Name = Minigame5A.SceneName;
    public static readonly Vector2 BlenderAt = new(210, -220), DishAt = new(-150, -250);
    /// <summary>
    /// Each name stands for two pictures, the fruit itself and "chop_" plus the name. FruitX runs
    /// parallel and needs an entry for each fruit.
    /// </summary>
    public static readonly string[] Fruits = ["apple", "banana", "strawberry", "pear"];
    public static readonly float[] FruitX = [-290f, -160f, -30f, 100f];
    public const float FruitY = -480f;

    public static void Build(Scene scene, GameEngine engine)
    {
        var (game, canvas, mouth) = FeedingStage.Kitchen<Minigame5A>(scene, engine);
        Sprite S(string file) => FeedingStage.S(engine, file);

        // The dish comes in after the blending; the mash settles in it.
        var dish = SceneKit.Place(canvas.AddChild("Dish", ui: true), DishAt, new Vector2(240, 120));
        SceneKit.Picture(dish, "Plate", S("dish"), Vector2.Zero, new Vector2(240, 120)).RaycastTarget = false;
        // "Start" runs from scale 0 to 0 and so keeps the dish out of sight until "showDish" grows
        // it.
        game.animDish = FeedingStage.Animate(dish, "Dish", FeedingStage.Grow("Start", 0f, 0f, 0.1f), FeedingStage.Grow("showDish", 0f, 1f));
        // Two marks for the mash, 14 units apart: where it settles after pouring and a lower one.
        // Both go to SpoonAndTissue.
        var foodEnd = SceneKit.Place(dish.AddChild("DishFoodEndPos", ui: true), new Vector2(0, 26), new Vector2(10, 10));
        var foodLow = SceneKit.Place(dish.AddChild("DishFoodLowPos", ui: true), new Vector2(0, 12), new Vector2(10, 10));
        game.DishFoodEndPos = foodEnd;
        // The mash starts up and to the right of its resting mark, on the side it is poured from,
        // and stays hidden until then.
        game.DishFood = SceneKit.Picture(dish, "DishFood", S("mash"), new Vector2(70, 110), new Vector2(150, 60));
        game.DishFood.RaycastTarget = false;
        game.DishFood.SceneObject.SetActive(false);
        // A canvas point, at (0, -50), so the dish's growing does not shift it.
        var pour = SceneKit.Place(canvas.AddChild("DishPour", ui: true), DishAt + new Vector2(150, 200), new Vector2(10, 10));

        // The blender: its base and switch, the glass jug with its lid and the chopped fruit shown inside it.
        var blender = SceneKit.Place(canvas.AddChild("Blender", ui: true), BlenderAt, new Vector2(230, 440));
        SceneKit.Picture(blender, "Base", S("blender_base"), new Vector2(0, -150), new Vector2(220, 130)).RaycastTarget = false;
        var jug = FeedingStage.Item(blender, "Jug", S("blender_jug"), new Vector2(0, 45), new Vector2(200, 280));
        // Three slots stacked 44 apart, at y -90, -46 and -2. The apple is only the picture each
        // slot starts with, and the slots are hidden.
        for (var i = 0; i < 3; i++)
        {
            var chop = SceneKit.Picture(jug, "Chop" + (i + 1), S("chop_apple"), new Vector2(0, -90 + 44 * i), new Vector2(130, 60));
            chop.RaycastTarget = false;
            chop.SceneObject.SetActive(false);
            game.FruitChops[i] = chop;
        }
        // One chopped picture for each fruit, in the order of Fruits: the fruit with ItemNo 1 has
        // entry 0.
        game.SpriteFruitChops = [.. Fruits.Select(f => S("chop_" + f))];
        var lid = SceneKit.Picture(jug, "Lid", S("blender_lid"), new Vector2(0, 150), new Vector2(170, 40)).SceneObject;
        // Closing starts at the 35 degrees where opening ends, so the lid does not jump between
        // the two clips.
        var lidAnim = FeedingStage.Animate(lid, "Lid",
            AnimationClip.Create("Closed", 0.1f).RotationZ("", (0f, 0f)).Build(),
            AnimationClip.Create("openCover", 0.2f).RotationZ("", (0f, 0f), (0.2f, 35f)).Build(),
            AnimationClip.Create("closeCover", 0.2f).RotationZ("", (0f, 35f), (0.2f, 0f)).Build());
        // The jug tips to 70 degrees by 0.35 s, holds until 0.9 s and is upright again at 1.2 s.
        var jugAnim = FeedingStage.Animate(jug, "Jug",
            AnimationClip.Create("Idle", 0.1f).RotationZ("", (0f, 0f)).Build(),
            AnimationClip.Create(DragItem.PourMash, 1.2f).RotationZ("", (0f, 0f), (0.35f, 70f), (0.9f, 70f), (1.2f, 0f)).Build());
        game.BlenderTopPart = jug.AddComponent<DragItem>(d =>
        {
            d.animationType = DragItem.BlenderTop;
            d.animator = jugAnim;
            d.TargetPoint = [pour];
            // The jug cannot be dragged at first; the controller keeps a reference to it as
            // BlenderTopPart.
            d.Enabled = false;
        });
        // Hangs on the blender and not on the jug, so the drop point for the fruit stays put when
        // the jug turns or is dragged.
        var target = SceneKit.Place(blender.AddChild("BlenderTarget", ui: true), new Vector2(0, 240), new Vector2(10, 10));
        var button = BabyStage.Place(blender, "BlenderButton", S("blender_button"), new Vector2(0, -160), new Vector2(86, 86));
        game.BlenderButton = button.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.BlenderButton; a.bClickForAction = true; });
        var shake = AnimationClip.Create("BlenderOn", 4f);
        // 41 keys, 0.1 s apart, swing the jug between -3 and 3 degrees for 4 s. The last key, k =
        // 40, is tested first because it is even and would otherwise give -3; it sets 0 so the jug
        // ends upright. The path "Jug" must match the child's name.
        shake.RotationZ("Jug", [.. Enumerable.Range(0, 41).Select(k => (k * 0.1f, k == 40 ? 0f : (k % 2 == 0 ? -3f : 3f)))]);
        game.animBlender = FeedingStage.Animate(blender, "Blender", FeedingStage.Grow("Start", 0f, 0f, 0.1f), FeedingStage.Grow("showBlender", 0f, 1f),
            shake.Build(), FeedingStage.Grow("hideBlender", 1f, 0f));

        // Four fruits on the table: any three fit in the jug.
        var fruits = canvas.AddChild("Fruits", ui: true);
        fruits.RectTransform!.StretchToParent();
        for (var i = 0; i < Fruits.Length; i++)
        {
            var fruit = FeedingStage.Item(fruits, "Fruit" + (i + 1), S(Fruits[i]), new Vector2(FruitX[i], FruitY), new Vector2(120, 120));
            // The fruits share the lid's animator and the one target above the jug, so whichever
            // is dragged can open the lid. ItemNo counts from 1.
            fruit.AddComponent<DragItem>(d =>
            {
                d.animationType = DragItem.FruitBlender;
                d.ItemNo = i + 1;
                d.animator = lidAnim;
                d.TargetPoint = [target];
            });
        }

        FeedingStage.SpoonAndTissue(game, canvas, engine, mouth, foodEnd, game.DishFood.SceneObject, foodEnd, foodLow);
        BabyStage.ItemHolder(canvas, 560f);
        BabyStage.Menus(canvas, engine, game, new Vector2(0, -80));
        game.psLevelCompleted = BabyStage.Burst(canvas, engine, new Vector2(0, 100));

        var points = canvas.AddChild("TutorialPoints", ui: true);
        points.RectTransform!.StretchToParent();
        SceneObject P(string n, Vector2 at) => BabyStage.Point(points, n, at);
        // Starts and ends pair by index; the switch has a null end because it is tapped, not
        // dragged. The last two hints both lead to the mouth, one from the dish and one from the
        // tissue's place.
        BabyStage.HintHand(canvas, engine,
            [P("Fruit", new Vector2(FruitX[0], FruitY)), P("Switch", BlenderAt + new Vector2(0, -160)), P("Jug", BlenderAt + new Vector2(0, 45)),
             P("TP3FS", DishAt + new Vector2(0, 26)), P("Tissue", FeedingStage.ToolAt)],
            [P("Blender", BlenderAt + new Vector2(0, 240)), null, P("Pour", DishAt + new Vector2(150, 200)), P("Mouth", mouth), P("Face", mouth)]);
        BabyStage.Finish(scene, engine, canvas);
    }
}
