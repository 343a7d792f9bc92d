using Tendwell.Engine;

namespace Dentist;

/// <summary>
/// The dressing tool: dropped on the patient's "DressingPlace" it dresses the patient, but only once the tools it
/// waits for are finished; otherwise the unfinished ones blink.
/// </summary>
public class DressingItem : Component, IDressingTool
{
    public const string PlaceName = "DressingPlace";

    public Animator? characterAnimator;
    public Image? itemImageHolder;
    public bool alreadyDressed;
    public SceneObject[] lastTwoItems = [];

    protected override void OnStart()
    {
        // The patient's own animator: the holder's first child is the spot holder, not the patient.
        characterAnimator = LevelManager.levelManager?.characterAnimator;
        alreadyDressed = false;
    }

    public bool CheckIfLastTwoItemsAreFinished() => lastTwoItems.All(t => DressingPrerequisite.IsFinished(t, SceneObject));

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Name != PlaceName || !Brought()) return;
        if (!alreadyDressed && CheckIfLastTwoItemsAreFinished())
        {
            LevelManager.PlayState(characterAnimator ?? LevelManager.levelManager?.characterAnimator, "CharacterClothes");
            alreadyDressed = true;
            LevelManager.allItemsDone = true;
            return;
        }
        foreach (var tool in lastTwoItems.Where(t => !DressingPrerequisite.IsFinished(t, SceneObject)))
            LevelManager.PlayState(DressingPrerequisite.Animator(tool), "ItemBlinking");
    }

    /// <summary>
    /// The child brought the tool (held, or just dropped and counted by its own treatment behaviour): gliding home
    /// over the place must not dress the patient without the tool being counted.
    /// </summary>
    private bool Brought() =>
        GetComponent<ItemDragScript>() is not { } drag || drag.isHoldingItem
        || GetComponent<HoldItemOverItem>() is { } hold && hold.CheckIfAllItemsAreFinished();

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.Name != PlaceName) return;
        foreach (var tool in lastTwoItems)
            if (tool is { IsAlive: true } && tool.GetComponent<HoldItemOverItem>() is { anim: { } a }) LevelManager.PlayState(a, tool.Name + "Idle");
    }
}
