/*
 * Covers the select screen from stored slots to started mini-game. A seed action fills the
 * preferences before the scene opens; the screen then shows pets and icons, and writes defaults
 * where an entry is missing or damaged. Choosing a slot stores its number and pet and loads its
 * mini-game behind the curtain, and finishing that game gives the slot new contents. The tests
 * compare what is shown with what is stored, because the two may differ.
 */
using Animal;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The select screen shows the stored slots, writes what is missing or damaged, and starts the chosen slot's mini-game once.</summary>
public class SelectScreenTests
{
    /// <summary>
    /// Slot s defaults to pet s and game s, counting from 0. Game 7 is shown as 1, six lower, yet
    /// its stored value is kept. Pet 9 in the third slot is replaced by 2 and game -2 in the second
    /// by 1, while the valid pet 3 in the first slot stays.
    /// </summary>
    public static TheoryData<string, Action<Tendwell.Engine.PreferenceStore>?, string[], (int, int)[], int[]> Stores => new()
    {
        // case, store, pets shown, stored (pet, game) after, games shown
        { "first run", null, ["Bunny", "Cat", "Monkey"], [(0, 0), (1, 1), (2, 2)], [0, 1, 2] },
        { "a mini-game of 7 shows as 1 and stays 7", p => { p.SetInt("FirstPetMiniGameIndex", 7); p.SetInt("SecondPetMiniGameIndex", 3); },
            ["Bunny", "Cat", "Monkey"], [(0, 7), (1, 3), (2, 2)], [1, 3, 2] },
        { "a pet of 9 or a mini-game of -2 counts as missing", p => { p.SetInt("ThirdPetIndex", 9); p.SetInt("SecondPetMiniGameIndex", -2); p.SetInt("FirstPetIndex", 3); },
            ["Dog", "Cat", "Monkey"], [(3, 0), (1, 1), (2, 2)], [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void TheSlotsShowTheStoreAndWriteTheDefaultsForWhatIsMissing(string @case, Action<Tendwell.Engine.PreferenceStore>? seed, string[] pets,
        (int, int)[] stored, int[] games)
    {
        var w = new FrameWorld(AnimalScenes.Select, seed);
        Assert.True(pets.SequenceEqual(w.SlotPets()), @case);
        Assert.True(stored.SequenceEqual(w.Slots()), @case);
        var icons = AnimalSelectScene.Icons.Select(i => w.Engine.Find(i)!.GetComponent<Tendwell.Engine.Image>()!.Sprite!.Path).ToArray();
        Assert.True(games.Select(g => AnimalArt.MiniGameIcons[g]).SequenceEqual(icons), @case);
        // The position of a pet's name in Words is its pet index, which gives the idle state that
        // its animator should be playing.
        for (var s = 0; s < 3; s++)
            Assert.Equal(PetTemplates.SelectIdle(Array.IndexOf(PetTemplates.Words, pets[s])),
                w.Engine.Find(AnimalSelectScene.Holders[s])!.Find(pets[s])!.GetComponent<Tendwell.Engine.Animator>()!.GetCurrentState(0).Name);
    }

    [Fact]
    public void TheFirstSlotTappedWinsAndItsPetPlaysItsMiniGame()
    {
        var w = new FrameWorld(AnimalScenes.Select, p => { p.SetInt("SecondPetIndex", 3); p.SetInt("SecondPetMiniGameIndex", 4); });
        w.TapSlot(2);
        // The curtain takes every touch from now on: neither a second slot nor home starts another change.
        w.Play.Frame();
        w.Play.TapAt(w.Play.ScreenPoint(w.Play.Object(FrameWorld.SlotPath(1))));
        // These calls go straight to the methods, past the curtain that blocks touches, so the
        // methods themselves must refuse a second change.
        w.Select.SelectPetAndLoadMiniGame(w.Engine.Find(AnimalSelectScene.Holders[0]));
        w.Select.LoadHome();
        w.Menu.HomeButtonPressed();
        w.Play.RunUntilScene(AnimalScenes.MiniGames[4], 2f);
        // Waits on after the arrival, so that a late second change would show in the active scene.
        w.Play.Advance(1.5f);
        Assert.Equal(AnimalScenes.MiniGames[4], w.Active);
        // The slot is stored counting from 1, so the second slot is 2, while the selected pet is
        // the index 3 seeded for that slot.
        Assert.Equal(2, w.Engine.Prefs.GetInt(MiniGamePetsData.PetOnSelectSceneKey));
        Assert.Equal(3, GlobalVariables.selectedPetIndex);
    }

    [Fact]
    public void AfterTheMiniGameOfSlotTwoTheScreenShowsItsNewPetAndMiniGame()
    {
        var w = new FrameWorld(AnimalScenes.Select);
        w.Select.SelectPetAndLoadMiniGame(w.Engine.Find(AnimalSelectScene.Holders[1]));
        w.Play.RunUntilScene(AnimalScenes.MiniGames[1], 2f);
        // What every mini-game's finish does before it leaves.
        var data = PetsData.Standard().miniGame2PetsData;
        data.NextPet();
        data.NextMiniGame();
        w.Engine.Scenes.Load(AnimalScenes.Select);
        w.Play.Advance(1f);
        // Slot two held pet 1 and game 1. Pet 3, the Dog, is the one no slot shows; game 2 is
        // taken by slot three, so the next free game is 3.
        Assert.Equal(["Bunny", "Dog", "Monkey"], w.SlotPets());
        Assert.Equal(AnimalArt.MiniGameIcons[3], w.Engine.Find(AnimalSelectScene.Icons[1])!.GetComponent<Tendwell.Engine.Image>()!.Sprite!.Path);
    }

    [Fact]
    public void ASlotWhoseMiniGameIsNotBuiltIsNoButton()
    {
        // Only the skin game is stood in for: the mouth and bath slots are offered once their scenes exist.
        var w = new FrameWorld(AnimalScenes.Select, standIns: [AnimalScenes.MiniGames[0]]);
        for (var s = 1; s <= 3; s++)
        {
            // The expectation is read from the scene registry, so the test holds whether or not a
            // slot's mini-game is registered.
            var built = w.Engine.Scenes.IsRegistered(AnimalScenes.MiniGames[s - 1]);
            Assert.Equal(built, w.Engine.Find(FrameWorld.SlotPath(s))!.GetComponent<Tendwell.Engine.Button>()!.Interactable);
        }
        // Calling the method directly skips the disabled button, so a slot without a registered
        // scene must also be turned down here and leave the select screen active.
        w.Select.SelectPetAndLoadMiniGame(w.Engine.Find(AnimalSelectScene.Holders[2]));
        w.Play.Advance(1.5f);
        Assert.Equal(w.Engine.Scenes.IsRegistered(AnimalScenes.MiniGames[2]) ? AnimalScenes.MiniGames[2] : AnimalScenes.Select, w.Active);
    }
}
