using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Animal;

/// <summary>
/// The mouth game: two rotten teeth pulled with pliers and replaced from a pop-up, food remains picked out with
/// tweezers, bad breath sprayed away, mouth ulcers treated with a syringe, the teeth brushed. The phases run on the
/// shared skeleton; the tools slide in and out with the scene's <see cref="ToolSlide"/>.
/// </summary>
public sealed class MiniGame2Manager : SlidingMiniGameManager<MiniGame2Manager>
{
    public const string PetHolder = "MainPanel/CharacterHolder";
    public const string NextHolder = "MainPanel/ButtonNextHolder";
    public const string TutorialPath = "TutorialHolder";
    public const string ThroatSprayPlacesPath = "MainPanel/CharacterInjuriesHolder/AnimationHolder/Injuries/ThroatSprayPlaces";
    public const string OpenMouthTrigger = "tOpenMouth";
    public const string ZoomState = "CharacterZoomAnimation";
    public const string TeethPath = "AnimationHolder/HipHolder/BodyHolder/NeckHolder/HeadHolder/DentistHeadHolder/MouthDHolder/";
    public static readonly string[] RottenToothHolders =
    {
        TeethPath + "TeethUpperRowHolder/RottenToothHolder", TeethPath + "TeethLowerRowHolder/RottenToothHolder",
    };

    public MiniGamePetsData? miniGamePetsData;
    public MiniGame2Phases currentPhase;
    public SceneObject? pincette, syringe, pliers, toothBrush, sprayBottle;

    public override int PhaseIndex { get => (int)currentPhase; protected set => currentPhase = (MiniGame2Phases)value; }
    protected override int Level => 2;
    protected override MiniGamePetsData? PetsData => miniGamePetsData;
    protected override string PetHolderPath => AnimalScenes.CanvasName + "/" + PetHolder;
    protected override string NextButtonHolderPath => NextHolder;

    protected override void OnCreated()
    {
        base.OnCreated();
        AnimEvents.toothToTreat = t => ToothSelectPopUp.tooth = t;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) AnimEvents.toothToTreat = null;
        base.OnDestroyed();
    }

    /// <summary>The tool on screen, or coming.</summary>
    private SceneObject? _toolOnScreen;

    protected override void OnStart()
    {
        base.OnStart();
        WireRottenTeeth();
        ShowSpotsOfToolOnScreen();
    }

    /// <summary>
    /// The food, the bad breath, the ulcers and the tartar each show with their tool. The rotten teeth are in the closed
    /// mouth until the tap that opens it brings the pliers.
    /// </summary>
    private void ShowSpotsOfToolOnScreen() => ShowSpotsOfToolsOnScreen([pincette, sprayBottle, syringe, toothBrush], _toolOnScreen);

    /// <summary>The pliers treat the placed pet's two rotten teeth (upper, then lower) with their markers.</summary>
    private void WireRottenTeeth()
    {
        var pet = Pet;
        if (pet == null || pliers?.GetComponent<TreatmentTool>() is not { } tool) return;
        var teeth = RottenToothHolders.Select(p => pet.Find(p) is { Children.Count: > 0 } h ? h.Children[0] : null).ToList();
        if (teeth.Any(t => t == null) || tool.targetItems.Count < 2)
        {
            Log.Warn($"{SceneObject.Path}: the pet has no two rotten teeth or the pliers drew fewer than two spots");
            return;
        }
        tool.targetItems[0] = teeth[0]!;
        tool.targetItems[1] = teeth[1]!;
        tool.indicatorImagesObjects = teeth.Select(t => t!.Find("IndicatorHolder")).OfType<SceneObject>().ToList();
    }

    private SceneObject? Pet => canvas?.Find(PetHolder) is { Children.Count: > 0 } h ? h.Children[0] : null;

    protected override void ApplyPhase(int phase)
    {
        switch ((MiniGame2Phases)phase)
        {
            case MiniGame2Phases.ToothExtraction:
                canvas?.Find(TutorialPath)?.GetComponent<Animator>()?.Play("pointerTap", 0, 0f);
                break;
            case MiniGame2Phases.FoodExtraction:
                Swap(pliers, pincette);
                break;
            case MiniGame2Phases.SprayingBadBreath:
                Swap(pincette, sprayBottle);
                break;
            case MiniGame2Phases.ApthaRemoval:
                Swap(sprayBottle, syringe);
                canvas?.Find(ThroatSprayPlacesPath)?.SetActive(false);
                break;
            case MiniGame2Phases.ToothWash:
                Swap(syringe, toothBrush);
                break;
        }
    }

    private void Swap(SceneObject? outgoing, SceneObject? incoming)
    {
        ShowItemOnScreen(incoming);
        RemoveItemFromScreen(outgoing);
        _toolOnScreen = incoming;
        ShowSpotsOfToolOnScreen();
    }

    protected override void OnFinish() => RemoveItemFromScreen(toothBrush);

    /// <summary>The tap the first phase's hint asks for: the mouth opens, the head zooms in, the pliers come.</summary>
    public void OpenMouth()
    {
        (Pet is { Children.Count: > 0 } pet ? pet.Children[0].GetComponent<Animator>() : null)?.SetTrigger(OpenMouthTrigger);
        canvas?.Find(PetHolder)?.GetComponent<Animator>()?.Play(ZoomState, 0, 0f);
        ShowItemOnScreen(pliers);
    }

}
