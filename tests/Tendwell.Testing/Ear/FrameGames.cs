using Tendwell.Engine;

namespace Tendwell.Game.Tests;

/// <summary>
/// What the frame tests need to know of each game whose frame derives from the dentist's: its scenes, its saved
/// list, its board and how its cards show a lock. The shared tests take one row per game.
/// </summary>
internal sealed record FrameGame(
    string Name, string MainScene, string SelectScene, string LevelScene, string PassedKey,
    Func<Tendwell.Game.Boards.KeyedSoundBoard?> Board, Func<GameEngine, int> BoardCount, Func<string, bool> IsSoundPlaying,
    Func<Tendwell.Game.Treatment.TrayLevelSelectManager?> Select, Func<IReadOnlyList<string>> Passed, string LockPath, string BadgePath)
{
    public const string Carousel = "Canvas/SelectMenu/ScrollView/Content";

    public static readonly FrameGame Dentist = new("Dentist", "Dentist_MainScene", "Dentist_CharacterSelect", "Dentist_Level",
        global::Dentist.SavedLists.LevelPassedKey, () => global::Dentist.SoundManager.Instance,
        e => e.FindComponents<global::Dentist.SoundManager>(includeInactive: true).Count(), global::Dentist.SoundManager.IsSoundPlaying,
        () => global::Dentist.LevelSelectManager.lsm, () => global::Dentist.FrameState.characterPassed,
        "Character/LockImage", "Character/LockImage/Klapa");

    public static readonly FrameGame Ear = new("Ear", "Ear_MainScene", "Ear_CharacterSelect", "Ear_Level",
        global::Ear.GlobalVariables.LEVEL_PREFEB, () => global::Ear.SoundManager.Instance,
        e => e.FindComponents<global::Ear.SoundManager>(includeInactive: true).Count(), global::Ear.SoundManager.IsSoundPlaying,
        () => global::Ear.LevelSelectManager.lsm, () => global::Ear.GlobalVariables.characterPassed,
        "LockHolder", "LockHolder/VideoAds");

    public static FrameGame Of(string name) => name == Ear.Name ? Ear : Dentist;

    public static TheoryData<string> Both => new() { Dentist.Name, Ear.Name };

    public string Card(int patient) => $"{Carousel}/Patient{patient + 1}";

    /// <summary>Whether a card shows its lock, and its video badge within it.</summary>
    public (bool Lock, bool Badge) LockOf(GameEngine engine, int patient)
    {
        var lockObject = engine.FindIncludingInactive($"{Card(patient)}/{LockPath}")!;
        return (lockObject.ActiveSelf, lockObject.ActiveSelf && engine.FindIncludingInactive($"{Card(patient)}/{BadgePath}")!.ActiveSelf);
    }

    public override string ToString() => Name;
}
