/*
 * Plays the hospital level on a headless engine to check what surrounds a treatment: which level
 * files are accepted, how phases change, how trays and panels close, and how readings are written.
 * Each test starts its own LevelWorld, often with a small level file made by File, then acts
 * through w.Play, whose waits run in game time up to a limit. Open is shared by the tests that
 * need a tray or panel on the screen. The two culture tests change the current culture and must
 * put it back, whatever the outcome.
 */
using Hospital;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HospitalPlay;

/// <summary>The hospital level's own rules: its shipped file, broken files, the phase buttons and done marks, and trays closed unchosen.</summary>
public class LevelRulesTests
{
    /// <summary>
    /// The counts give the number of tools in each phase, and the items list the tool indices of
    /// all phases in one row. The default of nine levels gives every patient used here a level
    /// unless a case asks for fewer.
    /// </summary>
    private static string File(string counts, string items, int phases, int levels = 9) => LevelWorld.LevelFile(counts, items, phases, levels);

    /// <summary>The shipped file: nine levels that read, one to four phases, the four-phase shape, and together every way of working and every panel game.</summary>
    [Fact]
    public void TheShippedFileHoldsNinePlayableLevelsThatUseEveryMode()
    {
        // Names are gathered over all patients, because the coverage asked for below belongs to
        // the nine levels together and not to any single one.
        var used = new HashSet<string>();
        var phases = new List<int>();
        for (var patient = 0; patient < HospitalPatients.Count; patient++)
        {
            var w = new LevelWorld().Start(patient);
            Assert.False(w.Level.LevelFailed, $"level {patient + 1} reads");
            phases.Add(w.Level.numberOfPhases);
            foreach (var i in w.Level.thisCharacterItemsIndices) used.Add(HospitalLevelTools.All[i].Name);
            // The suture's skin takes the patient's own colour.
            if (w.Level.sewingWoundImageHolder is { IsAlive: true } skin) Assert.Equal(HospitalPatients.Of(patient).WoundTint, skin.Color);
            else Assert.DoesNotContain(HospitalLevelTools.IndexOf(HospitalLevelTools.SutureTool), w.Level.thisCharacterItemsIndices);
        }
        Assert.Contains(4, phases);
        // The fixed 4 above asks that some level has four phases; this keeps every level within
        // the limit the manager itself declares.
        Assert.All(phases, p => Assert.InRange(p, 1, LevelManager.MaxPhases));
        var modes = HospitalLevelTools.All.Where(t => used.Contains(t.Name)).ToList();
        Assert.Contains(modes, t => t.Use == ToolUse.Rub);
        // Tools with a Builder are left out here and for TimedDrop, so one of them cannot stand in
        // for the plain way of working.
        Assert.Contains(modes, t => t.Use == ToolUse.Hold && t.Builder == null);
        Assert.Contains(modes, t => t.Use == ToolUse.TimedDrop && t.Builder == null);
        // Each name must be in at least one level, so taking a tool out of the last level that
        // uses it fails here.
        foreach (var name in new[] { "Item7", HospitalLevelTools.PlasterTool, HospitalLevelTools.ThermometerTool, HospitalLevelTools.HammerTool,
            "Item13", HospitalLevelTools.PumpTool, HospitalLevelTools.LightTool, HospitalLevelTools.CameraTool, LevelManager.DressingToolName,
            HospitalLevelTools.Prerequisite, HospitalLevelTools.Dependent, HospitalLevelTools.XRayTool, HospitalLevelTools.PotionTool,
            HospitalLevelTools.SutureTool, HospitalLevelTools.BacteriaTool })
            Assert.Contains(name, used);
    }

    /// <summary>
    /// The first value only labels a failure and the second is the file's text, null for no file.
    /// All rows are played as patient index 4, so a file of two levels has none for that patient.
    /// </summary>
    public static TheoryData<string, string?> BrokenFiles => new()
    {
        { "missing file", null },
        { "no level for the patient", File("1", "0", 1, levels: 2) },
        { "five phases", File("1,1,1,1,1", "0,1,2,5,7", 5) },
        { "an index outside the tools", File("1", "400", 1) },
        { "not a number", File("2,x", "0,1,2", 2) },
        { "not XML", "<xml><level id=" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenLevelLogsOneLineAndGoesBackToPatientSelection(string why, string? file)
    {
        // A broken level is expected to leave for patient selection, so the start must not wait
        // for a tray to open.
        var w = new LevelWorld().WithLevelFile(file).Start(4, waitForTray: false);
        w.Play.RunUntilScene(HospitalScenes.Select, 3f);
        // Only warnings that name the level resource are counted, so other log lines do not
        // disturb the result. No line fails as surely as two.
        var lines = w.Engine.Log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.Contains(LevelManager.LevelResource)).ToList();
        Assert.True(lines.Count == 1, $"{why}: {string.Join(" | ", lines.Select(l => l.Message))}");
    }

    /// <summary>
    /// Next shows only for a finished phase that is not the last, previous above phase 0; going back and forward
    /// never strands the player, and the marks the tools of a phase take show that phase's state.
    /// </summary>
    [Fact]
    public void PhaseButtonsAndDoneMarksFollowTheState()
    {
        // Counts "2,1" over items "0,5,1" put tools 0 and 5 in phase 0 and tool 1 in phase 1.
        // Phase 0 therefore uses markers 0 and 1, phase 1 only marker 0.
        var w = new LevelWorld().WithLevelFile(File("2,1", "0,5,1", 2)).Start(0);
        var level = w.Level;
        var next = level.nextPhaseButton!;
        var previous = level.previousPhaseButton!;
        Assert.False(next.ActiveSelf);
        Assert.False(previous.ActiveSelf);
        foreach (var tool in w.PhaseTools(0)) w.Use(tool);
        w.Play.RunUntil(() => next.ActiveSelf, 2f, "next shows for the finished phase");
        Assert.Equal("ItemDoneAnimation", State(level.finishedItemsMarkers[1]));

        w.Play.Tap("Canvas/" + next.Name);
        w.Play.Advance(0.8f);
        Assert.Equal(1, level.currentPhase);
        Assert.False(next.ActiveSelf);
        Assert.True(previous.ActiveSelf);
        // Marker 0 serves both phases. It was done for phase 0 and now stands for phase 1's unused
        // tool, so it has to be reset on the change.
        Assert.Equal("ItemNotDone", State(level.finishedItemsMarkers[0]));

        w.Play.Tap("Canvas/" + previous.Name);
        w.Play.Advance(0.8f);
        Assert.Equal(0, level.currentPhase);
        Assert.True(next.ActiveSelf, "a finished phase offers next again");
        Assert.False(previous.ActiveSelf);
        // Going back has to restore the mark from the progress kept for phase 0, since phase 1
        // showed the same marker as not done.
        Assert.Equal("ItemDoneAnimation", State(level.finishedItemsMarkers[0]));

        w.Play.Tap("Canvas/" + next.Name);
        w.Play.Advance(0.8f);
        // The button is hidden in the unfinished phase, so a tap could not test this. Calling the
        // handler directly shows that the phase stays at 1 even then.
        level.NextPhaseClicked();
        Assert.Equal(1, level.currentPhase);
        foreach (var tool in w.PhaseTools(1)) w.Use(tool);
        w.Play.RunUntil(() => level.nextPatientButton!.ActiveInHierarchy, 5f, "the next-patient button");
        Assert.False(next.ActiveSelf, "never past the last phase");
    }

    private static string State(SceneObject mark) => mark.GetComponent<Animator>()!.GetCurrentState().Name;

    /// <summary>
    /// Seven tools, each closed by its button (true) and by the back key (false), make fourteen
    /// rows.
    /// </summary>
    public static TheoryData<string, bool> TraysAndPanels()
    {
        var rows = new TheoryData<string, bool>();
        foreach (var tool in new[] { HospitalLevelTools.PlasterTool, HospitalLevelTools.ThermometerTool, HospitalLevelTools.HammerTool,
            HospitalLevelTools.XRayTool, HospitalLevelTools.SutureTool, HospitalLevelTools.PotionTool, HospitalLevelTools.BacteriaTool })
            foreach (var byButton in new[] { true, false })
                rows.Add(tool, byButton);
        return rows;
    }

    /// <summary>
    /// In the level itself, every button of a pop-up tray or panel game is on the screen; closed unfinished, by its button or the back key, it closes
    /// (the back key leaves the level only after), gives the button bar and the tray back, and opens again.
    /// </summary>
    [Theory]
    [MemberData(nameof(TraysAndPanels))]
    public void ClosingATrayOrPanelUnfinishedGivesTheTrayBack(string toolName, bool byButton)
    {
        var i = HospitalLevelTools.IndexOf;
        // Item1 shares the phase so that the check for tools that can be taken again also covers
        // one that did not open the panel.
        var w = new LevelWorld().WithLevelFile(File("2", $"{i(toolName)},{i("Item1")}", 1)).Start(0);
        var tool = w.Tool(toolName);
        var hold = tool.GetComponent<HoldItemOverItem>()!;
        var panel = Open(w, tool);
        // Hidden buttons are skipped. The position tested is the single point ScreenPoint gives,
        // with the screen's edges excluded, not the button's whole area.
        foreach (var button in panel.GetComponentsInChildren<Button>().Where(b => b.SceneObject.ActiveInHierarchy))
        {
            var at = w.Play.ScreenPoint(button.SceneObject);
            Assert.True(at.X > 0 && at.X < w.Engine.Screen.Width && at.Y > 0 && at.Y < w.Engine.Screen.Height, $"{button.SceneObject.Path} is off the screen at {at}");
        }
        if (byButton) w.Play.Tap($"{LauncherPlay.PathOf(panel)}/CloseButton");
        else w.Host.PressBack();
        w.Play.RunUntil(() => !panel.ActiveInHierarchy, 3f, $"{panel.Name} closes");
        // The extra time lets the closing settle, and lets a back press that had also left the
        // level show up in the scene name read next.
        w.Play.Advance(1.3f);
        Assert.Equal(HospitalLevelScene.Name, w.Engine.Scenes.ActiveName);
        Assert.True(hold.buttonsHolder!.ActiveSelf, "the button bar is back");
        Assert.All(w.PhaseTools(0), t => Assert.True(t.GetComponent<ToolDrag>()!.Enabled, $"{t.Name} can be taken"));
        Assert.False(LevelManager.IsFinished(tool));
        // No assert is needed here: Open waits for the panel with a limit, so one that stays shut
        // fails inside it.
        Open(w, tool);
    }

    /// <summary>Opens the tool's tray or panel as a child does: the potion button tapped, any other dropped on its next spot.</summary>
    private static SceneObject Open(LevelWorld w, SceneObject tool)
    {
        var hold = tool.GetComponent<HoldItemOverItem>()!;
        var launcher = tool.GetComponent<PanelLauncher>();
        // The launcher's mini game comes first; without one, opensPopup chooses between the tool's
        // tray and its panel.
        var panel = launcher?.miniGamePanel ?? (hold.opensPopup ? hold.itemPopup : hold.itemPanel)!;
        // A dropped tool goes to the first spot not yet done: with itemsDone at true, false that
        // is index 1. At least one spot must be left, as IndexOf otherwise gives -1, which is no
        // valid index.
        if (launcher != null) w.Play.Tap(LevelWorld.ToolPath(tool));
        else w.Play.Drag(LevelWorld.ToolPath(tool), LevelWorld.SpotPath(hold.targetItems[hold.itemsDone.IndexOf(false)]), 0.1f);
        w.Play.RunUntil(() => panel.ActiveInHierarchy, 3f, $"{panel.Name} opens");
        w.Play.Advance(1.3f);
        return panel;
    }

    [Fact]
    public void TheReadoutIsWrittenTheSameWayInEveryCulture()
    {
        // The culture outlives the test body, so the old one is kept and restored in the finally
        // block; otherwise later checks could run with German number formats.
        var old = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE"); // a comma for the decimal point
        try
        {
            var w = new LevelWorld().Start(1);
            w.Play.RunUntil(() => w.Level.currentPhase == 0, 1f, "level");
            var pump = w.Tool(HospitalLevelTools.PumpTool).GetComponent<BloodPressureGenerator>()!;
            // One MoveNext runs the routine only as far as its first yield, enough to write the
            // text once without waiting for the engine to step it.
            pump.ChangeValues().MoveNext();
            // Three lines of three, two and two digits are wanted, such as 120, 80 and 70. A
            // decimal comma or a group separator in any of them fails.
            Assert.Matches(@"^\d{3}\n\d{2}\n\d{2}$", pump.bloodPressureText!.Content);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = old; }
    }

    /// <summary>A chosen thermometer shows its reading climbing while it measures, with a point for the decimals in every culture.</summary>
    [Fact]
    public void AChosenThermometerShowsItsReadingWhileItMeasures()
    {
        var old = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE"); // a comma for the decimal point
        try
        {
            var i = HospitalLevelTools.IndexOf;
            var w = new LevelWorld().WithLevelFile(File("2", $"{i(HospitalLevelTools.ThermometerTool)},{i("Item1")}", 1)).Start(0);
            var tool = w.Tool(HospitalLevelTools.ThermometerTool);
            // The readout starts inactive, so the lookup has to include inactive objects.
            var readout = w.Engine.FindIncludingInactive("Canvas/ThermometerReadout")!;
            Assert.False(readout.ActiveInHierarchy, "no reading before the thermometer is used");
            var popup = Open(w, tool);
            HospitalPopupPlay.Choose(w.Play, popup);
            w.Play.RunUntil(() => readout.ActiveInHierarchy, 2f, "the reading shows");
            var value = readout.Find("Value")!.GetComponent<Text>()!;
            // The first reading is kept as text and compared after 0.7 seconds of measuring, which
            // must still be going on then.
            var first = value.Content;
            w.Play.Advance(0.7f);
            Assert.Matches(@"^\d{2}(\.\d)?$", value.Content);
            // Parsing has to be invariant as well: under the German culture set above, the point
            // is a group separator and "38.5" would be read as 385.
            Assert.True(double.Parse(value.Content, System.Globalization.CultureInfo.InvariantCulture) > double.Parse(first, System.Globalization.CultureInfo.InvariantCulture), "the reading climbs");
            w.Play.RunUntil(() => LevelManager.IsFinished(tool), 3f, "the fever is measured away");
            w.Play.RunUntil(() => !readout.ActiveInHierarchy, 4f, "the reading goes");
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = old; }
    }
}
