/*
 * Plays short hand levels, each described by a few strings, and checks the tally of finished
 * tools, the phase buttons, the locking of the tray and the way out of a level file that cannot be
 * played. Nearly every test starts its own LevelWorld through Level, takes a tool with Hold or
 * Tool, and works it either whole with Use or in steps: drop it on a spot, work the panel, close
 * the panel. Progress lives in that world's level, so no test depends on another. Buttons, panels
 * and flights need frames to arrive, so the steps run the play for a time or until a condition
 * before they check.
 */
using Hand;
using Tendwell.Engine;
using Tendwell.Game.Treatment;
using Tendwell.Game.Tests.Dentist;

namespace Tendwell.Game.Tests.HandGame;

/// <summary>The hand level's counting, phase buttons and broken level files, each played as a child plays.</summary>
public class LevelRulesTests
{
    /// <summary>
    /// Counts gives the number of tools per phase, sides the side per phase (0 front, 1 back), and
    /// items the tool indices, phase after phase. With "2,1", "1,1" and "10,12,7", tools 10 and 12
    /// make up the first phase and tool 7 the second, both on the back. The seed changes how many
    /// spots a tool gets; the patient is always the first.
    /// </summary>
    private static LevelWorld Level(string counts, string sides, string items, int phases, int seed = 7) =>
        new LevelWorld(seed).WithLevelFile(LevelWorld.LevelFile(counts, sides, items, phases)).Start(0);

    /// <summary>
    /// The level's own tally, which goes up per finished tool and not per spot: a kit with two
    /// nails adds 1, after its second nail.
    /// </summary>
    private static int Count(LevelWorld w, int phase = 0) => w.Level.phaseQuestsCompleted[phase];

    [Fact]
    public void APopupToolAndThePanelToolBeforeItCountOnceHoweverOftenTheirSpotsAreUsedAgain()
    {
        // The nail kit and the polish on the back, then a bandage: the first tray stays after it is finished.
        var w = Level("2,1", "1,1", "10,12,7", 2);
        var kit = w.Hold(HandLevelTools.NailKitTool);
        var polish = w.Hold(HandLevelTools.PolishTool);
        // A panel tool made timed: its timed use books its nail, never the phase by itself.
        foreach (var panel in kit.popupItems)
            if (panel.Find("SubTools/" + HandNailPanels.Brush)?.GetComponent<HoldItemOverItem>() is { } brush)
                (brush.justDragToAppropriatePlace, brush.needsWaitTime, brush.waitTime, brush.rub) = (true, true, 0.4f, false);

        // The tally goes 0, 1, 2 as each tool is finished whole; at 2 the phase has all it asks
        // for and the next-phase button shows.
        w.Use(kit.SceneObject);
        Assert.Equal(1, Count(w));
        w.Use(polish.SceneObject);
        Assert.Equal(2, Count(w));
        Assert.True(w.Level.nextPhaseButton!.ActiveSelf);

        // A finished nail's panel opens again and closes: nothing more.
        var nail = kit.targetItems[0];
        // The kit's panels run parallel to its nails, so panel 0 belongs to nail 0. The polish has
        // one pop-up for all its nails instead.
        LevelWorld.DropOnFinishedSpot(w.Play, kit, nail, kit.popupItems[0]);
        PanelPlay.Close(w.Play, kit.popupItems[0], 0.8f);
        // A finished polished nail opens the colours again; a second, timed colour goes on and adds nothing.
        LevelWorld.DropOnFinishedSpot(w.Play, polish, polish.targetItems[0], polish.itemPopup!);
        // Choice 3 is the blue looked for below. Finding it on the nail shows that the second
        // colour was really painted, so the unchanged tally is not just the result of an ignored
        // choice.
        LevelWorld.Choose(w.Play, polish.itemPopup!, 3);
        // Waits well past the drying time, so a count booked late would be seen.
        w.Play.Advance(HandToolBuilder.PolishDrying + 5f);
        Assert.Equal(2, Count(w));
        Assert.EndsWith("polish_blue.svg", polish.targetItems[0].Find("Polish")!.GetComponent<SpriteRenderer>()!.Sprite!.Path);
        Assert.True(w.Level.nextPhaseButton!.ActiveSelf);
    }

    [Fact]
    public void ANailItsPanelHasCleanedLooksCleanAndItsKitCountsOnlyWithItsLastNail()
    {
        // The first seed whose kit takes two nails.
        var w = Enumerable.Range(1, 20).Select(seed => Level("1,1", "1,1", "10,7", 2, seed))
            .First(x => x.Hold(HandLevelTools.NailKitTool).targetItems.Count == 2);
        var kit = w.Hold(HandLevelTools.NailKitTool);
        LevelWorld.DropOnNextSpot(w.Play, kit, kit.popupItems[0]);
        LevelWorld.WorkNailPanel(w.Play, kit.popupItems[0]);
        PanelPlay.Close(w.Play, kit.popupItems[0], 0.8f);
        // A cleaned nail keeps its renderer and turns transparent: alpha 0 for the nail that is
        // done, 1 for the one still dirty. With one nail of two done, the kit has added nothing
        // yet.
        Assert.Equal(0f, kit.targetItems[0].GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal(1f, kit.targetItems[1].GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal(0, Count(w));
        // Use goes on with what is still open, here the second nail, and only then does the kit
        // add its 1.
        w.Use(kit.SceneObject);
        Assert.Equal(1, Count(w));
        Assert.Empty(w.VisibleMarks());
    }

    /// <summary>The nail kit carried over a finished nail to the next one opens the next one's panel, where it is let go.</summary>
    [Fact]
    public void TheNailKitCarriedOverAFinishedNailOpensThePanelOfTheNailItIsLetGoOver()
    {
        // The worlds are built one at a time as First asks for them, so the search stops at the
        // first seed that gives two nails. If none of the seeds 1 to 20 did, First would throw and
        // the test would fail here.
        var w = Enumerable.Range(1, 20).Select(seed => Level("1", "1", "10", 1, seed))
            .First(x => x.Hold(HandLevelTools.NailKitTool).targetItems.Count == 2);
        var kit = w.Hold(HandLevelTools.NailKitTool);
        LevelWorld.DropOnNextSpot(w.Play, kit, kit.popupItems[0]);
        LevelWorld.WorkNailPanel(w.Play, kit.popupItems[0]);
        PanelPlay.Close(w.Play, kit.popupItems[0], 0.8f);
        // The kit's dragging may still be off just after the panel closes, and a drag begun too
        // early would not take it along.
        w.Play.RunUntil(() => kit.SceneObject.GetComponent<ToolDrag>()!.Enabled, 8f, "the kit can be taken");

        w.Play.Drag(LevelWorld.ToolPath(kit.SceneObject), [LevelWorld.PathOf(kit.targetItems[0]), LevelWorld.PathOf(kit.targetItems[1])], 0.2f);
        w.Play.RunUntil(() => kit.popupItems[1].ActiveInHierarchy, 2f, "the second nail's panel opens");
        // If the nail passed on the way decided, this first panel would be the one to open.
        Assert.False(kit.popupItems[0].ActiveInHierarchy);
        LevelWorld.WorkNailPanel(w.Play, kit.popupItems[1]);
        // The nail is booked some frames after the work; a panel closed before that would leave
        // its spot undone.
        w.Play.RunUntil(() => kit.CheckIfAllItemsAreFinished(), 2f, "the second nail is done");
        PanelPlay.Close(w.Play, kit.popupItems[1], 0.8f);
        w.Play.RunUntil(() => w.Level.nextPatientButton!.ActiveInHierarchy, 4f, "the next-patient button");
    }

    /// <summary>A last phase of any size ends when each of its tools is done, and only then.</summary>
    [Theory]
    [InlineData("1", "2")]
    [InlineData("2", "2,3")]
    [InlineData("4", "2,3,5,4")]
    [InlineData("5", "2,3,5,11,4")]
    public void TheLastPhaseEndsWithItsLastToolWhateverItsSize(string count, string items)
    {
        var w = Level(count, "0", items, 1);
        var tools = items.Split(',').Select(i => w.Level.allItems[int.Parse(i, System.Globalization.CultureInfo.InvariantCulture)]).ToList();
        Assert.False(w.Level.CheckIfPhaseIsFinished());
        // With a single tool this loop runs zero times, and the checks below then show that an
        // untouched level does not end by itself.
        foreach (var tool in tools.SkipLast(1)) w.Use(tool);
        // Three seconds give a wrongly early ending time to show itself.
        w.Play.Advance(3f);
        Assert.False(w.Level.CheckIfPhaseIsFinished());
        Assert.False(w.Level.nextPatientButton!.ActiveInHierarchy);
        w.Use(tools[^1]);
        w.Play.RunUntil(() => w.Level.nextPatientButton!.ActiveInHierarchy, 4f, "the next-patient button");
        Assert.True(w.Level.CheckIfPhaseIsFinished());
        Assert.Empty(w.VisibleMarks());
    }

    [Fact]
    public void NextIsHiddenOnTheLastPhaseOfAShortLevelAndAPressDoesNothing()
    {
        // Two phases of one tool each: tool 2 on the front, then tool 0 on the back.
        var w = Level("1,1", "0,1", "2,0", 2);
        Assert.False(w.Level.nextPhaseButton!.ActiveSelf);
        // A hidden button cannot be tapped, so the handler is called directly. With the first
        // phase unfinished it must leave the phase index at 0.
        w.Level.NextPhaseClicked();
        Assert.Equal(0, w.Level.currentPhase);
        w.Use(w.Tool("Item2"));
        w.Play.RunUntil(() => w.Level.nextPhaseButton!.ActiveInHierarchy, 3f, "the next-phase button");
        w.Play.Tap("Canvas/" + w.Level.nextPhaseButton!.Name);
        w.Play.Advance(1f);
        Assert.Equal(1, w.Level.currentPhase);
        Assert.True(w.Level.backHand!.ActiveSelf);
        Assert.False(w.Level.nextPhaseButton.ActiveSelf);
        // Back to the palm and on again: the hand turns each way, the finished first phase lets it go on.
        w.Play.Tap("Canvas/" + HandLevelScene.PreviousButton);
        w.Play.Advance(1f);
        Assert.Equal(0, w.Level.currentPhase);
        Assert.True(w.Level.frontHand!.ActiveSelf);
        Assert.False(w.Level.previousPhaseButton!.ActiveSelf);
        w.Play.Tap("Canvas/" + w.Level.nextPhaseButton!.Name);
        w.Play.Advance(1f);
        Assert.True(w.Level.backHand!.ActiveSelf);
        w.Use(w.Tool("Item0"));
        w.Play.Advance(1f);
        // Now the phase is finished but is also the last one, so the index must stay at 1, as
        // there is no phase 2 to go to.
        w.Level.NextPhaseClicked();
        Assert.Equal(1, w.Level.currentPhase);
        Assert.False(w.Level.nextPhaseButton.ActiveSelf);
        w.Play.RunUntil(() => w.Level.nextPatientButton!.ActiveInHierarchy, 4f, "the next-patient button");
    }

    /// <summary>
    /// Each row pairs the file's text, null for no file, with words the warning must contain. The
    /// first patient needs level id 1, so a file holding only id 9 fails. An empty handSide and a
    /// missing one give the same reason, one side for two phases gives the two numbers, and side 2
    /// is refused because only 0 and 1 exist.
    /// </summary>
    public static TheoryData<string?, string> BrokenFiles => new()
    {
        { null, "is missing" },
        { "<xml><level id=\"9\"><numberOfPhases>1</numberOfPhases><itemsPerPhase>1</itemsPerPhase><handSide>0</handSide><itemsList>2</itemsList></level></xml>", "no level with id 1" },
        { LevelWorld.LevelFile("1", "", "2", 1), "no hand sides" },
        { LevelWorld.LevelFile("1,1", "0", "2,3", 2).Replace("<handSide>0</handSide>", ""), "no hand sides" },
        { LevelWorld.LevelFile("1,1", "0", "2,3", 2), "handSide has 1 sides for 2 phases" },
        { LevelWorld.LevelFile("1", "2", "2", 1), "neither 0" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ALevelThatCannotBePlayedGivesOneLineAndThePatientSelection(string? file, string why)
    {
        var w = new LevelWorld().WithLevelFile(file).Start(0);
        w.Play.RunUntilScene(HandScenes.Select, 3f);
        // Only warnings that name the level file are kept, so other log lines do not disturb the
        // check for exactly one.
        var lines = w.Engine.Log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.Contains("level file 'Levels'", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Contains(why, lines[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheToolsALevelLeavesOutGoWithTheirSpotsAndTheirInjuries()
    {
        var w = Level("1", "0", "3", 1);
        var left = HandLevelTools.All.Where(t => t.Name != "Item3").Select(t => t.Name).ToList();
        // "Spot" must follow the tool's name directly, so a name like "Item1" does not also catch
        // the spots of "Item10".
        foreach (var o in w.Engine.Scenes.Active!.AllObjects())
            Assert.DoesNotContain(left, n => o.Name.StartsWith(n + "Spot", StringComparison.Ordinal) && o.IsAlive);
        Assert.All(w.VisibleMarks(), m => Assert.Equal(w.Tool("Item3"), w.OwnerOf(m)));
        // The injury groups follow the tools: the calluses stay with Item3, while the thorns go
        // with a tool this level lacks.
        Assert.False(w.Level.thorns!.ActiveSelf);
        Assert.True(w.Level.fingersCalusses!.ActiveSelf);
    }

    /// <summary>A panel or pop-up closed before its work is done gives every tray tool its dragging back, and its spot stays to do.</summary>
    [Theory]
    [InlineData("Item10", "1", "7")]
    [InlineData("Item8", "0", "9")]
    [InlineData("RendgenItem", "1", "7")]
    public void ClosingAPanelUnfinishedGivesTheTrayBack(string tool, string side, string other)
    {
        var index = HandLevelTools.IndexOf(tool).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var w = Level("2", side, $"{index},{other}", 1);
        var hold = w.Hold(tool);
        // Some tools have a panel for each spot, others a single one, so the panel is looked up in
        // two ways.
        var panel = hold.opensAppropriatePanel ? hold.popupItems[0] : LevelWorld.PanelOf(hold)!;
        LevelWorld.DropOnNextSpot(w.Play, hold, panel);
        Assert.All(w.Level.innerItemsHolder!.Children, t => Assert.False(t.GetComponent<ItemDragScript>()!.Enabled));
        PanelPlay.Close(w.Play, panel, 0.8f);
        // Only the tools on show are checked here, whereas the lock above covers the whole tray.
        Assert.All(w.Level.innerItemsHolder!.Children.Where(t => t.ActiveInHierarchy), t => Assert.True(t.GetComponent<ItemDragScript>()!.Enabled, t.Name));
        Assert.False(hold.itemsDone[0]);
        Assert.Equal(0, Count(w));
        // The patient, sad while the tool was held, is calm again.
        Assert.Equal("Idle", w.Level.characterAnimator!.GetCurrentState().Name);
    }

    [Fact]
    public void ClosingTheColoursWithoutAChoiceLeavesTheNailToPaintAndTheTrayFree()
    {
        var w = Level("2", "1", "10,12", 1);
        var polish = w.Hold(HandLevelTools.PolishTool);
        // The kit is finished first, so the 1 checked below is the kit's alone and the polish is
        // the last tool left to do.
        w.Use(w.Tool(HandLevelTools.NailKitTool));
        LevelWorld.DropOnNextSpot(w.Play, polish, polish.itemPopup!);
        PanelPlay.Close(w.Play, polish.itemPopup!, 0.8f);
        Assert.All(w.Level.innerItemsHolder!.Children.Where(t => t.ActiveInHierarchy), t => Assert.True(t.GetComponent<ItemDragScript>()!.Enabled, t.Name));
        Assert.False(polish.itemsDone[0]);
        Assert.Equal(1, Count(w));
        w.Use(polish.SceneObject);
        w.Play.RunUntil(() => w.Level.nextPatientButton!.ActiveInHierarchy, 4f, "the next-patient button");
    }
    private static bool TrayFree(LevelWorld w) =>
        w.Level.innerItemsHolder!.Children.Where(t => t.ActiveInHierarchy).All(t => t.GetComponent<ItemDragScript>()!.Enabled);

    /// <summary>
    /// Not the plain opposite of TrayFree: it looks at hidden tools too, and a tray with only some
    /// tools locked fails both.
    /// </summary>
    private static bool TrayLocked(LevelWorld w) => w.Level.innerItemsHolder!.Children.All(t => !t.GetComponent<ItemDragScript>()!.Enabled);

    [Fact]
    public void TheXRayFliesOntoTheFingerShinesThereAndShowsTheBonesWithTheTrayLockedUntilTheyAreMended()
    {
        var w = Level("2", "1", "13,7", 1);
        var xray = w.Hold(HandLevelTools.XRayTool);
        var panel = xray.itemPopup!;
        var finger = xray.targetItems[0];
        w.Play.Drag(LevelWorld.ToolPath(xray.SceneObject), LevelWorld.PathOf(finger), 0.1f);
        // Long enough for the flight to land, short enough that the bones are not open yet.
        w.Play.Advance(0.6f);

        // On the finger, working with its rays, the tray locked and the bones not shown yet.
        var gap = xray.Transform.Position - finger.Transform.Position;
        Assert.True(MathF.Abs(gap.X) < 0.05f && MathF.Abs(gap.Y) < 0.05f, $"the X-ray is {gap} from the finger");
        Assert.True(xray.anim!.GetCurrentState().IsName(xray.animationName));
        Assert.True(xray.SceneObject.Find("ParticleHolder")!.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.False(panel.ActiveInHierarchy);
        Assert.True(TrayLocked(w));

        w.Play.RunUntil(() => panel.ActiveInHierarchy, 2f, "the bones show after the flight");
        // The lock must outlast the opening of the panel, so it is checked again a second later.
        w.Play.Advance(1f);
        Assert.True(TrayLocked(w));
        Assert.False(xray.itemsDone[0]);

        Ear.EarPuzzlePlay.SolveBones(w.Play, panel.GetComponent<BonePuzzleManager>()!);
        w.Play.RunUntil(() => xray.itemsDone[0], 4f, "the finger is mended");
        PanelPlay.Close(w.Play, panel, 0.8f);
        Assert.True(TrayFree(w));
        Assert.Equal(1, Count(w));
    }

    /// <summary>A panel game whose win finishes the phase asks for one "phase" interstitial, not one per step of its end.</summary>
    [Theory]
    [InlineData(HandLevelTools.XRayTool, "1", "1", "13", 1)]
    // The wound stays only with the plaster box after the needle: the sewing ends the first phase.
    [InlineData(HandLevelTools.NeedleTool, "1,1", "0,0", "8,9", 2)]
    public void APanelGameThatFinishesThePhaseAsksForOneInterstitial(string tool, string counts, string sides, string items, int phases)
    {
        var w = Level(counts, sides, items, phases);
        int Asked() => w.Engine.Log.Entries.Count(e => e.Message == "ShowInterstitial phase ");
        // Only the difference counts, so interstitials asked for while the level started do not
        // matter.
        var before = Asked();
        w.Use(w.Tool(tool));
        // Gives the later steps of the ending time to ask for a second one.
        w.Play.Advance(1f);
        Assert.True(w.Level.CheckIfPhaseIsFinished());
        Assert.Equal(1, Asked() - before);
    }
}
