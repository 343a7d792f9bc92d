/*
 * Runs one scenario against the dentist and the ear game: the camera tool is dragged to its spot,
 * its panel is closed early, and then the tool is used to the end. Each Row's Start delegate
 * builds that game's world and returns the driver, level, camera tool, paths and two callbacks.
 * The theory works only through these, so whatever differs between the games stays in Games.
 */
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Tests.Ear;
using DentistHold = global::Dentist.HoldItemOverItem;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests;

/// <summary>The travelling camera of each treatment game: onto its spot by itself, then a panel of sub-tools that finish it once.</summary>
public class TravellingCameraFamilyTests
{
    /// <summary>One game's camera in the first tray of a level, with the way its sub-tools are played and its tray's tools.</summary>
    public sealed record Row(GameEntry Game, Func<(PlayDriver Play, TreatmentLevel Level, TreatmentTool Camera, string ToolPath, string SpotPath,
        Func<bool> Use, Func<IEnumerable<SceneObject>> FirstTray)> Start, Type SubTool)
    {
        /// <summary>
        /// Replaces the record's generated text, which would print the delegate and type too, with
        /// just the game's id.
        /// </summary>
        public override string ToString() => Game.Id;
    }

    /// <summary>
    /// The worlds are built inside the lambdas, so listing the rows starts no engine; a world
    /// exists only once the theory calls Start.
    /// </summary>
    public static TheoryData<Row> Games() => new()
    {
        new Row(Registered.Of(global::Dentist.DentistGame.Value), () =>
        {
            var camera = global::Dentist.DentistLevelTools.IndexOf("Item14");
            // The tray sizes add up to the tool list: 2 + 2 + 4 covers its eight entries, and the
            // camera comes first so that it lands in the first tray.
            var w = new DentistLevelWorld().WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,2,4", $"{camera},0,1,2,4,6,7,8")).Start(0);
            w.OpenMouth();
            var hold = w.Level.allItems[camera].GetComponent<DentistHold>()!;
            return (w.Play, w.Level, hold, DentistLevelWorld.ToolPath(hold.SceneObject), DentistLevelWorld.SpotPath(hold.targetItems[0]),
                () => ModePlay.TryUse(w.Play, w.Level, hold.SceneObject), () => w.PhaseTools(0).Select(t => t.SceneObject));
        }, typeof(DentistHold)),
        new Row(Registered.Of(global::Ear.EarGame.Value), () =>
        {
            var camera = global::Ear.EarLevelTools.IndexOf(global::Ear.EarLevelTools.CameraTool);
            // Here 2 + 1 covers three tools, again with the camera leading the first tray.
            var w = new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile("2,1", $"{camera},0,2", 2)).Start(0);
            var hold = w.Tool(global::Ear.EarLevelTools.CameraTool);
            return (w.Play, w.Level, hold, EarLevelWorld.ToolPath(hold.SceneObject), EarLevelWorld.SpotPath(hold.targetItems[0]),
                () => ModesBPlay.TryUse(w.Play, w.Level, hold.SceneObject), () => w.PhaseTools(0).Select(t => t.SceneObject));
        }, typeof(global::Ear.HoldItemOverItem)),
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void TheCameraTravelsOntoItsSpotAndItsSubToolsFinishItOnce(Row row)
    {
        var (play, level, camera, toolPath, spotPath, use, firstTray) = row.Start();
        var spot = camera.targetItems[0];
        var panel = camera.itemPopup!;
        play.Drag(toolPath, spotPath, 0.1f);
        play.Advance(0.3f);
        // Measured in screen points with a 20-point tolerance, after the drag has ended.
        Assert.True(System.Numerics.Vector2.Distance(play.ScreenPoint(camera.SceneObject), play.ScreenPoint(spot)) < 20f, "the camera sits on its spot");
        play.RunUntil(() => panel.ActiveInHierarchy, 3f, "the panel opens after filming");
        var subs = panel.Find("SubTools")!.Children;
        Assert.NotEmpty(subs);
        // IsType demands the exact class, so a sub-tool of a derived type or of the other game's
        // type would fail.
        Assert.All(subs, s => Assert.IsType(row.SubTool, s.GetComponent<TreatmentTool>()));

        // Closed before the sub-tools are done: nothing counts and the tray works again.
        play.Advance(1.3f);
        play.Tap($"Canvas/{panel.Name}/CloseButton");
        play.RunUntil(() => !panel.ActiveInHierarchy, 2f, "the panel closes");
        play.Advance(0.5f);
        Assert.Equal(0, level.phaseQuestsCompleted[0]);
        Assert.All(firstTray(), t => Assert.True(t.GetComponent<ToolDrag>()!.Enabled));

        // The same camera is used again after the abandoned try, so the checks below also show
        // that closing early did not block it or leave a count behind.
        Assert.True(use());
        Assert.True(camera.CheckIfAllItemsAreFinished());
        Assert.True(camera.finishedUsingItemMarkHolder!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation"));
        // The camera counts as one quest, however many sub-tools its panel holds.
        Assert.Equal(1, level.phaseQuestsCompleted[0]);
        Assert.All(firstTray(), t => Assert.True(t.GetComponent<ToolDrag>()!.Enabled));
    }
}
