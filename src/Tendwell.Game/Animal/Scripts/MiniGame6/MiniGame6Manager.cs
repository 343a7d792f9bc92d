using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The check-up game: temperature, lungs, oxygen, X-ray with its bone puzzle, medicine. The holder's children are
/// the five tools in phase order; one at a time is on the screen, sliding in and out with the scene's
/// <see cref="ToolSlide"/>. The phases run on the shared skeleton; this class is the tool of each phase, the X-ray's
/// picture of the pet and the pet's faces.
/// </summary>
public class MiniGame6Manager : SlidingMiniGameManager<MiniGame6Manager>
{
    public const string PetHolder = "MainPanel/CharacterHolder";
    public const string ItemsHolderPath = "MainPanel/ItemsHolder";
    public const string XrayPicturePath = "RendgenItem/AnimationHolder/ItemHolder/RendgenImage/RendgenBlackBackground/CharacterImage";

    public MiniGamePetsData? miniGamePetsData;
    public MiniGame6Phases currentPhase;
    public SceneObject? itemsHolder;
    public SceneObject? activeItem;
    public SceneObject? character;

    public override int PhaseIndex { get => (int)currentPhase; protected set => currentPhase = (MiniGame6Phases)value; }
    protected override int Level => 6;
    protected override MiniGamePetsData? PetsData => miniGamePetsData;
    protected override string PetHolderPath => AnimalScenes.CanvasName + "/" + PetHolder;
    protected override string? PetStartState => PetTemplates.Happy;

    protected override void OnStart()
    {
        base.OnStart();
        if (Engine.Find(PetHolderPath) is not { Children.Count: > 0 } holder) return;
        var pet = character = holder.Children[0];
        // The X-ray shows the skeleton of the pet being treated.
        var skeleton = pet.Find(PetTemplates.Skeleton);
        var sprite = skeleton?.GetComponent<Image>()?.Sprite ?? skeleton?.GetComponent<SpriteRenderer>()?.Sprite;
        if (itemsHolder?.Find(XrayPicturePath)?.GetComponent<Image>() is { } picture && sprite != null) picture.Sprite = sprite;
        else Log.Warn($"{SceneObject.Path}: the X-ray shows no skeleton of '{pet.Name}'");
    }

    protected override void ApplyPhase(int phase)
    {
        // The temperature taken, the pet is happy again.
        if (phase == (int)MiniGame6Phases.LungInspection) PlayCharacterIdleAnimation();
        if (phase > 0 && activeItem != null) RemoveItemFromScreen(activeItem);
        if (itemsHolder == null || phase >= itemsHolder.Children.Count)
        {
            Log.Warn($"{SceneObject.Path}: no tool for phase {phase}");
            return;
        }
        activeItem = itemsHolder.Children[phase];
        ShowItemOnScreen(activeItem);
        ShowSpotsOfToolsOnScreen(itemsHolder.Children, activeItem);
        // The reading is kept through the lungs; then the thermometer leaves the pet to the tools that follow.
        if (phase >= (int)MiniGame6Phases.OxygenPhase) SpotsOf(itemsHolder.Children[(int)MiniGame6Phases.TemperatureMeasuring]).ToList().ForEach(s => s.SetActive(false));
    }

    private static IEnumerable<SceneObject> SpotsOf(SceneObject tool) => tool.GetComponent<HoldItemOverItem>()?.targetItems.Where(s => s.IsAlive) ?? [];

    protected override void OnFinish()
    {
        PlayCharacterEatAnimation();
        if (activeItem != null) RemoveItemFromScreen(activeItem);
    }

    public void PlayCharacterIdleAnimation() => PlayOnPet(PetTemplates.Happy);

    public void PlayCharacterEatAnimation() => PlayOnPet(PetTemplates.Eat);

    public void PlayCharacterWaitForFoodAnimation() => PlayOnPet(PetTemplates.WaitEat);

    private void PlayOnPet(string state) => character?.GetComponent<Animator>()?.Play(state, 0, 0f);
}
