using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The changing game played as a child plays it: the dirty diaper, a clean one, the tissue, the cream, the toothbrush, in turn.</summary>
public class ChangingPlayTests
{
    private const string Basket = "Canvas/BasketHolder/Basket/TargetPoint", Tissue = "Canvas/RightMenu/ButtonsHolder/TissueBox",
        Brush = "Canvas/RightMenu/ButtonsHolder/Toothbrush", Baby = "Canvas/Baby";

    [Fact]
    public void Six_steps_in_order_change_and_clean_the_baby_and_each_tool_waits_for_its_turn()
    {
        var w = new BabyMiniGameWorld(ChangingScene.Name);
        // The toothbrush before its turn stays in the column.
        w.Play.Drag(Brush, Baby + "/MouthPoint", holdSeconds: 0.5f);
        w.Settle(0.6f);
        Assert.Equal(0, Minigame4.CompletedActionNo);

        w.Play.Drag("Canvas/DirtyDiaper", Basket, holdSeconds: 0.3f);
        w.Settle(1.5f);
        Assert.Equal(1, Minigame4.CompletedActionNo);
        w.Play.Drag("Canvas/TopMenu/ScrollView/Content/M01_01", Baby + "/P1/Target", holdSeconds: 0.3f);
        w.Settle(1.5f);
        Assert.Equal(2, Minigame4.CompletedActionNo);

        // The tissue released short of the nose fades back without counting; on the nose it wipes it.
        w.Play.Drag(Tissue, "Canvas/CreamTube", holdSeconds: 0.3f);
        w.Settle(1.5f);
        Assert.Equal(2, Minigame4.CompletedActionNo);
        w.Play.Drag(Tissue, Baby + "/Nose", holdSeconds: 0.6f);
        w.Settle(3f);
        Assert.Equal(3, Minigame4.CompletedActionNo);
        Assert.Null(w.Engine.Find("CleanWithTissue"));

        w.Play.Tap("Canvas/CreamTube");
        w.Settle(1.5f);
        Assert.Equal(4, Minigame4.CompletedActionNo);
        w.Play.Rub(Baby + "/RubCream", 1.6f);
        w.Settle(1.5f);
        Assert.Equal(5, Minigame4.CompletedActionNo);
        var game = w.Engine.Rendering.MainCamera!.SceneObject.GetComponent<Minigame4>()!;
        Assert.All(game.CremeSpots, s => Assert.False(s!.SceneObject.Parent!.ActiveSelf));

        // Brushing adds up over two drags.
        w.Play.Drag(Brush, Baby + "/MouthPoint", holdSeconds: 3f);
        w.Settle(1f);
        Assert.Equal(5, Minigame4.CompletedActionNo);
        w.Play.Drag(Brush, Baby + "/MouthPoint", holdSeconds: 4f);
        w.Settle(3f);
        Assert.Equal(6, Minigame4.CompletedActionNo);
        Assert.False(w.Object(Baby + "/BlackTeeth1").GetComponent<Image>()!.Enabled);
        Assert.True(GameData.bCompletedMinigame);
        Assert.Equal(1f, w.Bar, 3);
        w.Play.Tap("Canvas/" + BabyStage.NextPath);
        w.Play.RunUntilScene(BabyScenes.Select, 4f);
    }
}
