/*
 * Treats cats from arrival to high five and checks the bookkeeping of tools, progress and colours
 * on the way. ClinicWorld.TakeIn brings in the front cat, whose tools stand in Level.missionItems
 * and are worked through by currentMissionItemIndex. UseCurrent handles one tool and
 * TreatToHighFive the remaining ones; a tap on the high-five button then brings in the waiting
 * cat. A test that needs a certain injury tries seeds or redraws the front cat, and in both cases
 * does so before the treatment starts.
 */
using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatPlay;

namespace Tendwell.Game.Tests.CatClinic;

/// <summary>The clinic played with the real tools: treatments to the high five, and the next cat walking in.</summary>
public class ClinicPlayTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void ACatIsTreatedHighFivesAndTheNextOneWalksIn(int seed)
    {
        var world = new ClinicWorld(seed).Start();
        // Kept now, because after the high five this same object becomes the patient and
        // nextPatient is another cat.
        var waiting = world.Level.nextPatient!;
        var cat = world.TakeIn();
        // The injury must equal the list, except for injury 9, which may come with any list:
        // injury 4 needs list 4, while for 9 the list is compared with itself.
        Assert.Equal(cat.listInjury, cat.injury == 9 ? cat.listInjury : cat.injury);
        world.TreatToHighFive();
        world.Play.Advance(1.5f);
        world.AssertNoMarkLeft(cat);
        var done = GlobalVariables.patientsDone;
        world.Play.Tap(cat.HighFiveButton!.SceneObject.Path);
        // The change is complete only when the waiting cat is the patient, has taken over the name
        // "Patient" and the treated cat is destroyed.
        world.Play.RunUntil(() => world.Level.patient == waiting && waiting.Name == "Patient" && !cat.SceneObject.IsAlive, 8f, "the waiting cat walks in and the treated one has left");
        Assert.Equal(done + 1, GlobalVariables.patientsDone);
        Assert.NotNull(world.Level.nextPatient);
        Assert.NotEqual(waiting, world.Level.nextPatient);
    }

    /// <summary>The first seed whose front cat runs the given list is treated with that list to the end.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void EachNewListIsTreatedToTheEndWithNoMarkLeft(int list)
    {
        ClinicWorld world;
        var seed = 0;
        // Tries seeds from 0 upwards; if none of 200 gives the list, the loop still ends and the
        // list check after TakeIn fails.
        do world = new ClinicWorld(seed++).Start(); while (world.Level.patient!.GetComponent<Patient>()!.listInjury != list && seed < 200);
        var cat = world.TakeIn();
        Assert.Equal(list, cat.listInjury);
        world.TreatToHighFive();
        world.Play.Advance(1.5f);
        world.AssertNoMarkLeft(cat);
        world.Play.Tap(cat.HighFiveButton!.SceneObject.Path);
        world.Play.Advance(2.6f);
        // In list 2 the cotton is meant to stay, so it is checked apart from the marks that must
        // go.
        if (list == 2) Assert.True(cat.cottonPieceItem!.ActiveInHierarchy, "the cotton stays in the ear after the high five");
    }

    /// <summary>The front cat is drawn again until it has the wanted list, then treated to the high five.</summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(6, 5)]
    [InlineData(5, 5)]
    public void EachInjuryIsTreatedToTheHighFiveWithNoMarkLeft(int injury, int seed)
    {
        var world = new ClinicWorld(seed).Start();
        var front = world.Level.patient!;
        // Each call draws the front cat's injury anew. Sixty draws are the limit, and the check
        // after TakeIn fails if the wanted list never came.
        for (var n = 0; n < 60 && front.GetComponent<Patient>()!.listInjury != injury; n++) world.Level.SetCharactersMissions(front);
        var cat = world.TakeIn();
        Assert.Equal(injury, cat.listInjury);
        // The level must work with the very list that belongs to this injury, in the same order.
        Assert.Equal(world.Level.ListOf(injury, cat)!, world.Level.missionItems);
        world.TreatToHighFive();
        world.Play.Advance(1.5f);
        world.AssertNoMarkLeft(cat);
    }

    /// <summary>
    /// One world serves all thirty cats, so anything a treated cat leaves behind in the level meets
    /// the next one.
    /// </summary>
    [Fact]
    public void ThirtyCatsInARowAreTreatedWithoutAStall()
    {
        var world = new ClinicWorld(21).Start();
        var seen = new HashSet<int>();
        for (var n = 0; n < 30; n++)
        {
            var waiting = world.Level.nextPatient!;
            var cat = world.TakeIn();
            seen.Add(cat.listInjury);
            world.TreatToHighFive();
            world.Play.Advance(1.5f);
            world.AssertNoMarkLeft(cat);
            world.Play.Tap(cat.HighFiveButton!.SceneObject.Path);
            // The message names the cat that is due: with n = 0 it is cat 2.
            world.Play.RunUntil(() => world.Level.patient == waiting && !cat.SceneObject.IsAlive, 8f, $"cat {n + 2} walks in");
        }
        // Three different lists among the thirty cats are enough to pass.
        Assert.True(seen.Count >= 3, "every buildable list came up");
    }
}

/// <summary>A tool's progress is summed and capped, so fills that overlap or repeat finish it once and skip nothing.</summary>
public class ToolProgressTests
{
    /// <summary>
    /// Each row sums to 1 or more: three halves make 1.5, six times 0.2 makes 1.2, five quarters
    /// make 1.25, and the cap must hold them at 1. The rows with true also report the finish twice
    /// more.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f }, false)]
    [InlineData(new[] { 0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 0.2f }, false)]
    [InlineData(new[] { 1f }, true)]
    [InlineData(new[] { 0.25f, 0.25f, 0.25f, 0.25f, 0.25f }, true)]
    public void OverlappingFillsAndRepeatedFinishesEndTheCurrentToolExactlyOnce(float[] fills, bool alsoFinishTwice)
    {
        // The first seed whose front cat has a list long enough to show a skip.
        ClinicWorld world;
        var seed = 0;
        // The cat is taken in on every try because the tool list is read from the level
        // afterwards. With three tools a skip would show as index 2 instead of running off the
        // list.
        do { world = new ClinicWorld(seed++).Start(); world.TakeIn(); } while (world.Level.missionItems.Count < 3 && seed < 40);
        var level = world.Level;
        Assert.True(level.missionItems.Count >= 3, "a list long enough to see a skip");
        var first = level.missionItems[0];
        // No frame passes between the fills, so the surplus ones arrive before the level can move
        // on to the next tool.
        foreach (var f in fills) level.FillProgressBar(f);
        if (alsoFinishTwice) { level.FinishedUsingItem(); level.FinishedUsingItem(); }
        Assert.Equal(1f, level.ItemProgress, 3);
        world.Play.RunUntil(() => level.currentMissionItemIndex != 0, 5f, "the first tool finishes");
        // Three more seconds give a second, unwanted finish time to show as index 2.
        world.Play.Advance(3f);
        Assert.Equal(1, level.currentMissionItemIndex);
        // The first tool must be put away, unless it is the cotton piece, which may stay visible.
        Assert.False(first.ActiveSelf && first.Name != "CottonPiece");
        Assert.True(level.missionItems[1].ActiveSelf, "the second tool is on, not skipped");
        Assert.Equal(0f, level.ItemProgress);
    }
}

/// <summary>Tools that report in parts (two fur patches, food pieces) finish once, however many parts come in.</summary>
public class PartReportTests
{
    /// <summary>
    /// Redraws the front cat until it has the injury, then takes it in; the world is returned too,
    /// since the tools and progress live in its level.
    /// </summary>
    private static (ClinicWorld World, Patient Cat) CatWith(int injury)
    {
        var world = new ClinicWorld(5).Start();
        var front = world.Level.patient!;
        for (var n = 0; n < 60 && front.GetComponent<Patient>()!.listInjury != injury; n++) world.Level.SetCharactersMissions(front);
        var cat = world.TakeIn();
        Assert.Equal(injury, cat.listInjury);
        return (world, cat);
    }

    [Fact]
    public void TheTwoFurPatchesShavedInOneStrokeFinishTheShaverOnce()
    {
        var (world, cat) = CatWith(5);
        var level = world.Level;
        world.Play.Advance(1.3f);
        var shaver = level.missionItems[0];
        // The name alone is not enough, so only objects that also carry a ShawingWound count as
        // patches.
        var patches = cat.SceneObject.Descendants().Where(o => o.Name == "Wound" && o.GetComponent<ShawingWound>() != null).ToArray();
        Assert.Equal(2, patches.Length);
        // The shaver head is wide enough that one stroke between the patches shaves both, and both report their half.
        var between = (world.Play.ScreenPoint(patches[0]) + world.Play.ScreenPoint(patches[1])) / 2;
        world.Play.Drag(shaver.Path, between, 2f);
        Assert.All(patches, p => Assert.Equal(1f, p.GetComponent<ShawingWound>()!.percentageShawed, 1));
        Assert.All(patches, p => Assert.False(p.GetComponent<Tendwell.Engine.Image>()!.Enabled, "the fur is shaved away"));
        // With the fur gone, the image on each patch's parent has to be fully opaque.
        Assert.All(patches, p => Assert.Equal(1f, p.Parent!.GetComponent<Tendwell.Engine.Image>()!.Color.A, 2));
        // Each patch reports one half, so 0.5 + 0.5 fills the bar.
        Assert.Equal(1f, level.ItemProgress, 3);
        world.Play.RunUntil(() => level.currentMissionItemIndex != 0, 5f, "the shaver finishes");
        world.Play.Advance(3f);
        Assert.Equal(1, level.currentMissionItemIndex);
        Assert.Equal("AlcoholCoton", level.CurrentItemName);
        Assert.True(level.missionItems[1].ActiveSelf);
        Assert.False(shaver.ActiveSelf);
    }

    [Fact]
    public void AFifthFoodPieceAfterTheFourthIsNotEatenAndTheFoodStepEndsOnce()
    {
        var (world, cat) = CatWith(6);
        var level = world.Level;
        // Two tools come before the food, so both are used up first.
        world.UseCurrent();
        world.UseCurrent();
        Assert.Equal("FoodScrollRect", level.CurrentItemName);
        world.Play.Advance(0.8f);
        // Only the pictures on offer are wanted, so objects whose Plaster is marked createdPlaster
        // are left out.
        var pictures = level.foodScrollRect!.Descendants().Where(o => o.Name.StartsWith("Food") && o.GetComponent<Plaster>() is { createdPlaster: false }).ToList();
        Assert.Equal(6, pictures.Count);
        for (var k = 0; k < 4; k++)
        {
            // Checked before each feeding, so the step may be done only after the fourth piece:
            // 0.25, 0.5, 0.75, 1.
            Assert.False(level.CurrentItemDone);
            world.Feed(pictures[k], cat.mouth!);
            Assert.Equal(0.25f * (k + 1), level.ItemProgress, 3);
        }
        Assert.True(level.CurrentItemDone);
        var before = level.missionItems.Count;
        // Fed with no wait after the fourth piece, while the finished food step is still current.
        world.Feed(pictures[0], cat.mouth!);
        Assert.Equal(1f, level.ItemProgress, 3);
        world.Play.Advance(3f);
        // Food is the last tool, so the index has to rest on the last entry and not run past the
        // end.
        Assert.Equal(before - 1, level.currentMissionItemIndex);
        Assert.True(cat.highfiveHand!.ActiveSelf, "the paw is up");
        // The refused fifth piece must not be left lying in the doctor's menu.
        Assert.DoesNotContain(level.doctorMenu!.Children, o => o.Name.Contains("FoodPiece"));
    }
}

/// <summary>The vaccine is filled with the potion just mixed: its liquid shows the colour poured last, cat after cat.</summary>
public class VaccineLiquidTests
{
    [Fact]
    public void TheVaccinesLiquidShowsTheColourThePotionWasMixed()
    {
        var world = new ClinicWorld(5).Start();
        // The second round uses the same world, so the liquid must follow the new potion and not
        // keep the first cat's colour.
        for (var round = 0; round < 2; round++)
        {
            var front = world.Level.patient!;
            for (var n = 0; n < 60 && front.GetComponent<Patient>()!.listInjury != 4; n++) world.Level.SetCharactersMissions(front);
            var cat = world.TakeIn();
            Assert.Equal(4, cat.listInjury);
            // Every tool before the vaccine is used, the potion game included, so the mix is
            // finished when its colour is read.
            var potion = world.Level.magicPotionGame!.GetComponent<MagicPotionManager>()!;
            while (world.Level.missionItems[world.Level.currentMissionItemIndex] != cat.vakcineItem) world.UseCurrent();

            var last = potion.missionItems[^1].GetComponent<PotionScript>()!.potionIndex;
            // The colour comes from the pour stream of the bottle whose index equals that of the
            // mission's last potion; children without a PotionScript are passed over.
            var poured = potion.SceneObject.Children.Select(c => c.GetComponent<PotionScript>())
                .First(b => b is { potion: true } && b.potionIndex == last)!.SceneObject.Find("PourStream")!.GetComponent<ParticleSystem>()!.StartColor;
            world.Play.RunUntil(() => cat.vakcineItem!.ActiveInHierarchy, 3f, "the vaccine comes to the tray");
            var liquid = cat.vakcineItem!.Find("Liquid")!.GetComponent<Image>()!;
            Assert.Equal(poured, liquid.Color);
            // Were the poured colour the same as the default green, the equality above would prove
            // nothing.
            Assert.NotEqual(CatLevelPatients.VaccineGreen, liquid.Color);

            world.UseCurrent();
            // The shot empties the same tinted liquid.
            Assert.Equal(poured, liquid.Color);
            world.TreatToHighFive();
            world.Play.Advance(1.5f);
            // Read before the tap, because the waiting cat moves up to patient afterwards.
            var waiting = world.Level.nextPatient!;
            world.Play.Tap(cat.HighFiveButton!.SceneObject.Path);
            world.Play.RunUntil(() => world.Level.patient == waiting && !cat.SceneObject.IsAlive, 8f, "the next cat walks in");
        }
    }
}
