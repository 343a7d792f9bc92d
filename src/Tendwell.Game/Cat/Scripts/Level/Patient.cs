using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>A cat patient: its tools and their tray slots, the body places the tools look for, and its walks.</summary>
public class Patient : Component
{
    public SceneObject? pincetteItem, shawingItem, removedThorns, eyeDropsBottleItem, cottonPieceItem, thermometerItem;
    public SceneObject? thermometerProgressBar;
    public SceneObject? noseDropsBottle, iceBag, spoon, tickRemovalBottle, cremeItem, earLamp, mouthSpray, clampItem;
    public SceneObject? removedCreatures;
    public SceneObject? vakcineItem, needleItem, alcoholCotonItem, ultraSoundItem, cottonStickItem, bandageItem;

    public SceneObject? shawingHolder, pinceteThornsHolder, eyeDropsHolder, cottonHolder, thermometerHolder, noseDropsHolder,
        sirupHolder, tickRemoveHolder, cremeHolder, earLampHolder, mouthSprayHolder, removeCreaturesHolder, vakcineHolder,
        needleHolder, alcoholCottonHolder, ultrasoundHolder, cottonStickHolder, bandageHolder;

    public SceneObject? bandageImageHolder, stomackPlace, notAnimatedObjectsHolder, bandagePlace;
    public Image? injuryImage;
    public SceneObject? mouth, ear, nose, forhead;
    public List<SceneObject> characterMissionItems = [];
    public SceneObject? highfiveHand;

    /// <summary>The worried brows of a sick cat, and the raised ones it shows once treated.</summary>
    public Image? brows;
    public Sprite? browsHappy;

    /// <summary>The tray slots and tools under the cat; shown only in the treatment room.</summary>
    public SceneObject? toolTray;

    /// <summary>The injury drawn for this cat (0 to 9), and the injury whose list it runs (differs for 9).</summary>
    public int injury = -1, listInjury = -1;

    /// <summary>The marks this cat shows for its injury, grouped by the injury they belong to (switched per draw).</summary>
    public SceneObject?[][] injuryMarks = [];

    /// <summary>The colour of this cat's fur, so the sewing game shows the skin of the cat it treats.</summary>
    public Color fur = Color.White;

    public SceneObject?[] Holders =>
    [
        shawingHolder, pinceteThornsHolder, eyeDropsHolder, cottonHolder, thermometerHolder, noseDropsHolder, sirupHolder,
        tickRemoveHolder, cremeHolder, earLampHolder, mouthSprayHolder, removeCreaturesHolder, vakcineHolder, needleHolder,
        alcoholCottonHolder, ultrasoundHolder, cottonStickHolder, bandageHolder,
    ];

    public Button? HighFiveButton => highfiveHand is { Children.Count: > 0 } h && h.Children[0].Children.Count > 0
        ? h.Children[0].Children[0].GetComponent<Button>() : null;

    protected override void OnCreated()
    {
        HighFiveButton?.OnClick.AddListener(() => LevelManager.levelManager?.HighFivePressed());
    }

    /// <summary>Switches the tray slots and marks for the injury whose list this cat runs.</summary>
    public void SetHolders(int list)
    {
        SceneObject?[] on = list switch
        {
            0 => [thermometerHolder, noseDropsHolder, sirupHolder],
            1 => [pinceteThornsHolder, tickRemoveHolder, cremeHolder, cottonStickHolder],
            2 => [cottonHolder, earLampHolder],
            3 => [mouthSprayHolder],
            4 => [removeCreaturesHolder, vakcineHolder],
            5 => [shawingHolder, needleHolder, alcoholCottonHolder],
            6 => [ultrasoundHolder],
            7 => [bandageHolder],
            8 => [thermometerHolder],
            _ => [],
        };
        foreach (var h in Holders) h?.SetActive(on.Contains(h));
        eyeDropsHolder?.SetActive(false);
        nose?.SetActive(list == 0);
        forhead?.SetActive(list == 0);
        for (var i = 0; i < injuryMarks.Length; i++)
            foreach (var m in injuryMarks[i]) m?.SetActive(i == list);
    }

    public void CharacterHappy()
    {
        mouth?.GetComponent<Animator>()?.Play("MouthOpen");
        if (brows != null && browsHappy != null) brows.Sprite = browsHappy;
    }

    public void CharacterUnhappy() => mouth?.GetComponent<Animator>()?.Play("MouthClosed");

    public void CharacterComingToOrdination() => StartSequence(CharacterComing());

    public void CharacterFinishedLeave() => StartSequence(CharacterLeaving());

    /// <summary>The waiting cat walks in from the right to the front place.</summary>
    public IEnumerator CharacterComing()
    {
        var animator = GetComponent<Animator>();
        animator?.Play("CharacterWalking");
        var rt = RectTransform;
        while (rt.AnchoredPosition.X > LevelManager.FrontPlace.X)
        {
            yield return Wait.Seconds(0.01f);
            rt.AnchoredPosition -= new System.Numerics.Vector2(17, 0);
        }
        animator?.Play("IdleState");
        GetComponent<SwapPatientsControl>()?.ChangeNameToPatient();
        if (SceneObject.Parent?.GetComponent<Button>() is { } own) own.Enabled = true;
        if (LevelManager.levelManager?.playPatientButton1 is { } play) play.Enabled = true;
    }

    /// <summary>The treated cat walks out to the left, and the next waiting cat is made behind it.</summary>
    public IEnumerator CharacterLeaving()
    {
        if (SceneObject.Parent?.GetComponent<Button>() is { } own) own.Enabled = false;
        var animator = GetComponent<Animator>();
        animator?.Play("CharacterWalking");
        var rt = RectTransform;
        while (rt.AnchoredPosition.X > -900)
        {
            yield return Wait.Seconds(0.01f);
            rt.AnchoredPosition -= new System.Numerics.Vector2(17, 0);
        }
        animator?.Play("IdleState");
        GetComponent<SwapPatientsControl>()?.CreatingNextPatient();
    }
}
