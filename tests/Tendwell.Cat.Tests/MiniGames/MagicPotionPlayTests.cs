/*
 * Plays the potion game with a simulated finger and checks that a fully poured mission hands back
 * once per cat, while a wrong pour leads to a fresh mission. Potion builds the world with its
 * manager, Start begins a round, Mission reads the kinds to pour, and PourInto carries one bottle
 * to the cauldron. Pours have to wait for pouringSequenceStarted to drop, because bottles cannot
 * be picked up while it is set. The internal helpers also serve the sound tests.
 */
using System.Numerics;
using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatMiniGames;

namespace Tendwell.Game.Tests.CatMiniGamePlay;

public class MagicPotionPlayTests
{
    internal static (MiniGameWorld W, MagicPotionManager Game) Potion()
    {
        // Filled from inside the panel callback, so the non-null return below relies on the
        // world's constructor having run that callback.
        MagicPotionManager? game = null;
        var w = new MiniGameWorld((canvas, engine) =>
        {
            var (panel, manager) = CatMiniGamePanels.MagicPotion(canvas, engine);
            game = manager;
            return panel;
        });
        return (w, game!);
    }

    /// <summary>The clinic's start of the potion: the game starts, then its first-time flag is cleared.</summary>
    internal static void Start(MiniGameWorld w, MagicPotionManager game)
    {
        w.Start(() => { game.StartGame(); game.firstTimeStarted = false; });
        w.Play.Advance(0.2f);
    }

    /// <summary>
    /// Children without a PotionScript give null and fail the pattern, so they are skipped; First
    /// throws if no bottle has the kind.
    /// </summary>
    private static PotionScript Bottle(MagicPotionManager game, int kind) =>
        game.SceneObject.Children.Select(c => c.GetComponent<PotionScript>()).First(p => p is { potion: true } && p.potionIndex == kind)!;

    internal static int[] Mission(MagicPotionManager game) => game.missionItems.Select(i => i.GetComponent<PotionScript>()!.potionIndex).ToArray();

    /// <summary>The bottles share the name "Potion", so the finger goes to this one and carries it over the cauldron.</summary>
    internal static void PourInto(MiniGameWorld w, MagicPotionManager game, int kind)
    {
        var bottle = Bottle(game, kind).SceneObject;
        var from = w.Play.ScreenPoint(bottle);
        var to = w.Play.ScreenPoint(w.Engine.Find($"{w.PanelPath}/CauldronImage/Cauldron")!);
        // The pointer is put on the bottle before it is held, and one frame runs so the press
        // lands there and not along the way.
        w.Host.PointerPosition = from;
        w.Host.PointerHeld = true;
        w.Play.Frame();
        // The finger moves in 30 equal steps, so f = 15 is halfway and f = 30 is exactly on the
        // cauldron.
        for (var f = 1; f <= 30; f++) { w.Host.PointerPosition = Vector2.Lerp(from, to, f / 30f); w.Play.Frame(); }
        // Twenty still frames keep the bottle over the cauldron before the finger lets go.
        for (var f = 0; f < 20; f++) w.Play.Frame();
        w.Host.PointerHeld = false;
        w.Play.Frame();
    }

    [Fact]
    public void AChildPoursTheMissionForTwoCatsAndEachGameHandsBackOnce()
    {
        var (w, game) = Potion();
        Color? liquid = null;
        for (var cat = 1; cat <= 2; cat++)
        {
            // Both cats share one world, so whatever the first round leaves behind is what the
            // second start has to cope with.
            Start(w, game);
            var mission = Mission(game);
            Assert.Equal(3, mission.Distinct().Count());
            Assert.All(game.missionItems, i => Assert.False(i.GetComponent<PotionScript>()!.potionUsed));
            // A later cat's bottles wait on the shelf and the liquid keeps the last colour.
            Assert.All(Enumerable.Range(0, 8), k => Assert.Equal(Bottle(game, k).startPosition, Bottle(game, k).Transform.LocalPosition));
            // Skipped for the first cat, when no earlier colour has been stored.
            if (liquid is { } c) Assert.Equal(c, game.liquidImage!.Color);
            foreach (var kind in mission)
            {
                PourInto(w, game, kind);
                w.Play.RunUntil(() => !game.pouringSequenceStarted, 3f, "the pour ends");
            }
            Assert.All(game.missionItems, i => Assert.True(i.GetComponent<PotionScript>()!.potionUsed));
            w.RunToHandBack(3f);
            // The count runs on across rounds: 1 after the first cat, 2 after the second.
            Assert.Equal(cat, w.Clinic.finishedCalls);
            Assert.False(w.Panel.ActiveSelf);
            liquid = game.liquidImage!.Color;
        }
    }

    [Fact]
    public void AWrongPourPuffsKeepsTheBottlesOutOfReachAndDrawsANewMission()
    {
        var (w, game) = Potion();
        Start(w, game);
        var mission = Mission(game);
        // The lowest kind outside the mission; a mission of 0, 1 and 3 would give 2.
        var wrong = Enumerable.Range(0, 8).First(k => !mission.Contains(k));
        PourInto(w, game, wrong);
        // Waits on the bottle's own flag, since the game's pouringSequenceStarted stays set until
        // the new mission is drawn.
        w.Play.RunUntil(() => Bottle(game, wrong).pouring == false, 3f, "the wrong pour ends");
        Assert.True(game.pouringSequenceStarted, "the restart keeps the bottles out of reach");
        // This bottle belongs to the old mission, so only the pending restart can be what keeps it
        // from being held or poured.
        var other = Bottle(game, mission[0]);
        PourInto(w, game, mission[0]);
        Assert.False(other.pouring);
        Assert.False(other.GetComponent<PotionScript>()!.holdingThisPotion);
        w.Play.RunUntil(() => !game.pouringSequenceStarted, 3f, "the new mission is drawn");
        Assert.All(game.missionItems, i => Assert.False(i.GetComponent<PotionScript>()!.potionUsed));
        Assert.Equal(0, w.Clinic.finishedCalls);
    }
}
