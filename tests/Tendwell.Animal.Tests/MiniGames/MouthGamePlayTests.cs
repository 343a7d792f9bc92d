/*
 * Treats a pet's mouth from start to finish, once for each of two pets. MouthWorld opens the scene
 * and supplies the moves: opening the mouth, pulling a tooth and choosing its replacement, and
 * treating spots with a tool. The phases follow one another in a fixed order, so each treatment
 * depends on the one before it, and the test checks both the look of the spots and the manager's
 * phase after each step.
 */
using Animal;
using Tendwell.Engine;
using Xunit;

namespace Tendwell.Game.Tests.Pets;

public class MouthGamePlayTests
{
    private static string Picture(string spot) => MouthWorld.Spots + spot + "/AnimationHolder";

    /// <summary>
    /// Reads how visible a spot's picture is. A treated spot may be faded to 0 while its object
    /// stays in the scene, which a check with Shown would miss.
    /// </summary>
    private static float Alpha(MouthWorld w, string spot) => w.Engine.Find(Picture(spot))!.GetComponent<Image>()!.Color.A;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheChosenPetIsTreatedThroughAllFivePhasesWithTheRealTools(int pet)
    {
        var w = new MouthWorld(pet);
        Assert.Equal(PetTemplates.Words[pet], w.Pet.Name);
        Assert.Equal(0f, w.Bar.FillAmount);
        Assert.False(w.Shown(MouthWorld.Spots + "FoodPlaces"));

        w.OpenMouth();
        Assert.True(w.Shown(MouthWorld.Spots + "FoodPlaces"), "the opened mouth shows its injuries");
        // The first number is the tooth row and the second the replacement picked in the pop-up:
        // here choice 3 gives the gold tooth and choice 5 the star.
        w.PullTooth(0, 3);
        w.PullTooth(1, 5);
        for (var row = 0; row < 2; row++)
        {
            Assert.False(w.Shown(w.Tooth(row) + "/AnimationHolder/Picture"), "the rotten tooth is out");
            Assert.True(w.Shown(w.Tooth(row) + "/NewTooth"), "a new tooth is in the gap");
        }
        Assert.Equal("tooth_gold", w.Engine.Find(w.Tooth(0) + "/NewTooth/Image")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("tooth_star", w.Engine.Find(w.Tooth(1) + "/NewTooth/Image")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // The phase moves on only now that both rows have their new tooth.
        Assert.Equal(MiniGame2Phases.FoodExtraction, w.Manager.currentPhase);

        w.Treat(MouthMinigameScene.Pincette, "FoodPlaces/Food1", "FoodPlaces/Food2");
        // Food is switched off when taken out, so Shown is the right check, whereas the ulcers and
        // tartar below fade and are checked by alpha.
        Assert.False(w.Shown(Picture("FoodPlaces/Food1")));
        Assert.False(w.Shown(Picture("FoodPlaces/Food2")));
        Assert.Equal(MiniGame2Phases.SprayingBadBreath, w.Manager.currentPhase);

        w.Treat(MouthMinigameScene.Spray, "ThroatSprayPlaces/BadBreath");
        Assert.Equal(MiniGame2Phases.ApthaRemoval, w.Manager.currentPhase);
        Assert.False(w.Shown(MouthWorld.Spots + "ThroatSprayPlaces"));

        w.Treat(MouthMinigameScene.Syringe, "AphtaPlaces/Ulcer1", "AphtaPlaces/Ulcer2");
        Assert.Equal(0f, Alpha(w, "AphtaPlaces/Ulcer1"));
        Assert.Equal(0f, Alpha(w, "AphtaPlaces/Ulcer2"));
        Assert.Equal(MiniGame2Phases.ToothWash, w.Manager.currentPhase);

        w.Treat(MouthMinigameScene.Brush, "TartarPlaces/TartarUpper", "TartarPlaces/TartarLower");
        Assert.Equal(0f, Alpha(w, "TartarPlaces/TartarUpper"));
        Assert.Equal(0f, Alpha(w, "TartarPlaces/TartarLower"));
        Assert.True(w.Shown(MouthWorld.NextHolder));
        Assert.NotNull(w.Manager.miniGameFinishedPS);
        Assert.False(w.Shown("Canvas/Menus/ButtonHome"));
        // The bar is full only after the fifth phase ends, compared to three decimals because it
        // fills in fractions.
        Assert.Equal(1f, w.Bar.FillAmount, 3);

        w.Play.Tap(MouthWorld.NextHolder + "/ButtonNext");
        w.Play.RunUntilScene(MiniGameManager.SelectScene, 2f);
    }
}
