using Tendwell.Engine;

namespace Tendwell.Game.Tests;

/// <summary>
/// What the frame tests need to know of each game whose frame derives from the dentist's: its registry entry (its
/// scenes), its saved list, its board, how its cards show a lock and its rate pop-up. The shared tests take one row per game.
/// </summary>
internal sealed record FrameGame(
    GameEntry Entry, string PassedKey,
    Func<Tendwell.Game.Boards.KeyedSoundBoard?> Board, Func<GameEngine, int> BoardCount, Func<string, bool> IsSoundPlaying,
    Func<Tendwell.Game.Treatment.TrayLevelSelectManager?> Select, Func<IReadOnlyList<string>> Passed, string LockPath, string BadgePath,
    Func<SceneObject, Tendwell.Game.Treatment.TrayRate> AddRate)
{
    public const string Carousel = "Canvas/SelectMenu/ScrollView/Content";

    public static readonly FrameGame Dentist = new(Registered.Of(global::Dentist.DentistGame.Value),
        global::Dentist.SavedLists.LevelPassedKey, () => global::Dentist.SoundManager.Instance,
        e => e.FindComponents<global::Dentist.SoundManager>(includeInactive: true).Count(), global::Dentist.SoundManager.IsSoundPlaying,
        () => global::Dentist.LevelSelectManager.lsm, () => global::Dentist.FrameState.characterPassed,
        "Character/LockImage", "Character/LockImage/Klapa", o => o.AddComponent<global::Dentist.Rate>());

    public static readonly FrameGame Ear = new(Registered.Of(global::Ear.EarGame.Value),
        global::Ear.GlobalVariables.LEVEL_PREFEB, () => global::Ear.SoundManager.Instance,
        e => e.FindComponents<global::Ear.SoundManager>(includeInactive: true).Count(), global::Ear.SoundManager.IsSoundPlaying,
        () => global::Ear.LevelSelectManager.lsm, () => global::Ear.GlobalVariables.characterPassed,
        "LockHolder", "LockHolder/VideoAds", o => o.AddComponent<global::Ear.Rate>());

    private Tendwell.Game.Treatment.TrayGame Tray => Entry.Tray!;

    /// <summary>The game's name in its tray (its rows' key).</summary>
    public string Name => Tray.Id;

    /// <summary>The scene its hub tile opens.</summary>
    public string MainScene => Entry.EntryScene;

    public string SelectScene => Tray.SelectScene;

    public string LevelScene => Tray.LevelScene;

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
