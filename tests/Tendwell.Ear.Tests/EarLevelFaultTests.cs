/*
 * Checks how a level counts finished tools, when its phase buttons work, and how it leaves a level
 * file it cannot use. PanelFirst builds a three-phase level whose first phase is the needle's
 * panel game alone, and WinPanelGame stands for winning that game without playing it. Finishing
 * goes through LevelManager.CountTask, which raises phaseQuestsCompleted for the current phase; a
 * panel game then offers the next-phase button, while a hold tool moves the level on by itself.
 * Broken files are fed in as text and must end at patient selection.
 */
using Ear;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Ear;

/// <summary>Counting, the phase buttons, broken level files and panels handing dragging back.</summary>
public class EarLevelFaultTests
{
    /// <summary>
    /// Level files name tools by index, so the needle's place in the tool list is looked up once
    /// and written into the file text.
    /// </summary>
    private static readonly int Needle = EarLevelTools.IndexOf(EarLevelTools.PanelTool);

    /// <summary>Phase 0 is the needle's panel game alone, phase 1 one hold tool, phase 2 another.</summary>
    private static EarLevelWorld PanelFirst() =>
        new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile("1,1,1", $"{Needle},0,7", phases: 3)).Start(0);

    /// <summary>What a mini-game does when it is won: its own bookkeeping on the tool, then the common end.</summary>
    private static void WinPanelGame(EarLevelWorld w, HoldItemOverItem needle)
    {
        for (var i = 0; i < needle.itemsDone.Count; i++) needle.itemsDone[i] = true;
        needle.PlayDoneMark();
        // The needle itself is the finisher, so a second call with the same tool leaves the count
        // as it was.
        w.Level.CountTask(needle);
        w.Engine.FindIncludingInactive($"Canvas/{EarLevelTools.PanelName}")!.GetComponent<ItemGame>()!.GameFinished();
    }

    [Fact]
    public void APanelGameCountsOnceShowsTheButtonAndClosingThePanelGivesDraggingBack()
    {
        var w = PanelFirst();
        var needle = w.Tool(EarLevelTools.PanelTool);
        w.Play.Drag(EarLevelWorld.ToolPath(needle.SceneObject), EarLevelWorld.SpotPath(needle.targetItems[0]), 0.2f);
        w.Play.Advance(0.6f);
        var panel = w.Engine.Find($"Canvas/{EarLevelTools.PanelName}")!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(needle.GetComponent<ItemDragScript>()!.Enabled, "the tray is frozen while the panel is open");

        WinPanelGame(w, needle);
        WinPanelGame(w, needle); // a second report of the same win
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        // The count has reached 1 of 1, yet the phase stays 0: after a panel game the player has
        // to press the button.
        Assert.Equal(0, w.Level.currentPhase);
        Assert.True(w.Level.nextPhaseButton!.ActiveSelf, "a game that ends a phase offers the button");

        w.Play.Advance(1.3f);
        w.Play.Tap($"Canvas/{EarLevelTools.PanelName}/AnimationHolder/Body/CloseButton");
        w.Play.RunUntil(() => !panel.ActiveInHierarchy, 2f, "the panel closes");
        w.Play.Frame();
        Assert.True(needle.GetComponent<ItemDragScript>()!.Enabled, "closing the panel gives dragging back");

        w.Play.Tap("Canvas/NextPhaseButton");
        Assert.False(w.Level.nextPhaseButton.ActiveSelf, "the button hides when pressed");
        w.Play.RunUntil(() => w.Level.currentPhase == 1, 2f, "phase 1");
    }

    [Fact]
    public void TheNextPhaseButtonOnlyLeavesAFinishedPhaseOnceAndNeverPastTheLast()
    {
        var w = PanelFirst();
        var level = w.Level;
        // Nothing has been counted yet, so this press must do nothing; the second of play after it
        // gives a wrong move time to show.
        level.NextPhaseClicked();
        w.Play.Advance(1f);
        Assert.Equal(0, level.currentPhase);

        WinPanelGame(w, w.Tool(EarLevelTools.PanelTool));
        level.NextPhaseClicked();
        // Without a guard this second press would skip phase 1, as the move started by the first
        // is still running.
        level.NextPhaseClicked(); // a second tap during the move
        w.Play.Advance(1f);
        Assert.Equal(1, level.currentPhase);

        w.UseTool(w.PhaseTools(1).Single());
        w.Play.RunUntil(() => level.currentPhase == 2, 2f, "a hold tool moves the last phase on by itself");
        w.UseTool(w.PhaseTools(2).Single());
        w.Play.RunUntil(() => level.LevelDone, 2f, "the patient is done");
        level.NextPhaseClicked();
        w.Play.Advance(1f);
        Assert.Equal(2, level.currentPhase);
        // At the end the phase buttons are judged by their CanvasGroup's alpha, which must be 0.
        Assert.All(new[] { level.nextPhaseButton!, level.previousPhaseButton! },
            b => Assert.Equal(0f, b.GetComponent<CanvasGroup>()!.Alpha));
    }

    [Fact]
    public void CountsAreReachedNotMatchedAndEachFinisherCountsOnce()
    {
        var w = PanelFirst();
        var level = w.Level;
        // Finishers are told apart by identity, so plain objects will do. Phase 0 needs one: the
        // first object makes the count 1, the same object again is refused, and a new object makes
        // it 2, which still counts as finished.
        var finisher = new object();
        Assert.True(level.CountTask(finisher));
        Assert.False(level.CountTask(finisher));
        Assert.Equal(1, level.phaseQuestsCompleted[0]);
        Assert.True(level.CountTask(new object()));
        Assert.True(level.CheckIfPhaseIsFinished(), "more than a phase needs still finishes it");
    }

    /// <summary>
    /// Each row is a label for the failure message and the file's text, with null for no file. Some
    /// rows sit just past a limit: counts "2,2" need four tools but list three, and six phases or
    /// six tools in a phase are one more than the five that play.
    /// </summary>
    public static TheoryData<string, string?> BrokenFiles => new()
    {
        { "missing file", null },
        { "tool index outside the list", EarLevelWorld.LevelFile("2,1", "0,99,2", phases: 2) },
        { "a phase of six", EarLevelWorld.LevelFile("6", "0,1,2,3,4,5", phases: 1) },
        { "too few tools for the counts", EarLevelWorld.LevelFile("2,2", "0,1,2", phases: 2) },
        { "six phases", EarLevelWorld.LevelFile("1,1,1,1,1,1", "0,1,2,3,4,5", phases: 6) },
        { "no level for the patient", EarLevelWorld.LevelFile("1", "0", phases: 1, levels: 2) },
        { "short dependency list", EarLevelWorld.LevelFile("2", "0,1", phases: 1, dependsOn: "0") },
        { "not a number", EarLevelWorld.LevelFile("2,x", "0,1,2", phases: 2) },
        { "not XML", "<xml><level id=" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenLevelLogsOneLineAndGoesBackToPatientSelection(string why, string? file)
    {
        // Index 4 is the fifth patient, which is why a file with two levels has none for this
        // start. The tray is not waited for, because a level that fails to load goes straight back
        // to selection.
        var w = new EarLevelWorld().WithLevelFile(file).Start(4, waitForTray: false);
        w.Play.RunUntilScene(EarLevelScene.CharacterSelect, 2f);
        // Only warnings that name the level file are counted, and there must be exactly one, so a
        // fault reported twice fails as well.
        var lines = w.Engine.Log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.Contains("Ear_Levels")).ToList();
        Assert.True(lines.Count == 1, $"{why}: {string.Join(" | ", lines.Select(l => l.Message))}");
    }
}
