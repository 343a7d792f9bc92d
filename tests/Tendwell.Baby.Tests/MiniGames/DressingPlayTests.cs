/*
 * Plays the dressing game with simulated drags and taps, then reads the static step counter, the
 * progress bar and the scene objects. Each test builds its own world and empties the dirty clothes
 * through PutInBasket, which brings the counter to 2. The menu number ties together a column
 * button, an item in the strip and the place on the baby where that item lands. Settle follows the
 * drags, so that the game has run on before the counter is read.
 */
using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The dressing game played as a child plays it: both dirty pieces into the basket, then a diaper, a onesie, socks and a bib.</summary>
public class DressingPlayTests
{
    private const string Shirt = "Canvas/DirtyClothes/DirtyShirt", Pants = "Canvas/DirtyClothes/DirtyPants", Basket = "Canvas/Basket/TargetPoint";

    private static BabyMiniGameWorld World(bool board = true) => new(DressingScene.Name, board: board);

    /// <summary>
    /// The two-digit padding matches the catalogue's keys: Item(2, 1) ends in M02_01, just as mitd
    /// is read with M02_02.
    /// </summary>
    private static string Item(int menu, int n) => $"Canvas/TopMenu/ScrollView/Content/M{menu:00}_{n:00}";
    private static string Column(int menu) => $"Canvas/RightMenu/Button{menu}";
    private static string Dressed(int menu) => $"Canvas/Baby/P{menu}/Target";

    /// <summary>
    /// The order matters: pants dragged while the shirt is still there stay where they are and
    /// count nothing. Both drags are settled, so callers can read a counter of 2 at once.
    /// </summary>
    private static void PutInBasket(BabyMiniGameWorld w)
    {
        w.Play.Drag(Shirt, Basket, holdSeconds: 0.3f);
        w.Settle();
        w.Play.Drag(Pants, Basket, holdSeconds: 0.3f);
        w.Settle();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dressing_plays_to_its_end_and_leaves_through_Next_with_Home_still_there(bool board)
    {
        var w = World(board);
        Assert.Equal(0f, w.Bar);
        PutInBasket(w);
        Assert.Equal(2, MiniGame1.CompletedActionNo);
        Assert.False(w.Showing(Shirt));
        Assert.False(w.Showing(Pants));
        // Two of six steps are done, so the bar stands near 0.333, compared to two decimals.
        Assert.Equal(2f / 6f, w.Bar, 2);

        for (var menu = 1; menu <= 4; menu++)
        {
            // Menu 1 is used without a tap on its button; the later ones have to be brought up
            // first.
            if (menu > 1) w.Play.Tap(Column(menu));
            w.Settle(0.6f);
            w.Play.Drag(Item(menu, 2), Dressed(menu), holdSeconds: 0.3f);
            w.Settle(0.6f);
            // The basket gave 2, so the diaper makes 3 and the bib, menu 4, makes 6.
            Assert.Equal(2 + menu, MiniGame1.CompletedActionNo);
            // What goes on the baby is the piece of this sub-menu, whichever button showed another sub-menu before.
            var placed = Assert.Single(w.Object(Dressed(menu)).Children);
            Assert.Equal(MenuItems.mitd[$"M{menu:00}_02"].Name, placed.GetComponent<Image>()!.Sprite!.Name);
        }
        w.Settle(2f);
        Assert.True(GameData.bCompletedMinigame);
        Assert.Equal(1f, w.Bar, 3);
        Assert.True(w.Showing("Canvas/" + BabyStage.NextPath));
        Assert.True(w.Showing("Canvas/" + BabyStage.HomePath));
        w.Play.Tap("Canvas/" + BabyStage.NextPath);
        w.Play.RunUntilScene(BabyScenes.Select, 4f);
        // Leaving through Next keeps the finished mark, while leaving early through Home ends with
        // it unset.
        Assert.True(GameData.bCompletedMinigame);
    }

    [Fact]
    public void Only_the_next_dirty_piece_lifts_and_the_items_wait_for_their_step()
    {
        var w = World();
        w.Play.Drag(Pants, Basket, holdSeconds: 0.3f);
        w.Settle();
        Assert.Equal(0, MiniGame1.CompletedActionNo);
        Assert.True(w.Showing(Pants));
        PutInBasket(w);
        // The onesie before the diaper: it goes on the baby but counts nothing.
        w.Play.Tap(Column(2));
        w.Settle(0.6f);
        w.Play.Drag(Item(2, 1), Dressed(2), holdSeconds: 0.3f);
        w.Settle(0.6f);
        Assert.Equal(2, MiniGame1.CompletedActionNo);
        // A copy dropped short of the baby goes away.
        w.Play.Tap(Column(1));
        w.Settle(0.6f);
        w.Play.Drag(Item(1, 1), "Canvas/TopMenu/ArrowLeft", holdSeconds: 0.2f);
        w.Settle(0.6f);
        Assert.Empty(w.Object(Dressed(1)).Children);
        Assert.Empty(w.Object("Canvas/ActiveItemHolder").Children);
    }

    [Fact]
    public void Home_leaves_for_the_selection_and_the_game_is_not_marked_done()
    {
        var w = World();
        PutInBasket(w);
        w.Play.Tap("Canvas/" + BabyStage.HomePath);
        w.Play.RunUntilScene(BabyScenes.Select, 4f);
        Assert.False(GameData.bCompletedMinigame);
        // The two pieces already in the basket are forgotten: the counter is back at 0 once the
        // selection scene is reached.
        Assert.Equal(0, MiniGame1.CompletedActionNo);
    }
}
