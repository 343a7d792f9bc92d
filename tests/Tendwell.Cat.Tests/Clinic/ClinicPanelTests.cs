using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatPlay;

namespace Tendwell.Game.Tests.CatClinic;

/// <summary>The clinic's mini-game panels: found by their names, started by them, and the draw kept to what can be played.</summary>
public class ClinicPanelTests
{
    [Theory]
    [InlineData("CraneGame")]
    [InlineData("SeekAndDestroyBacterias")]
    [InlineData("TeethGame")]
    [InlineData("BonesPuzzleGame")]
    [InlineData("SewingWound")]
    [InlineData("MagicPotionGame")]
    [InlineData("MouthMiniGame")]
    public void EachPanelIsStartedByItsNameAndTakesTheDoctorPanelsPlace(string name)
    {
        var world = new ClinicWorld(5).Start();
        var cat = world.TakeIn();
        var level = world.Level;
        var panel = new[] { level.craneGame, level.seekAndDestroyBacteriasGame, level.teethGame, level.bonesPuzzleGame, level.sewingWoundGame, level.magicPotionGame, level.mouthBacteriaGame }
            .Single(p => p?.Name == name)!;
        Assert.Equal($"Canvas/{name}", panel.Path);
        Assert.False(panel.ActiveSelf);
        Assert.True(level.CanStart(panel));

        // Left from another cat, so the start must put this cat's fur on.
        if (panel.Find("NeedleControler/Skin")?.GetComponent<Image>() is { } leftOver) leftOver.Color = Color.Black;
        // Left set by the last cat's potion, so only the clinic's clearing makes this start a fresh mission, not a wrong pour.
        if (panel.GetComponent<MagicPotionManager>() is { } last) last.firstTimeStarted = true;
        level.StartSequence(level.StartAppropriateItemGame(panel));
        world.Play.Advance(1.2f);
        Assert.True(panel.ActiveInHierarchy, $"{name} shows");
        Assert.False(level.doctorMenu!.ActiveInHierarchy);
        switch (name)
        {
            case "MagicPotionGame":
                var potion = panel.GetComponent<MagicPotionManager>()!;
                Assert.True(potion.firstTimeStarted, "the mission was drawn");
                Assert.False(potion.puffParticleHolder!.GetComponent<ParticleSystem>()!.IsPlaying, "no wrong-pour puff at the start");
                Assert.Same(level.potionPouringPosition, MiniGameClinic.Current?.PotionPouringPosition);
                break;
            case "SewingWound":
                var skin = panel.Find("NeedleControler/Skin")!.GetComponent<Image>()!;
                Assert.Equal(cat.fur, skin.Color);
                break;
        }
    }

    [Fact]
    public void OnlyInjuriesWhoseEveryToolExistsAreDrawn()
    {
        var world = new ClinicWorld(9).Start();
        var level = world.Level;
        var drawn = new HashSet<int>();
        for (var n = 0; n < 80; n++)
        {
            level.SetCharactersMissions(level.nextPatient!);
            var cat = level.nextPatient!.GetComponent<Patient>()!;
            drawn.Add(cat.listInjury);
            Assert.All(cat.characterMissionItems, o => Assert.NotNull(o));
        }
        // Every list has its tools now.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, drawn.Order());
    }
}
