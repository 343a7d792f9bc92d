using System.Collections;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// Changing, strictly in order: the dirty diaper into the basket, a clean diaper from the top menu, the tissue on
/// the nose, the cream tube, the cream rubbed in, and the teeth brushed. Each tool works only at its own step.
/// </summary>
public class Minigame4 : MiniGameFrame
{
    public const string SceneName = "Baby_Minigame 4";
    public const string ShowRightMenu = "ShowRightMenu", HideRightMenu = "HideRightMenu";

    public static int CompletedActionNo;

    public int selectedMenu = 1;
    public TopMenu? topMenu;
    public Animator? animBasket, animRightMenu;
    public bool bCream;
    public Image? imgCream;
    public Sprite? spriteCream;
    public SceneObject? SpotsHolderHead, SpotsHolderBody;
    public Image?[] CremeSpots = [];
    public ItemAction? RubCream;

    /// <summary>The dirty teeth, shown with the mouth open, and the toothbrush that comes with them.</summary>
    public SceneObject?[] DirtyTeeth = [];
    public Animator? animToothbrush;

    protected override int Total => 6;
    protected override int Level => 4;
    protected override int Counter { get => CompletedActionNo; set => CompletedActionNo = value; }
    protected override string? NextLocation => null;

    protected override void OpeningFirstStep() => animBasket?.Play(ShowRightMenu, 0, 0f);

    protected override void HintAfterAction() => ShowTut();

    protected override void OnActionCounted()
    {
        if (CompletedActionNo == 2) animRightMenu?.Play(ShowRightMenu, 0, 0f);
        if (CompletedActionNo == 4) StartSequence(nameof(ShowCreamSpots));
    }

    /// <summary>The tools and the diapers leave with the last step, so the finished screen shows the clean baby and its way on.</summary>
    protected override void OnCompleting()
    {
        topMenu?.HideTopMenu();
        animRightMenu?.Play(HideRightMenu, 0, 0f);
    }

    protected override IEnumerator AfterCompleted()
    {
        yield return Wait.Seconds(2f);
        babyC?.BabySmile();
    }

    public void DirtyClothesInBasket(int itemNo)
    {
        if (CompletedActionNo != 0) return;
        CompletedActionNo++;
        progressBar?.SetProgress(CompletedActionNo / (float)Total, true);
        selectedMenu = 1;
        topMenu?.SetMenuItems(1);
        topMenu?.ShowTopMenu();
        animBasket?.Play(HideRightMenu, 0, 0f);
        ShowTut();
    }

    public void NextPhase(string phaseState) => StartSequence(WaitNextPhase(phaseState));

    private IEnumerator WaitNextPhase(string step)
    {
        switch (step)
        {
            case RightMenuItem.TissueClean when CompletedActionNo == 2:
                if (imgCream?.GetComponent<ItemAction>() is { } tube) { tube.Enabled = true; tube.bEnabled = true; }
                CompletedAction();
                break;
            case ItemAction.Cream when CompletedActionNo == 3:
                if (!bCream && imgCream != null && spriteCream != null) imgCream.Sprite = spriteCream;
                CompletedAction();
                break;
            case ItemAction.RubCream when CompletedActionNo == 4:
                if (RubCream != null) { RubCream.Enabled = false; RubCream.SceneObject.SetActive(false); }
                StartSequence(nameof(HideCreamSpots));
                CompletedAction();
                babyC?.BabyWaitToBrushTeeth();
                foreach (var t in DirtyTeeth) t?.SetActive(true);
                animToothbrush?.Play(ShowRightMenu, 0, 0f);
                break;
        }
        yield return Wait.EndOfFrame();
    }

    public void ShowTut()
    {
        if (CompletedActionNo is >= 1 and <= 5) Tutorial.Instance?.ShowTutorial(CompletedActionNo);
    }

    public IEnumerator ShowCreamSpots()
    {
        yield return Wait.FixedStep();
        if (CremeSpots.Length == 0) CremeSpots = CreamSpots.Of(SpotsHolderHead, SpotsHolderBody);
        yield return CreamSpots.Show(CremeSpots, Time.FixedDeltaTime);
        if (RubCream != null) { RubCream.SceneObject.SetActive(true); RubCream.bEnabled = true; }
    }

    public IEnumerator HideCreamSpots() => CreamSpots.Hide(CremeSpots, Time.FixedDeltaTime);
}
