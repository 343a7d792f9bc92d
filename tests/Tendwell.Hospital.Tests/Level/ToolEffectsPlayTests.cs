using Hospital;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HospitalPlay;

/// <summary>A hospital tool in use shows what it does with a picture: its effect while it works, a twinkle (a germ's pop) on a finished spot.</summary>
public class ToolEffectsPlayTests
{
    public static TheoryData<string, string, string> Tools => new()
    {
        { "Item1", ToolEffects.Foam, ToolEffects.Sparkle }, // the sponge, held
        { "Item2", ToolEffects.Water, ToolEffects.Sparkle }, // the wet cotton, rubbed
        { "Item6", ToolEffects.GermPop, ToolEffects.GermPopLate }, // the laser, held on germs
        { "Item9", ToolEffects.Sparkle, ToolEffects.Sparkle }, // the ice pack, dropped
        { "Item24", ToolEffects.Air, ToolEffects.Sparkle }, // the dryer, rubbed
    };

    [Theory]
    [MemberData(nameof(Tools))]
    public void A_working_tool_gives_off_its_effect_and_its_finished_spot_twinkles(string toolName, string effect, string finished)
    {
        var w = new LevelWorld().WithLevelFile(LevelWorld.LevelFile("1", HospitalLevelTools.IndexOf(toolName).ToString(), 1)).Start(0);
        var hold = w.Hold(toolName);
        var stream = hold.SceneObject.Find(ToolEffects.HolderName)!.GetComponent<ParticleSystem>()!;
        Assert.Equal(effect, stream.Sprite?.Path);
        var spot = hold.targetItems[0];
        var twinkle = spot.Find(ToolEffects.HolderName)!.GetComponent<ParticleSystem>()!;
        Assert.Equal(finished, twinkle.Sprite?.Path);
        var emitted = 0;
        w.Engine.Scenes.Active!.AddRoot("Watcher").AddComponent<FrameHook>(h => h.Each = () => emitted = Math.Max(emitted, stream.ParticleCount));

        w.Use(hold.SceneObject);
        Assert.True(emitted > 0, $"{toolName} gave off no {effect}");
        Assert.False(stream.IsEmitting, "the effect stops with the work");
        Assert.True(twinkle.Time > 0f, "the finished spot twinkled");
    }

    /// <summary>No tool or spot of any patient's level, nor a finished phase's burst, gives off a particle without a picture (a flat square in the window).</summary>
    [Fact]
    public void EveryParticleOfTheToolsSpotsAndPhaseBurstHasAPicture()
    {
        for (var patient = 0; patient < HospitalPatients.Count; patient++)
        {
            var w = new LevelWorld().Start(patient);
            var systems = new[] { "ItemsHolder", "CharacterHolder", "SuccessParticle" }
                .SelectMany(p => w.Engine.Find(p)!.GetComponentsInChildren<ParticleSystem>(includeInactive: true)).ToList();
            Assert.NotEmpty(systems);
            var flat = systems.Where(s => s.Sprite == null).Select(s => s.SceneObject.Path).ToList();
            Assert.True(flat.Count == 0, $"patient {patient + 1}: no picture on {string.Join(", ", flat)}");
        }
    }

    /// <summary>Runs a check every frame of the play.</summary>
    private sealed class FrameHook : Component
    {
        public Action? Each;
        protected override void OnLateFrame() => Each?.Invoke();
    }
}
