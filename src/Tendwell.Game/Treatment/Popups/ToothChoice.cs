using System.Numerics;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Treatment;

/// <summary>
/// One replacement tooth in the pop-up of a rotten tooth pulled by the clamp: the pick puts it in place of the
/// rotten tooth; once both rotten teeth are replaced the clamp counts once.
/// </summary>
public abstract class ToothChoice : Component
{
    /// <summary>The running level's controller: each game names its own.</summary>
    protected abstract TreatmentLevel? Level { get; }

    /// <summary>The game's sound board.</summary>
    protected abstract ILevelSoundBoard Sounds { get; }

    public const string FirstPopupName = "Tooth1Select", SecondPopupName = "Tooth2Select";

    public TreatmentTool? clampItem;
    public SceneObject? popup;

    protected override void OnSwitchedOn()
    {
        if (GetComponent<Button>() is { } button) button.Enabled = true;
    }

    public void ToothSelected()
    {
        // One pick per showing of the pop-up.
        foreach (var choice in SceneObject.Parent?.Children ?? [SceneObject])
            if (choice.GetComponent<Button>() is { } b) b.Enabled = false;
        var level = Level;
        if (popup?.Name == FirstPopupName && Replace("RottenTooth1", mirrored: false) && level != null) level.toothOneSet = true;
        else if (popup?.Name == SecondPopupName && Replace("RottenTooth2", mirrored: true) && level != null) level.toothTwoSet = true;
        if (level is { toothOneSet: true, toothTwoSet: true } && clampItem != null && level.CountTask(clampItem))
        {
            clampItem.PlayDoneMark();
            if (ShowsPhaseInterstitial && level.CheckIfPhaseIsFinished()) AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
        }
        if (clampItem != null) for (var i = 0; i < clampItem.itemsDone.Count; i++) clampItem.itemsDone[i] = false;
        Sounds.Play("ButtonClick");
        if (popup != null) LevelMenu.ClosePopUpMenu(Engine, popup);
    }

    /// <summary>Shows this choice's tooth in the replacement holder of the named rotten tooth.</summary>
    private bool Replace(string toothName, bool mirrored)
    {
        var targets = clampItem?.targetItems ?? [];
        var tooth = targets.FirstOrDefault(t => t.Name == toothName);
        if (tooth is not { Children.Count: > 0 } || tooth.Children[0] is not { Children.Count: > 1 } holder) return false;
        var picture = holder.Children[1];
        if (picture.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
        if (picture.Children.Count > 0 && picture.Children[0].GetComponent<BoxCollider2D>() is { } innerBox) innerBox.Enabled = true;
        if (picture.GetComponent<IPaintable>() is { } image)
        {
            image.Sprite = GetComponent<Image>()?.Sprite;
            image.Color = Color.White;
        }
        if (mirrored) picture.Transform.LocalScale = new Vector3(-1, 1, 1);
        holder.SetActive(true);
        return true;
    }

    /// <summary>The phase this pick finishes shows the "phase" interstitial here (a game whose phase end shows it says no).</summary>
    protected virtual bool ShowsPhaseInterstitial => true;
}
