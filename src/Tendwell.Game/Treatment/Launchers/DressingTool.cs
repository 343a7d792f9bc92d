using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The dressing tool: dropped on the patient's "DressingPlace" it dresses the patient, but only once the tools it
/// waits for are finished; otherwise the unfinished ones blink.
/// </summary>
public abstract class DressingTool : Component, IDressingTool
{
    /// <summary>The running level's controller: each game names its own.</summary>
    protected abstract TreatmentLevel? Level { get; }

    /// <summary>The patient is dressed: the level's tools no longer change its face.</summary>
    protected abstract void MarkPatientTreated();

    public const string PlaceName = "DressingPlace";

    public Animator? characterAnimator;
    public Image? itemImageHolder;
    public bool alreadyDressed;
    public SceneObject[] lastTwoItems = [];

    protected override void OnStart()
    {
        // The patient's own animator: the holder's first child is the spot holder, not the patient.
        characterAnimator = Level?.characterAnimator;
        alreadyDressed = false;
    }

    public bool CheckIfLastTwoItemsAreFinished() => lastTwoItems.All(t => DressingPrerequisite.IsFinished(t, SceneObject, Level));

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Name != PlaceName || !Brought()) return;
        if (!alreadyDressed && CheckIfLastTwoItemsAreFinished())
        {
            TreatmentLevel.PlayState(characterAnimator ?? Level?.characterAnimator, "CharacterClothes");
            alreadyDressed = true;
            MarkPatientTreated();
            return;
        }
        foreach (var tool in lastTwoItems.Where(t => !DressingPrerequisite.IsFinished(t, SceneObject, Level)))
            TreatmentLevel.PlayState(DressingPrerequisite.Animator(tool), "ItemBlinking");
    }

    /// <summary>
    /// The child brought the tool (held, or just dropped and counted by its own treatment behaviour): gliding home
    /// over the place must not dress the patient without the tool being counted.
    /// </summary>
    private bool Brought() =>
        GetComponent<ToolDrag>() is not { } drag || drag.isHoldingItem
        || GetComponent<TreatmentTool>() is { } hold && hold.CheckIfAllItemsAreFinished();

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.Name != PlaceName) return;
        foreach (var tool in lastTwoItems)
            if (tool is { IsAlive: true } && tool.GetComponent<TreatmentTool>() is { anim: { } a }) TreatmentLevel.PlayState(a, tool.Name + "Idle");
    }
}
