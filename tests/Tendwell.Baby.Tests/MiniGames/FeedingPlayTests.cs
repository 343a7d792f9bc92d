using System.Numerics;
using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The two feeding games played as a child plays them, and the fruit throw, the blender's three places and the items' placing.</summary>
public class FeedingPlayTests
{
    private const string Target = "Canvas/Blender/BlenderTarget", Switch = "Canvas/Blender/BlenderButton", Jug = "Canvas/Blender/Jug";
    private const string SpoonPath = "Canvas/Spoon", Tissue = "Canvas/Tissue", Mouth = "Canvas/MouthPoint";
    private static string Fruit(int n) => "Canvas/Fruits/Fruit" + n;

    private static T Game<T>(BabyMiniGameWorld w) where T : Component => w.Engine.Rendering.MainCamera!.SceneObject.GetComponent<T>()!;

    /// <summary>Five spoonfuls, each a dip in the dish and a visit to the mouth in one press, then the tissue to the face.</summary>
    private static void FeedAndWipe(BabyMiniGameWorld w, string bowl)
    {
        for (var i = 0; i < Spoon.Spoonfuls; i++)
        {
            w.Play.Drag(SpoonPath, [bowl, Mouth], holdSeconds: 0.4f);
            w.Settle(0.8f);
        }
        w.Settle(1.5f);
        w.Play.WaitFor(Tissue, 2f);
        w.Play.Drag(Tissue, Mouth, holdSeconds: 0.2f);
        w.Settle(3.5f);
    }

    [Fact]
    public void Three_fruits_the_switch_the_jug_five_spoonfuls_and_the_tissue_finish_the_blender_game()
    {
        var w = new BabyMiniGameWorld(BlenderScene.Name);
        var game = Game<Minigame5A>(w);
        // The switch before the fruits does nothing.
        w.Play.Tap(Switch);
        w.Settle(0.5f);
        Assert.Equal(0, game.phase);
        for (var n = 1; n <= 3; n++)
        {
            w.Play.Drag(Fruit(n), Target, holdSeconds: 0.2f);
            w.Settle(1.5f);
            Assert.True(game.FruitChops[n - 1]!.SceneObject.ActiveSelf, $"chopped fruit {n} in the jug");
            Assert.Same(game.SpriteFruitChops[n - 1], game.FruitChops[n - 1]!.Sprite);
        }
        Assert.Equal(1, Minigame5A.CompletedActionNo);
        Assert.Equal(0.2f, w.Bar, 3);
        w.Settle(1f);
        w.Play.Tap(Switch);
        w.Settle(0.3f);
        w.Play.Tap(Switch);
        w.Settle(4.5f);
        Assert.Equal(2, Minigame5A.CompletedActionNo);
        w.Play.Drag(Jug, "Canvas/DishPour", holdSeconds: 0.2f);
        w.Settle(6f);
        Assert.Equal(3, Minigame5A.CompletedActionNo);
        Assert.Null(w.Engine.Find("Canvas/Blender"));
        FeedAndWipe(w, "Canvas/Dish/DishFoodEndPos");
        Assert.Equal(5, Minigame5A.CompletedActionNo);
        Assert.True(GameData.bCompletedMinigame);
        Assert.Null(w.Engine.Find("Canvas/CleanWithTissue"));
        w.Play.Tap("Canvas/" + BabyStage.NextPath);
        w.Play.RunUntilScene(BabyScenes.Select, 4f);
    }

    [Fact]
    public void Milk_cereal_fruits_in_turn_five_seconds_of_stirring_five_spoonfuls_and_the_tissue_finish_the_cereal_game()
    {
        var w = new BabyMiniGameWorld(CerealScene.Name);
        var game = Game<Minigame5B>(w);
        // Only the milk can be taken first.
        var cerealHome = w.Object("Canvas/Items/Cereal").Transform.Position;
        w.Play.Drag("Canvas/Items/Cereal", "Canvas/DishPour", holdSeconds: 0.2f);
        w.Settle(1.5f);
        Assert.False(game.Cereal!.GetComponent<DragItem>()!.bIskoriscen);
        Assert.Equal(cerealHome, game.Cereal.Transform.Position);
        string[] pourers = ["Milk", "Cereal", "FruitBowl"];
        for (var k = 0; k < pourers.Length; k++)
        {
            w.Play.Drag("Canvas/Items/" + pourers[k], "Canvas/DishPour", holdSeconds: 0.2f);
            w.Settle(6f);
            Assert.Equal(k + 1, Minigame5B.CompletedActionNo);
            Assert.True(game.DishFood[k + 1]!.SceneObject.ActiveSelf, $"food layer {k + 1}");
            Assert.False(game.DishFood[k]!.SceneObject.ActiveSelf, $"food layer {k} hidden");
        }
        Assert.Equal(0.5f, w.Bar, 3);
        // Stirring counts while the finger moves over the dish; letting go keeps what was stirred.
        var spoon = w.Object(SpoonPath).GetComponent<Spoon>()!;
        w.Play.Rub(SpoonPath, "Canvas/Dish/DishFoodEndPos", 3f);
        w.Settle(1f);
        Assert.Equal(3, Minigame5B.CompletedActionNo);
        Assert.InRange(spoon.timeMixingFood, 1.5f, 3f);
        w.Play.Rub(SpoonPath, "Canvas/Dish/DishFoodEndPos", 4f);
        w.Settle(2f);
        Assert.Equal(4, Minigame5B.CompletedActionNo);
        Assert.True(game.DishFood[4]!.SceneObject.ActiveSelf);
        FeedAndWipe(w, "Canvas/Dish/DishFoodEndPos");
        Assert.Equal(6, Minigame5B.CompletedActionNo);
        Assert.True(GameData.bCompletedMinigame);
        w.Play.Tap("Canvas/" + BabyStage.NextPath);
        w.Play.RunUntilScene(BabyScenes.Select, 4f);
    }

    /// <summary>
    /// A fruit let go beside the opening, straight below it (no distance across) or far to the side flies in an arc
    /// that never passes the opening and never leaves the box between its start and half a unit above; it ends one
    /// unit below the opening. A fourth fruit goes back to the table.
    /// </summary>
    [Theory]
    [InlineData(0f, -150f)]
    [InlineData(-200f, -100f)]
    [InlineData(120f, 60f)]
    public void A_thrown_fruit_stays_on_its_arc_lands_in_the_jug_and_a_fourth_is_refused(float dx, float dy)
    {
        var w = new BabyMiniGameWorld(BlenderScene.Name);
        var game = Game<Minigame5A>(w);
        var target = w.Object(Target);
        for (var n = 1; n <= 3; n++)
        {
            var fruit = w.Object(Fruit(n));
            var release = w.Screen(BlenderScene.BlenderAt + new Vector2(0, 240) + new Vector2(dx, dy));
            w.Play.Drag(Fruit(n), release, holdSeconds: 0.6f);
            var t0 = target.Transform.Position;
            var p0 = fruit.Transform.Position;
            var (lo, hi) = (MathF.Min(p0.X, t0.X) - 0.001f, MathF.Max(p0.X, t0.X) + 0.001f);
            var top = MathF.Max(p0.Y, t0.Y) + 0.5f + 0.001f;
            for (var f = 0; f < 90 && fruit.IsAlive; f++)
            {
                var p = fruit.Transform.Position;
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), "a finite position");
                Assert.InRange(p.X, lo, hi);
                Assert.True(p.Y <= top, $"{p.Y} above {top}");
                w.Play.Frame();
            }
            w.Settle(1.5f);
            Assert.False(fruit.IsAlive);
            Assert.Equal(n, game.fruitCount);
        }
        var fourth = w.Object(Fruit(4));
        var home = fourth.Transform.Position;
        w.Play.Drag(Fruit(4), Target, holdSeconds: 0.2f);
        w.Settle(1.5f);
        Assert.True(fourth.IsAlive);
        Assert.False(fourth.GetComponent<DragItem>()!.bIskoriscen);
        Assert.Equal(home, fourth.Transform.Position);
        Assert.Equal(3, game.fruitCount);
        Assert.Equal(-1, DragItem.OneItemEnabledNo);
    }

    /// <summary>An item of an unknown kind, or one without its animator, goes back and leaves the others free.</summary>
    [Theory]
    [InlineData("Sandwich", true)]
    [InlineData(DragItem.FruitBlender, false)]
    public void An_item_that_has_nothing_to_play_goes_back_and_never_locks_the_others(string kind, bool withAnimator)
    {
        var w = new BabyMiniGameWorld(BlenderScene.Name);
        var odd = w.Object(Fruit(1));
        var item = odd.GetComponent<DragItem>()!;
        item.animationType = kind;
        if (!withAnimator) item.animator = null;
        var home = odd.Transform.Position;
        w.Play.Drag(Fruit(1), Target, holdSeconds: 0.2f);
        w.Settle(1.5f);
        Assert.Equal(-1, DragItem.OneItemEnabledNo);
        Assert.Equal(home, odd.Transform.Position);
        Assert.False(item.bIskoriscen);
        w.Play.Drag(Fruit(2), Target, holdSeconds: 0.2f);
        w.Settle(1.5f);
        Assert.Equal(1, Game<Minigame5A>(w).fruitCount);
    }
}
