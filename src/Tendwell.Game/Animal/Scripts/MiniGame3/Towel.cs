/*
 * Counts towel wipes over the wet pet and swaps the towel's picture. StartTowelCleaning repeats
 * TowelClean until StopTowelCleaning cancels it, and each pass in range of testPoint reports to
 * MiniGame3Manager. SetTowelImage and UnSetTowelImage change the sprite of the first child and
 * share oldTowel as the picture to go back to.
 */
using System.Collections;
using Tendwell.Engine;

namespace Animal;

/// <summary>The towel: while it is dragged over the wet pet it counts a wipe every 0.3 s.</summary>
public sealed class Towel : Component
{
    public SceneObject? testPoint;
    public float testDistance;
    public Sprite? towelImage;
    public Sprite? oldTowel;

    protected override void OnStart() => testPoint = SceneObject.Parent?.Find("TestPoint");

    public void StartTowelCleaning()
    {
        TowelClean();
        CallRepeating(nameof(TowelClean), 0.3f, 0.3f);
    }

    public void StopTowelCleaning()
    {
        CancelCall(nameof(TowelClean));
        BathTools.Rest(GetComponent<Animator>());
    }

    public void TowelClean()
    {
        if (testPoint == null) return;
        if (BathTools.Near(Engine, testPoint, testDistance, BathTools.Tool2Layer).Length == 0) return;
        BathTools.PlayUnlessPlaying("Towel");
        GetComponent<Animator>()?.SetTrigger(BathTools.CleanTrigger);
        MiniGame3Manager.Instance?.TowelUsed();
    }

    public void SetTowelImage()
    {
        if (Picture is not { } image) return;
        // Puts the saved picture back before saving again, so a second call without a restore
        // between does not store towelImage as the old one.
        if (oldTowel != null) image.Sprite = oldTowel;
        oldTowel = image.Sprite;
        image.Sprite = towelImage;
    }

    public void UnSetTowelImage() => StartSequence(RestoreImage());

    private IEnumerator RestoreImage()
    {
        yield return Wait.Seconds(0.2f);
        if (Picture is { } image) image.Sprite = oldTowel;
    }

    private Image? Picture => SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<Image>() : null;
}
