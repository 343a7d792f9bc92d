/*
 * Plays the tools that involve a clock, a colour popup or a launched panel, and checks that the
 * ear level uses its own subclasses of the shared components. Level builds a small level from raw
 * counts and a list of tool indexes, and the tests then drive it with drags, taps and the
 * ModesBPlay and EarPuzzlePlay helpers. The last test starts no level: it reads the shipped level
 * file and looks at which tools it uses.
 */
using Ear;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The ear's clock tool, travelling camera and paint pen, and the launcher and X-ray film with the ear's classes, played in the level.</summary>
public class ModesBToolPlayTests
{
    private static int Index(string name) => EarLevelTools.IndexOf(name);

    /// <summary>
    /// The list holds tool indexes, shared out by the counts: "2,1" gives the first two to phase 0
    /// and the last to phase 1.
    /// </summary>
    private static EarLevelWorld Level(string counts, string list, int phases) =>
        new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile(counts, list, phases)).Start(0);

    [Fact]
    public void TheClockShowsWhileTheSoakFinishesAndThePhaseMovesOnOnlyAfterIt()
    {
        var w = Level("2,1", $"0,{Index(EarLevelTools.ClockTool)},2", 2);
        // Done first so that the soak is the phase's last open tool and its end can move the phase
        // on.
        w.UseTool(w.Tool("Item1"));
        var soak = w.Tool(EarLevelTools.ClockTool);
        var clock = w.Level.clockAnimationHolder!;
        Assert.Equal("ClockHolder", clock.Name);

        w.Play.Drag(EarLevelWorld.ToolPath(soak.SceneObject), EarLevelWorld.SpotPath(soak.targetItems[0]), 0.1f);
        w.Play.RunUntil(() => clock.ActiveSelf, 3f, "the clock shows");
        // While the clock runs the spot is done but nothing has counted yet.
        Assert.True(soak.itemsDone[0]);
        // This 1 is Item1's. The soak adds its own only when the clock has gone, which makes the 2
        // checked below.
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        w.Play.RunUntil(() => !clock.ActiveSelf, 5f, "the clock is done");
        w.Play.RunUntil(() => w.Level.currentPhase == 1, 3f, "the hold tool moves the tray on");
        Assert.Equal(2, w.Level.phaseQuestsCompleted[0]);
    }

    [Fact]
    public void ThePaintPenPaintsTheStudsTheChosenColourAndHoldsNoPhaseUp()
    {
        var w = Level("2,1", $"{Index(EarLevelTools.ColorTool)},0,2", 2);
        var pen = w.Level.allItems[Index(EarLevelTools.ColorTool)];
        var paint = pen.GetComponent<DecoratingTool>()!;
        // The ear has to place its own subclass; the other checks go through the base type
        // DecoratingTool.
        Assert.IsType<StickerTool>(paint);
        var popup = pen.GetComponent<ItemDragScript>()!.selectorPopup!;
        Assert.All(ModesBPlay.Colours(popup), c => Assert.IsType<PopupItem>(c));
        var stud = paint.places[0];
        Assert.Equal(DecoratingTool.ToothTag, stud.Tag);

        // Index 2 must be the same as the last argument of UsePaint, since the stud is compared
        // with the colour found here.
        var colour = ModesBPlay.Colours(popup).ElementAt(2).popupItemColor;
        Assert.True(ModesBPlay.UsePaint(w.Play, pen, paint, 2));
        Assert.Equal(colour, stud.GetComponent<SpriteRenderer>()!.Color);
        Assert.True(pen.GetComponent<ItemDragScript>()!.Enabled, "the pen can paint again");

        // The pen counts nothing: its phase ends with its one treatment tool.
        w.UseTool(w.Tool("Item1"));
        w.Play.RunUntil(() => w.Level.currentPhase == 1, 3f, "the phase ends without the pen");
    }

    [Fact]
    public void TheEarLauncherIsTheEarsOwnAndADoneGameNoLongerOpens()
    {
        var w = Level("1,1", $"{Index(EarLevelTools.PotionTool)},0", 2);
        var launcher = w.Level.allItems[Index(EarLevelTools.PotionTool)].GetComponent<PanelLauncher>()!;
        Assert.IsType<ClickItem>(launcher);
        EarPuzzlePlay.UsePotionLauncher(w.Play, launcher, w.Tool(EarLevelTools.PotionTool));
        Assert.True(launcher.miniGameCompleted);
        // The first use set miniGameCompleted, so this tap must not open the panel; the wait gives
        // a late opening time to show.
        w.Play.Tap(EarLevelWorld.ToolPath(launcher.SceneObject));
        w.Play.Advance(1.5f);
        Assert.False(launcher.miniGamePanel!.ActiveInHierarchy);
    }

    [Fact]
    public void TheEarXRayFilmShowsTheEarBones()
    {
        var w = Level("1,1", $"{Index(EarLevelTools.BonePuzzleTool)},0", 2);
        var panel = w.Tool(EarLevelTools.BonePuzzleTool).itemPanel!;
        // Inactive children are included because the panel has not been opened at this point.
        var film = panel.GetComponentInChildren<XRayPlate>(includeInactive: true)!;
        Assert.IsType<Rendgen>(film);
        Assert.EndsWith("xray_ear_bones.svg", film.bonesImage!.GetComponent<Image>()!.Sprite!.Path);
    }

    [Fact]
    public void TheShippedLevelsPlayTheClockToolTheCameraAndThePaintPen()
    {
        var text = new DirectoryAssetSource(DirectoryAssetSource.Locate()).ReadText("Resources/Ear_Levels.xml");
        // Collects the tool indexes of all patients' levels in one set, so a tool passes if at
        // least one level uses it. A level that fails to parse also fails the test, because its
        // Level is read without a check.
        var used = Enumerable.Range(1, EarPatients.Count)
            .SelectMany(id => EarLevelFileReader.Read(text, "Ear_Levels", id.ToString(), EarLevelTools.All.Length).Level!.Level.ItemsIndices).ToHashSet();
        Assert.All(new[] { EarLevelTools.ClockTool, EarLevelTools.CameraTool, EarLevelTools.ColorTool }, t => Assert.Contains(Index(t), used));
    }
}
