/*
 * Plays the ear level through EarLevelWorld and reads the particle systems of the tools, their
 * spots and the dryer. A tool's stream has already stopped when UseTool returns, so the theory
 * hangs a FrameHook in the scene that samples it while the work goes on. The dryer test needs no
 * hook: it runs the play until the side tool's own flags change, within a time limit.
 */
using Ear;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Ear;

/// <summary>A tool in use shows what it does: its effect streams while it works, and a finished spot sparkles (a germ pops).</summary>
public class EarToolEffectsPlayTests
{
    public static TheoryData<string, string> Tools => new()
    {
        { "Item1", EarToolEffects.Water }, // the shower, rubbed
        { "Item3", EarToolEffects.Foam }, // the cotton stick, rubbed
        { "Item4", EarToolEffects.GermPop }, // the laser, held
        { "Item5", EarToolEffects.Water }, // the drops, dropped
    };

    [Theory]
    [MemberData(nameof(Tools))]
    public void A_working_tool_gives_off_its_effect_and_its_finished_spot_sparkles(string toolName, string effect)
    {
        // The level is built with one phase for this tool's index, so the single use below is
        // expected to finish all its items.
        var w = new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile("1", EarLevelTools.IndexOf(toolName).ToString(), phases: 1)).Start(0);
        var tool = w.Tool(toolName);
        var stream = tool.SceneObject.Find(EarToolEffects.HolderName)!.GetComponent<ParticleSystem>()!;
        Assert.Equal(effect, stream.Sprite!.Path);
        // Spot and sparkle are taken before the work, while this spot is still the next one to
        // treat.
        var spot = TreatmentToolPlay.NextSpot(tool);
        var sparkle = spot.Find(EarToolEffects.HolderName)!.GetComponent<ParticleSystem>()!;
        var emitted = 0;
        // Keeps the peak, not the last value: counts of 0, 4 and 0 leave 4, which still proves
        // that the stream ran.
        void Watch() => emitted = Math.Max(emitted, stream.ParticleCount);
        w.Engine.Scenes.Active!.AddRoot("Watcher").AddComponent<FrameHook>(h => h.Each = Watch);

        w.UseTool(tool);
        Assert.True(tool.CheckIfAllItemsAreFinished());
        Assert.True(emitted > 0, $"{toolName} gave off no {effect}");
        Assert.False(stream.IsEmitting); // it stops with the work
        // The burst depends on the spot's picture: a bacteria spot must end in the late germ pop,
        // any other in the sparkle.
        var expected = spot.GetComponent<SpriteRenderer>()!.Sprite!.Name == "spot_bacteria" ? EarToolEffects.GermPopLate : EarToolEffects.Sparkle;
        Assert.Equal(expected, sparkle.Sprite!.Path);
        Assert.True(sparkle.Time > 0f, "the finished spot's burst played");
    }

    [Fact]
    public void The_dryer_blows_puffs_of_air_while_it_works_and_stops_when_it_goes_back()
    {
        var w = new EarLevelWorld().Start(0);
        var dryer = w.Engine.Find($"ItemsHolder/{EarModesATools.SideToolsName}/{EarModesATools.DryerName}")!;
        var side = dryer.GetComponent<SideTool>()!;
        w.Play.Drag(dryer.Path, w.Engine.Find($"EarHolder/AnimationHolder/InjuriesHolder/Injuries/{EarModesATools.DryingPlaceName}")!.Path, 0.1f);
        // Both conditions are needed, since the work flag alone would not show that air comes out.
        w.Play.RunUntil(() => side.doingWork && side.puffs!.ParticleCount > 0, 1.5f, "the dryer blows");
        Assert.Equal(EarToolEffects.Air, side.puffs!.Sprite!.Path);
        w.Play.RunUntil(() => !side.doingWork, 4f, "the dryer is done");
        Assert.False(side.puffs.IsEmitting);
    }

    /// <summary>Runs a check every frame of the play.</summary>
    private sealed class FrameHook : Component
    {
        public Action? Each;
        protected override void OnLateFrame() => Each?.Invoke();
    }
}
