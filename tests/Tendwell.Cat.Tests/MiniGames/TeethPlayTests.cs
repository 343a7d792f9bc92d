/*
 * Plays the teeth game tool by tool and checks the picture, name and progress counter of the
 * selected teeth. Teeth builds the world and manager, and WorkAll takes one tool over each
 * selected tooth and checks that the tool is put away afterwards. The steps depend on each other:
 * drill, then paste, then polisher. A tooth's object name serves as its state, which is why names
 * are compared with the manager's constants.
 */
using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatMiniGames;

namespace Tendwell.Game.Tests.CatMiniGamePlay;

public class TeethPlayTests
{
    internal static (MiniGameWorld W, TeethManager Game) Teeth()
    {
        TeethManager? game = null;
        var w = new MiniGameWorld((canvas, engine) =>
        {
            var (panel, manager) = CatMiniGamePanels.Teeth(canvas, engine);
            game = manager;
            return panel;
        });
        return (w, game!);
    }

    private static Sprite? Picture(SceneObject tooth) => tooth.GetComponent<Image>()!.Sprite;

    /// <summary>The child holds the step's tool on each selected tooth until the tooth changes.</summary>
    internal static void WorkAll(MiniGameWorld w, TeethManager game, SceneObject tool, string doneName)
    {
        Assert.True(tool.ActiveSelf, $"{tool.Name} shows for its step");
        // The tool is held on one tooth at a time for 0.8 seconds, and the tooth's new name shows
        // that this was enough.
        foreach (var tooth in game.selectedTeeth)
        {
            w.Play.Drag($"{w.PanelPath}/{tool.Name}", w.Play.ScreenPoint(tooth), 0.8f);
            Assert.Equal(doneName, tooth.Name);
            // Gives the game time to react to the finished tooth; after the last one this is when
            // the tool goes away, which the checks below need.
            w.Play.Advance(0.3f);
        }
        Assert.False(tool.ActiveSelf, $"{tool.Name} is put away after its step");
        // Being put away also shows in the tool's depth, which must be 20.
        Assert.Equal(20f, tool.Transform.LocalPosition.Z);
    }

    [Fact]
    public void AChildDrillsFillsAndPolishesThreeTeethAndTheNextCatsTeethDecayAfresh()
    {
        var (w, game) = Teeth();
        for (var cat = 1; cat <= 3; cat++)
        {
            // One world serves all three cats, so teeth and cavities changed for an earlier cat
            // are still there when the next round starts.
            w.Start(game.StartTeethGame);
            w.Play.Advance(0.1f);
            Assert.Equal(3, game.selectedTeeth.Distinct().Count());
            // Every selected tooth decays, also one treated for an earlier cat.
            Assert.All(game.selectedTeeth, t => Assert.Contains(Picture(t), game.cavitySprite));
            // Exactly three, so cavities shown for an earlier cat must have been switched off.
            Assert.Equal(3, game.allCavities.Count(t => t.ActiveSelf));
            Assert.False(game.fixMaterial!.ActiveSelf);

            WorkAll(w, game, game.drill!, TeethManager.TeethHole);
            Assert.All(game.selectedTeeth, t => Assert.Contains(Picture(t), game.holeSprite));
            WorkAll(w, game, game.fixMaterial!, TeethManager.FixedTooth);
            Assert.All(game.selectedTeeth, t => Assert.Contains(Picture(t), game.pasteSprite));
            WorkAll(w, game, game.polisher!, TeethManager.CleanTooth);
            w.RunToHandBack(3f);
            Assert.Equal(cat, w.Clinic.finishedCalls);
            Assert.False(w.Panel.ActiveSelf);
        }
    }

    [Fact]
    public void TheDrillLeavesOtherTeethAloneAndATeethCounterGoesOnWhereItStopped()
    {
        var (w, game) = Teeth();
        w.Start(game.StartTeethGame);
        w.Play.Advance(0.1f);
        var tooth = game.selectedTeeth[0];
        // Held for only 0.25 seconds, so the tooth is begun but not finished.
        w.Play.Drag($"{w.PanelPath}/Drill", w.Play.ScreenPoint(tooth), 0.25f);
        var part = game.missionCounters[0];
        // The margin of 0.05 on both sides makes sure the counter has really started and is not
        // about to finish.
        Assert.InRange(part, 0.05f, game.fixingToothTime - 0.05f);
        Assert.Equal(TeethManager.Cavity, tooth.Name);
        w.Play.Advance(0.5f);
        // With the drill away, the counter must neither run on nor fall back during the pause.
        Assert.Equal(part, game.missionCounters[0]);
        w.Play.Drag($"{w.PanelPath}/Drill", w.Play.ScreenPoint(tooth), 0.8f);
        Assert.Equal(TeethManager.TeethHole, tooth.Name);
        // Held on a drilled tooth, the drill does nothing more.
        var done = game.missionCounters[0];
        w.Play.Drag($"{w.PanelPath}/Drill", w.Play.ScreenPoint(tooth), 0.5f);
        Assert.Equal(done, game.missionCounters[0]);
        // Only one of the three selected teeth is drilled, so the step is not over and the drill
        // stays out.
        Assert.True(game.drill!.ActiveSelf);
    }
}
