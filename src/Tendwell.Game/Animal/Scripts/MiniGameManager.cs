using Tendwell.Engine;
using Tendwell.Game.MiniGames;

namespace Animal;

/// <summary>
/// What the six pet mini-game managers share on top of the phase skeleton: the chosen pet from the rotation placed
/// in the scene, the pet curtain, the board's finish sound, and the select scene and ad locations of pet care.
/// </summary>
public abstract class MiniGameManager : PhasedMiniGame
{
    public const string ObjectName = "MiniGameManager";
    public const string SelectScene = AnimalScenes.Select;
    public const string CurtainName = AnimalScenes.CurtainHolder;

    /// <summary>The manager of the running mini-game, whichever of the six it is.</summary>
    public static MiniGameManager? Running { get; private set; }

    /// <summary>The pet templates by pet index.</summary>
    protected abstract MiniGamePetsData? PetsData { get; }

    /// <summary>The path in the scene of the object the pet is placed under.</summary>
    protected abstract string PetHolderPath { get; }

    /// <summary>The state the placed pet plays, if any.</summary>
    protected virtual string? PetStartState => null;

    protected override string SelectionScene => SelectScene;
    protected override string AnalyticsGame => "Animal";
    protected override string PhaseAdLocation => "animal_LoadCurrentPhase";
    protected override string SelectAdLocation => "animal_LoadPetSelectScene";
    protected override string LoadSceneAdLocation => "animal_LoadScene";

    protected override void OnCreated() => Running = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Running, this)) Running = null;
    }

    public void LoadPetSelectScene() => LoadSelectScene();

    protected override void PlaceCharacter()
    {
        var index = GlobalVariables.selectedPetIndex;
        var holder = Engine.FindIncludingInactive(PetHolderPath);
        var pets = PetsData?.pets;
        if (holder == null || pets == null || index < 0 || index >= pets.Count)
        {
            Log.Warn($"{SceneObject.Path}: no pet {index} or no holder '{PetHolderPath}'; the game runs without a pet");
            return;
        }
        if (PetTemplates.PlaceInto(Engine, index, holder, pets[index]) is not { } pet) return;
        pet.SetAsFirstSibling();
        if (PetStartState is { } state) pet.GetComponent<Animator>()?.Play(state, 0, 0f);
    }

    protected override void PlayFinishSound() => SoundManager.Instance?.PlaySound("SuccessBig");

    /// <summary>
    /// Only the tools on screen show where they go: a spot left to do by a tool still to come waits for it, unless a
    /// tool on screen works on it too or a tool has done it (its treated look stays).
    /// </summary>
    protected static void ShowSpotsOfToolsOnScreen(IEnumerable<SceneObject?> tools, SceneObject? onScreen)
    {
        var holds = tools.Select(t => t?.GetComponent<HoldItemOverItem>()).OfType<HoldItemOverItem>().ToList();
        bool Shows(SceneObject spot) => holds.Any(h => h.targetItems.IndexOf(spot) is var i and >= 0
            && (h.SceneObject == onScreen || i < h.itemsDone.Count && h.itemsDone[i]));
        foreach (var h in holds)
            for (var i = 0; i < h.targetItems.Count && i < h.itemsDone.Count; i++)
                if (h.targetItems[i] is { IsAlive: true } spot && !h.itemsDone[i]) spot.SetActive(Shows(spot));
    }

    protected override void AdvanceRotation()
    {
        PetsData?.NextPet();
        PetsData?.NextMiniGame();
    }

    protected override bool CanLeave() => PetCurtain.CanLeave(Engine);

    protected override void OpenCurtain() => PlayOnCurtain(AnimalScenes.LoadingDepart);

    protected override void CloseCurtain()
    {
        if (Curtain?.GetComponent<PetCurtain>() is { } curtain) curtain.Close();
        else PlayOnCurtain(AnimalScenes.LoadingArrive);
    }

    private SceneObject? Curtain => (canvas ?? Engine.Find("Canvas"))?.Find(CurtainName);

    private void PlayOnCurtain(string state)
    {
        if (Curtain is { Children.Count: > 0 } curtain)
            curtain.Children[0].GetComponent<Animator>()?.Play(state, 0, 0f);
    }
}

/// <summary>A mini-game's manager with its own <c>Instance</c>: the one of the running scene, cleared when it goes.</summary>
public abstract class MiniGameManager<TSelf> : MiniGameManager where TSelf : MiniGameManager<TSelf>
{
    public static TSelf? Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = (TSelf)this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        base.OnDestroyed();
    }
}

/// <summary>A mini-game's manager whose tools slide in and out one at a time with its <see cref="PetToolSlide"/>.</summary>
public abstract class SlidingMiniGameManager<TSelf> : MiniGameManager<TSelf> where TSelf : SlidingMiniGameManager<TSelf>
{
    public Transform? itemPositionOnScreen { get => Slide.itemPositionOnScreen; set => Slide.itemPositionOnScreen = value; }
    public Transform? itemPositionOffScreen { get => Slide.itemPositionOffScreen; set => Slide.itemPositionOffScreen = value; }

    private ToolSlide? _slide;
    private ToolSlide Slide => _slide ??= GetComponent<ToolSlide>() ?? SceneObject.AddComponent<PetToolSlide>();

    public void ShowItemOnScreen(SceneObject? item) => Slide.ShowItemOnScreen(item);

    public void RemoveItemFromScreen(SceneObject? item) => Slide.RemoveItemFromScreen(item);
}
