using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// The hand level's controller: the limb level with the hand's level file (up to three phases, a hand side per
/// phase), its statics, and a "phase" interstitial when a finisher ends the phase on screen.
/// </summary>
public class LevelManager : LimbLevel
{
    public static LevelManager? levelManager;
    public static bool allItemsDone;

    /// <summary>The level's sounds: the running level's board, else the hand's.</summary>
    public static ILevelSoundBoard Board => levelManager?.Sounds ?? HandGame.Value.Sounds;

    public const string LevelResource = "Levels";
    public const int MaxPhases = 3;

    protected override TrayGame Game => HandGame.Value;

    protected override TreatmentLevel? Running { get => levelManager; set => levelManager = (LevelManager?)value; }

    protected override bool PatientTreated { get => allItemsDone; set => allItemsDone = value; }

    protected override string LevelResourcePath() => LevelResource;

    protected override LevelFileReader.Result ReadLevelFile(string? text, string path, string id)
    {
        var result = HandLevelFileReader.Read(text, path, id, allItems.Length, MaxPhases);
        if (result.Level is not { } level) return new(null, result.Error);
        handSides.AddRange(level.HandSides);
        foreach (var _ in level.Level.ItemsIndices)
        {
            itemDependOnThisItemIndices.Add(-1);
            itemNeedToBeDoneBeforeIndices.Add(-1);
        }
        return new(level.Level, null);
    }

    protected override void AskPhaseInterstitial(object finisher) => PhaseInterstitial.ForPhaseEnd(finisher);
}
