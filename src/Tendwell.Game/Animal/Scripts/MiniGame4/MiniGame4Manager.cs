using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The paw game: the pet's claws filed, its pads cleaned with cotton in tweezers, the cuticles pushed back, the
/// split claws clipped and every claw polished. The phases run on the shared skeleton; the five tools are the
/// children of one holder, and one at a time slides onto the screen with the scene's <see cref="ToolSlide"/>.
/// </summary>
public sealed class MiniGame4Manager : SlidingMiniGameManager<MiniGame4Manager>
{
    public const string PetHolder = "PawHolder";

    /// <summary>The holder's child that serves each phase; the children are not in phase order.</summary>
    public static readonly int[] ToolChildOfPhase = [1, 0, 2, 3, 4];

    public MiniGamePetsData? miniGamePetsData;
    public MiniGame4Phases currentPhase;
    public SceneObject? itemsHolder;
    public SceneObject? activeTool;

    public override int PhaseIndex { get => (int)currentPhase; protected set => currentPhase = (MiniGame4Phases)value; }
    protected override int Level => 4;
    protected override MiniGamePetsData? PetsData => miniGamePetsData;
    protected override string PetHolderPath => PetHolder;

    protected override void ApplyPhase(int phase)
    {
        if (phase > 0) RemoveItemFromScreen(activeTool);
        var child = ToolChildOfPhase[phase];
        if (itemsHolder is not { } holder || child >= holder.Children.Count)
        {
            Log.Warn($"{SceneObject.Path}: no tool {child} for phase {(MiniGame4Phases)phase}");
            activeTool = null;
            return;
        }
        activeTool = holder.Children[child];
        ShowItemOnScreen(activeTool);
        // The dirt, the cuticles and the split claws wait for their tools; the claws the polish dresses stay.
        ShowSpotsOfToolsOnScreen(holder.Children, activeTool);
    }

    protected override void OnFinish() => RemoveItemFromScreen(activeTool);

}
