/*
 * Plays the feeding game with simulated drags and rubs. PlayTo works through the phases in order
 * and returns once the requested one is ready, and Spoonful makes one trip from the dish to the
 * mouth. The manager is read from a static Instance, so a World has to be created before Manager
 * is used. The spoon's two flags are static as well and can outlast a world, which the second test
 * relies on.
 */
using Animal;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The feeding game played as a child plays it: milk, cereal, stirring, spoonfuls and the napkin.</summary>
public class FeedingGamePlayTests
{
    private const string Milk = "Canvas/FG/Milk", Cereal = "Canvas/FG/Cereal", Spoon = "Canvas/FG/SpoonHolder";
    private const string Napkin = "Canvas/FG/TissueHolder", Dish = "Canvas/FG/DishHolder";

    private static DragGameWorld World(int pet = 0, Action<PreferenceStore>? seed = null) =>
        new(FeedingMinigameScene.Name, FeedingMinigameScene.Build, pet, seed);

    private static MiniGame5Manager Manager => MiniGame5Manager.Instance!;

    /// <summary>
    /// Runs the game until the phase arrives, with 3 seconds as the limit, so a test need not know
    /// how long pouring or stirring takes.
    /// </summary>
    private static void Phase(DragGameWorld w, MiniGame5Phases phase, string what) =>
        w.Play.RunUntil(() => Manager.currentPhase == phase, 3f, what);

    /// <summary>Plays the phases before <paramref name="phase"/>, each item brought in by its slide.</summary>
    private static void PlayTo(DragGameWorld w, MiniGame5Phases phase)
    {
        // The first item has to finish sliding in before it can be dragged. The later waits do the
        // same for the next item, because the phase changes before that item is in place.
        w.Play.Advance(3.5f);
        if (phase == MiniGame5Phases.MilkPhase) return;
        w.Play.Drag(Milk, "Canvas/FG/MilkPourPoint", holdSeconds: 0.3f);
        Phase(w, MiniGame5Phases.OatMealPhase, "the milk is poured");
        w.Play.Advance(3f);
        if (phase == MiniGame5Phases.OatMealPhase) return;
        w.Play.Drag(Cereal, "Canvas/FG/CerealPourPoint", holdSeconds: 0.3f);
        Phase(w, MiniGame5Phases.SpoonMixPhase, "the cereal is poured");
        w.Play.Advance(3f);
        if (phase == MiniGame5Phases.SpoonMixPhase) return;
        // Stirring needs movement over the dish, hence a rub of 4 seconds where the other items
        // are dragged and held.
        w.Play.Rub(Spoon, Dish, 4f);
        Phase(w, MiniGame5Phases.SpoonFeedPhase, "the food is stirred");
        // Nothing here feeds the pet, so asking for NapkinPhase would also end in the feeding
        // phase.
        w.Play.Advance(2f);
    }

    private static void Spoonful(DragGameWorld w)
    {
        // The dish comes first because an empty spoon feeds nothing. The pause after each drag
        // gives the game time to finish that half of the trip.
        w.Play.Drag(Spoon, Dish, holdSeconds: 0.1f);
        w.Play.Advance(1f);
        w.Play.Drag(Spoon, w.PetPart("HeadHolder/MouthHolder"), holdSeconds: 0.1f);
        w.Play.Advance(1.3f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Feeding_plays_through_its_five_phases_and_leaves_through_Next(int pet)
    {
        var w = World(pet);
        Assert.Equal(0f, w.Bar.FillAmount);
        Assert.Equal(PetTemplates.Words[pet], w.Pet.Name);

        PlayTo(w, MiniGame5Phases.SpoonFeedPhase);
        Assert.True(w.Showing(Dish + "/Dish/DishFood5"));
        Assert.False(w.Showing(Dish + "/Dish/DishFood3"));
        var food = w.Object(Dish + "/Dish/DishFood5").RectTransform!;
        // The height of the untouched food, from which the later drops are measured.
        var full = food.AnchoredPosition.Y;
        var smear = w.Pet.Find(MiniGame5Manager.CleanWithTissuePath)!.GetComponent<SpriteRenderer>()!;
        // An empty spoon at the mouth feeds nothing; a full one at the dish takes nothing more.
        w.Play.Drag(Spoon, w.PetPart("HeadHolder/MouthHolder"), holdSeconds: 0.1f);
        w.Play.Advance(1f);
        Assert.Equal(0, Manager.feededTimes);
        w.Play.Drag(Spoon, Dish, holdSeconds: 0.1f);
        w.Play.Advance(1f);
        w.Play.Drag(Spoon, Dish, holdSeconds: 0.1f);
        w.Play.Advance(1f);
        // Two visits to the dish lower the food by 5 just once, since the spoon was still full on
        // the second.
        Assert.Equal(full - 5f, food.AnchoredPosition.Y);
        w.Play.Drag(Spoon, w.PetPart("HeadHolder/MouthHolder"), holdSeconds: 0.1f);
        w.Play.Advance(1.3f);
        Assert.Equal(1, Manager.feededTimes);
        // Each spoonful adds an equal share to the smear, so after one its alpha is 1 divided by
        // FeedCount.
        Assert.Equal(1f / FeedingMinigameScene.FeedCount, smear.Color.A, 3);
        // Starts at 1 because one spoonful has already been eaten above. The total drop is then 5
        // for each of the FeedCount spoonfuls.
        for (var i = 1; i < FeedingMinigameScene.FeedCount; i++) Spoonful(w);
        Assert.Equal(full - 5f * FeedingMinigameScene.FeedCount, food.AnchoredPosition.Y);
        Phase(w, MiniGame5Phases.NapkinPhase, "the pet has eaten");
        w.Play.Advance(2.5f);
        w.Play.Drag(Napkin, "Canvas/FG/NapkinPoint", holdSeconds: 0.3f);
        w.Play.Advance(2f);

        Assert.False(w.Showing(w.PetPart(MiniGame5Manager.CleanWithTissuePath)));
        Assert.Equal(1f, w.Bar.FillAmount, 3);
        Assert.True(w.Showing("Canvas/Menus/ButtonNextHolder"));
        w.Play.Tap("Canvas/Menus/ButtonNextHolder/ButtonNext");
        w.Play.RunUntilScene(MiniGameManager.SelectScene, 3f);
    }

    [Fact]
    public void A_new_feeding_starts_with_an_empty_spoon_and_counts_spoonfuls_only_while_feeding()
    {
        // A feeding left with food on the spoon must not hand it to the next one.
        Animal.Spoon.hasFood = true;
        Animal.Spoon.feedPet = true;
        var w = World();
        Assert.False(Animal.Spoon.hasFood);
        Assert.False(Animal.Spoon.feedPet);
        // Called directly while the game is still in its first phase, where a spoonful must not
        // raise the count.
        Manager.Feeded();
        Assert.Equal(0, Manager.feededTimes);

        PlayTo(w, MiniGame5Phases.SpoonMixPhase);
        // A touch of 0.1 seconds is too short to finish stirring, so the phase stays, and the
        // spoon must not pick up food before feeding begins.
        w.Play.Drag(Spoon, Dish, holdSeconds: 0.1f);
        Assert.False(Animal.Spoon.hasFood);
        Assert.False(w.Showing(Spoon + "/Spoon/FoodSpoon"));
        Assert.Equal(MiniGame5Phases.SpoonMixPhase, Manager.currentPhase);
    }
}
