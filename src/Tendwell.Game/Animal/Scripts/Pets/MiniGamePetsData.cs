using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>
/// One scene kind's pets (template paths by pet index) and the rotation that gives the slot just played a new pet
/// and a new mini-game. The rotation works on the preference store alone.
/// </summary>
public sealed class MiniGamePetsData
{
    public const string PetOnSelectSceneKey = "PetOnSelectScene";
    public static readonly string[] PetKeys = { "FirstPetIndex", "SecondPetIndex", "ThirdPetIndex" };
    public static readonly string[] MiniGameKeys = { "FirstPetMiniGameIndex", "SecondPetMiniGameIndex", "ThirdPetMiniGameIndex" };
    public const int PetCount = 4;
    public const int MiniGameCount = 6;

    /// <summary>Per pet index, the template path of the pet to place.</summary>
    public List<string> pets = new();

    public static MiniGamePetsData Standard(Func<int, string> path) =>
        new() { pets = Enumerable.Range(0, PetTemplates.Count).Select(path).ToList() };

    public void NextPet() => NextPet(GameRuntime.Engine.Prefs);

    public void NextMiniGame() => NextMiniGame(GameRuntime.Engine.Prefs);

    public bool IsMiniGameAleradyEnabled(int petIndex, int miniGameIndex) => IsMiniGameAleradyEnabled(GameRuntime.Engine.Prefs, petIndex, miniGameIndex);

    /// <summary>The slot just played (see "PetOnSelectScene") gets the one pet no slot shows.</summary>
    public static void NextPet(PreferenceStore prefs)
    {
        if (!prefs.HasKey(PetOnSelectSceneKey)) return;
        var slot = prefs.GetInt(PetOnSelectSceneKey, 0);
        var free = Enumerable.Range(0, PetCount).ToList();
        foreach (var key in PetKeys) free.Remove(prefs.GetInt(key, -1));
        var pet = free.Count > 0 ? free[^1] : 0;
        if (slot is < 1 or > 3) return;
        prefs.SetInt(PetKeys[slot - 1], pet);
        prefs.Save();
    }

    /// <summary>The slot just played gets the next mini-game, in cyclic order, that neither other slot shows.</summary>
    public static void NextMiniGame(PreferenceStore prefs)
    {
        // Two other slots can hold at most two of the six, so three tries always find one.
        for (var tries = 0; tries < MiniGameCount && prefs.HasKey(PetOnSelectSceneKey); tries++)
        {
            var slot = prefs.GetInt(PetOnSelectSceneKey, 0);
            if (slot is < 1 or > 3) return;
            var key = MiniGameKeys[slot - 1];
            var m = prefs.GetInt(key, 0);
            // A damaged negative index counts as missing.
            if (m < 0) m = 0;
            m = m >= MiniGameCount - 1 ? 0 : m + 1;
            prefs.SetInt(key, m);
            prefs.Save();
            if (!IsMiniGameAleradyEnabled(prefs, slot, m)) return;
        }
    }

    /// <summary>Whether a slot other than <paramref name="petIndex"/> (1 to 3) shows the mini-game.</summary>
    public static bool IsMiniGameAleradyEnabled(PreferenceStore prefs, int petIndex, int miniGameIndex)
    {
        if (petIndex is < 1 or > 3) return false;
        for (var s = 1; s <= 3; s++)
            if (s != petIndex && prefs.GetInt(MiniGameKeys[s - 1], -1) == miniGameIndex) return true;
        return false;
    }
}
