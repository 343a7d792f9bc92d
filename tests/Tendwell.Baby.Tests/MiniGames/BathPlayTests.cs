using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The bath played as a child plays it: the shower fills the tub, a toy, the soap, the shampoo, the rinse, the plug and the towel.</summary>
public class BathPlayTests
{
    private const string Tap = "Canvas/ShowerTap", Soap = "Canvas/Tools/Soap", Shampoo = "Canvas/Tools/Shampoo";
    private const string Plug = "Canvas/Tools/BathtubPlug", Towel = "Canvas/Tools/Towel";
    private const string Body = "Canvas/Baby/SoapZone", Head = "Canvas/Baby/HeadZone", Rub = "Canvas/Baby/Head/ShampooHead";

    private static Minigame2 Game(BabyMiniGameWorld w) => w.Engine.Rendering.MainCamera!.SceneObject.GetComponent<Minigame2>()!;

    private static void Until(BabyMiniGameWorld w, int phase, float within) =>
        w.Play.RunUntil(() => Game(w).phase == phase, within, $"the bath reaches phase {phase}");

    /// <summary>Plays up to the shampoo on the head; the last steps are the tests'.</summary>
    private static void PlayToShampooHead(BabyMiniGameWorld w)
    {
        w.Play.Tap(Tap);
        Until(w, 2, 6f);
        w.Play.Drag("Canvas/TopMenu/ScrollView/Content/M05_01", "Canvas/FloatingToy", holdSeconds: 0.2f);
        Until(w, 3, 2f);
        w.Play.Rub(Soap, Body, 6f);
        Until(w, 4, 3f);
        w.Play.Drag(Shampoo, Head, holdSeconds: 0.3f);
        w.Play.RunUntil(() => w.Showing(Rub), 4f, "the shampoo is on the head");
        w.Play.RunUntil(() => w.Play.Find(Shampoo) != null, 2f, "the bottle is home");
    }

    [Fact]
    public void The_bath_plays_through_its_twelve_phases_to_Next()
    {
        var w = new BabyMiniGameWorld(BathScene.Name);
        PlayToShampooHead(w);
        Assert.Equal(3, Minigame2.CompletedActionNo);
        // Every soap bubble hangs on the baby until the rinse.
        Assert.Equal(50, Game(w).bubblesAnimHolder!.bubblesAnim.Count);
        w.Play.Rub(Rub, 3f);
        Until(w, 5, 3f);
        Assert.False(w.Showing("Canvas/Baby/Head/ShampooBlob"));
        w.Play.Tap(Tap);
        Until(w, 7, 3f);
        // The rinse washes every bubble away.
        w.Settle(2.5f);
        Assert.Empty(Game(w).bubblesAnimHolder!.bubblesAnim);
        Assert.DoesNotContain(w.Object("Canvas/Baby").Children, c => c.Name == "Bubble");
        w.Play.Tap(Tap);
        Until(w, 9, 3f);
        w.Play.Drag(Plug, "Canvas/Drain", holdSeconds: 1.2f);
        Until(w, 11, 5f);
        w.Play.Rub(Towel, "Canvas/Baby/TowelZone", 4f);
        w.Settle(2.5f);
        Assert.True(GameData.bCompletedMinigame);
        Assert.Equal(7, Minigame2.CompletedActionNo);
        Assert.Equal(1f, w.Bar, 3);
        Assert.True(w.Showing("Canvas/" + BabyStage.NextPath));
        w.Play.Tap("Canvas/" + BabyStage.NextPath);
        w.Play.RunUntilScene(BabyScenes.Select, 4f);
    }

    [Fact]
    public void Tools_and_the_shampoo_on_the_head_wait_for_their_step()
    {
        var w = new BabyMiniGameWorld(BathScene.Name);
        // Before the bath is full nothing but the tap works, and the head takes no rubbing.
        w.Play.Drag(Shampoo, Head, holdSeconds: 0.3f);
        w.Settle(2f);
        Assert.Equal(0, Game(w).phase);
        Assert.False(w.Showing(Rub));
        Assert.False(w.Showing("Canvas/Baby/Head/ShampooBlob"));
        w.Play.Tap(Tap);
        w.Play.Tap(Tap);
        Until(w, 2, 6f);
        Assert.Equal(1, Minigame2.CompletedActionNo);
    }
}
