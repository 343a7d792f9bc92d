/*
 * Plays the side tools that lie beside the tray, which a child may use at any time without them
 * adding to the phase count. A drag onto its target starts a side tool; it then works by itself,
 * clears its doingWork flag and glides back to its place. The tests poll those states in that
 * order, since a new drag makes sense only once the tool is home. Two of them also check the
 * surroundings: the tray is frozen while a side tool works, and the next-phase button must not
 * cover one.
 */
using System.Numerics;
using Dentist;
using Tendwell.Engine;
using EarSideTools = global::Ear.EarModesATools;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

public class SideToolPlayTests
{
    private static readonly int Polisher = DentistLevelTools.IndexOf("ItemPolisher");

    /// <summary>Phase 0 is the brush and the polisher; the brush's last spot brings the water.</summary>
    private static DentistLevelWorld World() => new DentistLevelWorld()
        .WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,2,4", $"0,{Polisher},1,2,4,5,6,7"))
        .Start(0);

    /// <summary>
    /// Only starts the work: the drag ends on the target and the tool carries on by itself, so
    /// callers advance play until the state they need.
    /// </summary>
    private static SideTool Work(DentistLevelWorld w, SideTool tool, string targetPath)
    {
        w.Play.Drag(tool.SceneObject.Path, targetPath, 0.1f);
        return tool;
    }

    [Fact]
    public void TheWaterRemovalToolRemovesTheWaterOnceWhileTheTrayWaitsAndASecondDragDoesNothing()
    {
        var w = World();
        var holder = SideToolWorld.AddSideTools(w);
        w.OpenMouth();
        // The blower is child 0 of the holder and the water tool child 1; the name check below
        // guards that order.
        var water = holder.Children[1].GetComponent<SideTool>()!;
        Assert.Equal("WaterRemovalTool", water.Name);
        Assert.Same(w.Level.waterInMouth, water.target);
        // The polisher is locked before any side tool is used, to prove that freeing the tray
        // afterwards does not free it too.
        var locked = SideToolWorld.Lock(w.Level.allItems[Polisher]);

        // Finishing the brush is what makes the water appear, and it is also the one quest counted
        // at the end of the test.
        w.UseTool(w.Level.allItems[0].GetComponent<HoldItemOverItem>()!);
        var box = w.Level.waterInMouth!.GetComponent<BoxCollider2D>()!;
        Assert.True(box.Enabled, "the brush brought the water");

        Work(w, water, "CharacterHolder/WaterRemovalPlace");
        Assert.True(water.doingWork);
        // The water's collider goes off as soon as the work starts, before the tool's animation is
        // over.
        Assert.False(box.Enabled, "the water goes once");
        w.Play.RunUntil(() => water.anim!.GetCurrentState().IsName("WaterRemovalToolActive"), 2f, "the tool works on the water");
        Assert.False(w.Level.allItems[0].GetComponent<ItemDragScript>()!.Enabled, "the tray waits while the side tool works");
        // The end of the work and the arrival home are separate moments, so the tray is checked
        // only after both.
        w.Play.RunUntil(() => !water.doingWork, 3f, "the tool is done");
        w.Play.RunUntil(() => !water.GetComponent<ItemDragScript>()!.returningToStartPosition, 3f, "the tool glides home");
        Assert.True(w.Level.allItems[0].GetComponent<ItemDragScript>()!.Enabled, "the tray moves again");
        Assert.False(locked.Enabled, "a tool locked behind a video stays frozen");
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);

        // The water is gone by now, so the tool must neither start working nor leave its idle
        // state.
        Work(w, water, "CharacterHolder/WaterRemovalPlace");
        w.Play.Advance(0.5f);
        Assert.False(water.doingWork);
        Assert.True(water.anim!.GetCurrentState().IsName("WaterRemovalToolIdle"));
    }

    [Fact]
    public void TheAirBlowerBlowsPuffsWhileItWorksAndStopsWhenItGoesBack()
    {
        var w = World();
        w.OpenMouth();
        var blower = w.Level.sidetoolsHolder!.Find("AirBlowerTool")!.GetComponent<SideTool>()!;
        Assert.EndsWith("air_puff.svg", blower.puffs!.Sprite!.Path);
        Work(w, blower, "CharacterHolder/AirBlowerPlace");
        // Both conditions must hold in the same frame, so puffs left over from earlier do not
        // count as blowing.
        w.Play.RunUntil(() => blower.doingWork && blower.puffs.ParticleCount > 0, 1.5f, "the blower blows");
        w.Play.RunUntil(() => !blower.doingWork, 3f, "the blower is done");
        // Emission is checked rather than the particle count, because puffs already in the air may
        // outlive the work.
        Assert.False(blower.puffs.IsEmitting);
    }

    /// <summary>With the next-phase button showing, every side tool beside the tray and the button can be touched: nothing lies on another.</summary>
    [Theory]
    [InlineData("Dentist")]
    [InlineData("Ear")]
    public void TheNextPhaseButtonLeavesBothSideToolsFreeToTouch(string game)
    {
        var (play, level, sideTools) = FinishedFirstPhase(game);
        play.RunUntil(() => level.nextPhaseButton!.ActiveSelf, 3f, "the next-phase button");
        var engine = level.Engine;
        // The button already has a screen rectangle, while the tools are sprites in the world, so
        // their bounds are converted to screen space before comparing.
        var button = level.nextPhaseButton!.RectTransform!.ScreenRect;
        foreach (var side in sideTools)
        {
            var b = engine.Find(side)!.GetComponent<Collider2D>()!.Bounds;
            var lo = engine.Spaces.WorldToScreen(new Vector3(b.X, b.Y, 0));
            var hi = engine.Spaces.WorldToScreen(new Vector3(b.XMax, b.YMax, 0));
            // World and screen axes may run in opposite directions, so the converted corners can
            // swap; Min and Abs give a rectangle of positive size either way. Corners at Y 300 and
            // 200, for instance, become Y 200 with height 100.
            var tool = new Rect(MathF.Min(lo.X, hi.X), MathF.Min(lo.Y, hi.Y), MathF.Abs(hi.X - lo.X), MathF.Abs(hi.Y - lo.Y));
            Assert.False(tool.Overlaps(button), $"{side} {tool} lies under the next-phase button {button}");
        }
        // The overlap check covers the geometry; these taps check that touching the side tools
        // leaves the button working.
        foreach (var side in sideTools) play.Tap(side);
        play.Advance(0.3f);
        play.Tap("Canvas/NextPhaseButton");
        play.RunUntil(() => level.currentPhase == 1, 1f, "the next phase");
    }

    /// <summary>A level of the game with its first phase played to its end, and the paths of its side tools.</summary>
    private static (Tendwell.Engine.Headless.PlayDriver Play, TreatmentLevel Level, string[] SideTools) FinishedFirstPhase(string game)
    {
        if (game == "Dentist")
        {
            var w = World();
            w.OpenMouth();
            // Brush and polisher are the two tools of phase 0, so using both brings up the
            // next-phase button.
            w.UseTool(w.Level.allItems[0].GetComponent<HoldItemOverItem>()!);
            TapPlay.TryUse(w.Play, w.Level, w.Level.allItems[Polisher]);
            return (w.Play, w.Level, ["ItemsHolder/SideToolsHolder/WaterRemovalTool", "ItemsHolder/SideToolsHolder/AirBlowerTool"]);
        }
        // The ear's tap tool leaves the move on to the button (a hold tool would move on by itself).
        var powder = global::Ear.EarLevelTools.IndexOf(global::Ear.EarLevelTools.TapTool);
        // Two phases of one tool each, with the tap tool first, so that one tool is enough to
        // finish the first phase.
        var e = new Ear.EarLevelWorld().WithLevelFile(Ear.EarLevelWorld.LevelFile("1,1", $"{powder},0", phases: 2)).Start(0);
        TapPlay.TryUse(e.Play, e.Level, e.Level.allItems[powder]);
        return (e.Play, e.Level, [$"ItemsHolder/{EarSideTools.SideToolsName}/{EarSideTools.DryerName}"]);
    }

    [Fact]
    public void ASideToolUnderAParentAwayFromTheOriginStillArrivesAndWorksAgainLater()
    {
        var w = World();
        var holder = SideToolWorld.AddSideTools(w);
        // With the holder moved, local and world positions differ, so a tool steered by the wrong
        // one would miss its target.
        holder.Transform.LocalPosition = new Vector3(1.2f, -0.8f, 0);
        w.OpenMouth();
        var blower = holder.Children[0].GetComponent<SideTool>()!;
        var place = blower.target!;

        // The second round starts from wherever the first glide home ended, which shows that the
        // tool is ready for use again.
        for (var round = 0; round < 2; round++)
        {
            Work(w, blower, place.Path);
            w.Play.RunUntil(() => blower.anim!.GetCurrentState().IsName("AirBlowerToolActive"), 2f, "the blower reaches the mouth");
            var at = blower.Transform.Position;
            // Only X and Y are compared, in world space; depth is left out because tool and target
            // may be drawn at different depths.
            Assert.True(Vector2.Distance(new(at.X, at.Y), new(place.Transform.Position.X, place.Transform.Position.Y)) < 0.05f, "it works on its target");
            w.Play.RunUntil(() => !blower.doingWork, 3f, "the blower is done");
            w.Play.RunUntil(() => !blower.GetComponent<ItemDragScript>()!.returningToStartPosition, 3f, "the blower glides home");
        }
        Assert.Equal(0, w.Level.phaseQuestsCompleted[0]);
    }
}
