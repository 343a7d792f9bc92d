/*
 * Checks how MiniGamePetsData picks the next pet and mini-game, using only a preference store and
 * no scene. Each case writes three slots and perhaps the slot played, calls NextPet and
 * NextMiniGame, and reads the three slots back.
 */
using Animal;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Pets;

/// <summary>After a finished mini-game the slot played gets the pet no slot shows and the next free mini-game.</summary>
public class RotationTests
{
    /// <summary>
    /// Slot numbers count from 1 while the arrays count from 0, so slot 2 changes index 1. In the
    /// third row game 5 steps to 0 and 1, both taken by the other slots, and lands on 2. A missing
    /// or out-of-range slot leaves everything as it was.
    /// </summary>
    public static TheoryData<string, int?, int[], int[], int[], int[]> Cases => new()
    {
        // case, slot played, pets before, games before, pets after, games after
        { "slot 2 of a first run", 2, [0, 1, 2], [0, 1, 2], [0, 3, 2], [0, 3, 2] },
        { "then slot 1", 1, [0, 3, 2], [0, 3, 2], [1, 3, 2], [1, 3, 2] },
        { "5 wraps past the two taken", 3, [0, 1, 2], [0, 1, 5], [0, 1, 3], [0, 1, 2] },
        { "5 wraps to 0, taken, then 1", 1, [0, 1, 2], [5, 0, 3], [3, 1, 2], [1, 0, 3] },
        { "no slot chosen yet", null, [0, 1, 2], [0, 1, 2], [0, 1, 2], [0, 1, 2] },
        { "a damaged slot number", 7, [0, 1, 2], [0, 1, 2], [0, 1, 2], [0, 1, 2] },
        { "a damaged negative mini-game", 1, [0, 1, 2], [-4, 1, 2], [3, 1, 2], [3, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSlotPlayedGetsTheFreePetAndTheNextFreeMiniGame(string @case, int? slot, int[] pets, int[] games, int[] petsAfter, int[] gamesAfter)
    {
        // A folder with a fresh name per case keeps one case's stored slots from reaching another.
        var prefs = new HeadlessHost(Path.Combine(Path.GetTempPath(), "tendwell-rotation-" + Guid.NewGuid().ToString("N"))).CreateEngine().Prefs;
        for (var s = 0; s < 3; s++)
        {
            prefs.SetInt(MiniGamePetsData.PetKeys[s], pets[s]);
            prefs.SetInt(MiniGamePetsData.MiniGameKeys[s], games[s]);
        }
        // A null slot leaves the key unwritten, which is the state before any slot has been
        // chosen.
        if (slot is { } played) prefs.SetInt(MiniGamePetsData.PetOnSelectSceneKey, played);

        MiniGamePetsData.NextPet(prefs);
        MiniGamePetsData.NextMiniGame(prefs);

        var after = Enumerable.Range(0, 3).Select(s => (prefs.GetInt(MiniGamePetsData.PetKeys[s]), prefs.GetInt(MiniGamePetsData.MiniGameKeys[s]))).ToArray();
        Assert.True(petsAfter.Zip(gamesAfter).SequenceEqual(after), $"{@case}: {string.Join(" ", after)}");
    }
}
