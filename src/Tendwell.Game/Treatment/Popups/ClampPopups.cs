using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// On the rotten-tooth clamp: its pop-ups follow its drawn teeth, so a drop on "RottenTooth1" opens
/// "Tooth1Select" and one on "RottenTooth2" opens "Tooth2Select", whichever order the teeth were drawn in.
/// </summary>
public class ClampPopups : Component
{
    public TreatmentTool? clamp;
    public SceneObject? firstPopup, secondPopup;

    protected override void OnPress()
    {
        if (clamp == null || firstPopup == null || secondPopup == null) return;
        clamp.popupItems = clamp.targetItems.Select(t => t.Name == "RottenTooth2" ? secondPopup : firstPopup).ToArray();
    }
}
