using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A treatment tool with the level's hint panel showing the held tool's picture and
/// its check icon (the level shows the panel while the button bar is away); grabbing it shows the patient calm
/// ("CharacterIdle") and a rubbing tool works only while the finger moves right or up.
/// </summary>
public abstract class HintPanelTool : TreatmentTool
{
    public SceneObject? tutorialObjectHolder;
    public Image? tutorialImageHolder;
    public Sprite? thisItemTutorialImage;
    public SceneObject? tutorialCheckImageObjectHolder;

    /// <summary>The level's hint panel shows this tool's picture and its check icon while it is held.</summary>
    public void UseHintPanel(SceneObject hint, Sprite picture)
    {
        tutorialObjectHolder = hint;
        tutorialImageHolder = hint.Find("ToolPicture")?.GetComponent<Image>();
        thisItemTutorialImage = picture;
        tutorialCheckImageObjectHolder = hint.Find("CheckIconHolder");
    }

    protected override string GrabFace => "CharacterIdle";

    protected override bool RubbedThisFrame() => Input.GetAxis("Mouse X") > RubThreshold || Input.GetAxis("Mouse Y") > RubThreshold;

    protected override void OnPress()
    {
        if (Drag is not { Enabled: true }) return;
        base.OnPress();
        if (tutorialImageHolder != null && thisItemTutorialImage != null) tutorialImageHolder.Sprite = thisItemTutorialImage;
        tutorialObjectHolder?.SetActive(true);
        PlayCheckIcon(CheckIfAllItemsAreFinished() ? "CheckIconVisible" : "CheckIconInvis");
    }

    public override void PlayDoneMark()
    {
        base.PlayDoneMark();
        // A finished tool leaves no mark on the patient, also where a panel's tools did the work.
        for (var i = 0; i < itemsDone.Count; i++)
        {
            if (!itemsDone[i]) continue;
            if (i < fadeoutImages.Count) fadeoutImages[i].Color = fadeoutImages[i].Color.WithAlpha(0f);
            if (i < targetItems.Count && targetItems[i].GetComponent<SpriteRenderer>() is { } spot) spot.Color = spot.Color.WithAlpha(0f);
        }
        PlayCheckIcon("CheckIconFinished");
    }

    private void PlayCheckIcon(string state)
    {
        if (tutorialCheckImageObjectHolder is { Children.Count: > 0 } h) TreatmentLevel.PlayState(h.Children[0].GetComponent<Animator>(), state);
    }
}
