/*
 * Treats two cats in one world, each forced to the injury that needs the vaccine, and compares the
 * vaccine's liquid with the stream of the last potion poured. The colour is checked when the
 * vaccine reaches the tray and again after the shot.
 */
using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatPlay;

namespace Tendwell.Game.Tests.CatClinic;

/// <summary>The vaccine is filled with the potion just mixed: its liquid shows the colour poured last, cat after cat.</summary>
public class VaccineLiquidTests
{
    [Fact]
    public void TheVaccinesLiquidShowsTheColourThePotionWasMixed()
    {
        var world = new ClinicWorld(5).Start();
        for (var round = 0; round < 2; round++)
        {
            var front = world.Level.patient!;
            // Redraws the front cat's missions until its injury is 4, at most 60 times; the
            // assertion after TakeIn reports a draw that never got there.
            for (var n = 0; n < 60 && front.GetComponent<Patient>()!.listInjury != 4; n++) world.Level.SetCharactersMissions(front);
            var cat = world.TakeIn();
            Assert.Equal(4, cat.listInjury);
            var potion = world.Level.magicPotionGame!.GetComponent<MagicPotionManager>()!;
            while (world.Level.missionItems[world.Level.currentMissionItemIndex] != cat.vakcineItem) world.UseCurrent();

            // The last mission item gives the index, and the bottle with that index and its potion
            // flag set gives the expected colour through its PourStream.
            var last = potion.missionItems[^1].GetComponent<PotionScript>()!.potionIndex;
            var poured = potion.SceneObject.Children.Select(c => c.GetComponent<PotionScript>())
                .First(b => b is { potion: true } && b.potionIndex == last)!.SceneObject.Find("PourStream")!.GetComponent<ParticleSystem>()!.StartColor;
            world.Play.RunUntil(() => cat.vakcineItem!.ActiveInHierarchy, 3f, "the vaccine comes to the tray");
            var liquid = cat.vakcineItem!.Find("Liquid")!.GetComponent<Image>()!;
            Assert.Equal(poured, liquid.Color);
            // Shows that the liquid was really tinted and did not just keep its default green.
            Assert.NotEqual(CatLevelPatients.VaccineGreen, liquid.Color);

            world.UseCurrent();
            // The shot empties the same tinted liquid.
            Assert.Equal(poured, liquid.Color);
            world.TreatToHighFive();
            world.Play.Advance(1.5f);
            var waiting = world.Level.nextPatient!;
            world.Play.Tap(cat.HighFiveButton!.SceneObject.Path);
            world.Play.RunUntil(() => world.Level.patient == waiting && !cat.SceneObject.IsAlive, 8f, "the next cat walks in");
        }
    }
}
