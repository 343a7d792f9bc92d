using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>
/// The foot level's controller: the limb level without a level file. The scene places every tool and sets each phase's
/// needed count; the tools keep the slots they were built in. The chosen patient's foot is dressed as the hand is,
/// with a block of ice pictures per patient and the patient's own glass. Nothing is reported to analytics; Next shows
/// for a finished phase, previous goes back freely.
/// </summary>
public partial class LevelManager : LimbLevel
{
    public static LevelManager? levelManager;
    public static bool allItemsDone;

    /// <summary>The level's sounds: the running level's board, else the foot's.</summary>
    public static ILevelSoundBoard Board => levelManager?.Sounds ?? FootGame.Value.Sounds;

    protected override TrayGame Game => FootGame.Value;

    protected override TreatmentLevel? Running { get => levelManager; set => levelManager = (LevelManager?)value; }

    protected override bool PatientTreated { get => allItemsDone; set => allItemsDone = value; }

    /// <summary>No level file: the scene sets the phases up.</summary>
    protected override string LevelResourcePath() => "";

    /// <summary>The scene's phases and every tool of the scene, in tray order; nothing is read, placed or removed.</summary>
    protected override bool SetUpLevel()
    {
        numberOfPhases = phaseQuests.Count;
        while (phaseQuestsCompleted.Count < numberOfPhases) phaseQuestsCompleted.Add(0);
        for (var p = 0; p < numberOfPhases; p++)
        {
            phaseStartSent.Add(false);
            phaseEndSent.Add(false);
        }
        thisCharacterItemsIndices.AddRange(Enumerable.Range(0, allItems.Length));
        foreach (var tool in allItems) SetUpTool(tool);
        return true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var n = iceFingersHolders.Length;
        for (var i = 0; i < n; i++) Dress(iceFingersHolders[i], i + n * Patient, iceFingers);
        foreach (var holder in glassImagesHolders) Dress(holder, Patient, glassImages);
        ShowButton(previousPhaseButton, false);
        ShowButton(nextPhaseButton, false);
        ShowButton(cameraPhaseButton, false);
    }

    private static void Dress(IPaintable holder, int i, Sprite?[] sprites)
    {
        if (holder is Component { IsAlive: true } && i >= 0 && i < sprites.Length && sprites[i] is { } sprite) holder.Sprite = sprite;
    }

    /// <summary>No side to switch and nothing to report when play begins.</summary>
    protected override void OnStart() { }

    /// <summary>The foot's marks: its injury pictures, not their treated looks.</summary>
    protected override bool IsUntreatedMark(Sprite sprite) => sprite.Path is { } art && FootLevelArt.IsUntreated(art);

    /// <summary>The next-patient step of the level itself: straight to the patient selection, counted nowhere.</summary>
    public override void NextPatientButtonClicked() => Scenes.Load(FootScenes.Select);
}
