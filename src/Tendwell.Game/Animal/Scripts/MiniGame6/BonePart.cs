using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Animal;

/// <summary>
/// A piece of the pet X-ray's bone puzzle: the puzzle family's piece with these differences. The piece follows the
/// finger with the pet tools' drag, snaps as soon as it touches its own slot (while still held) in twenty steps, lights
/// the slot and leaves its picture there, then switches itself off; the last piece shows the puzzle's close button.
/// </summary>
public class BonePart : Component, ITreatmentTool
{
    public const string CloseButton = "ButtonClose";
    public const int SnapSteps = 20;
    public const float SnapStepSeconds = 0.025f;

    public SceneObject? bonePartSlot;

    private bool _snapping;

    // The piece is what its drag carries: it takes its home where it waits.
    protected override void OnCreated() => GetComponent<ItemDragScript>()?.ItemDragAwake();

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (_snapping || bonePartSlot == null || !ReferenceEquals(other.SceneObject, bonePartSlot)) return;
        _snapping = true;
        StartSequence(Snap());
    }

    private IEnumerator Snap()
    {
        if (GetComponent<ItemDragScript>() is { } drag) drag.Enabled = false;
        for (var i = 1; i <= SnapSteps; i++)
        {
            var t = Math.Min(1f, i * 0.05f);
            var p = Transform.Position;
            Transform.Position = p + (bonePartSlot!.Transform.Position - p) * t;
            yield return Wait.Seconds(SnapStepSeconds);
        }
        Transform.Position = bonePartSlot!.Transform.Position;
        if (bonePartSlot.Children.Count > 0) bonePartSlot.Children[0].SetActive(true);
        SoundManager.Instance?.PlaySound("SmallParticle");
        if (bonePartSlot.GetComponent<Image>() is { } slotImage && GetComponent<Image>() is { } image) slotImage.Sprite = image.Sprite;
        CheckIfFinished();
        SceneObject.SetActive(false);
    }

    /// <summary>The last piece in (this one still counted) completes the puzzle.</summary>
    public void CheckIfFinished()
    {
        var pieces = SceneObject.Parent;
        if (pieces == null || pieces.Children.Count(c => c.ActiveSelf) >= 2) return;
        SoundManager.Instance?.PlaySound("SuccessBig");
        if (pieces.Parent?.Find(CloseButton) is { } close) close.SetActive(true);
        else Log.Warn($"{SceneObject.Path}: no '{CloseButton}' beside the pieces");
    }
}
