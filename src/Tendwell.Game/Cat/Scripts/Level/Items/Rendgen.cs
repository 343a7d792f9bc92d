/*
 * Moves the plate under the pointer while pressed and slides the bones image the opposite way,
 * until the plate's collider meets the one named BonesImage. OnCreated records the rest positions
 * that SetStartPosition later restores, so it has to run first. brokenBoneFound stops both
 * dragging and a second hit until Found reports the finish to LevelManager one second later.
 */
using Tendwell.Engine;
using System.Numerics;

namespace Cat;

/// <summary>The X-ray plate: slid over the cat, its window shows the bones until it finds the fracture.</summary>
public class Rendgen : Component
{
    public SceneObject? bonesImage;
    public bool holdingRendgen;
    public Vector3 mouseOffset;
    public Vector2 bonesStartPositionOffset;
    public bool brokenBoneFound;
    public Vector2 rendgenStartPosition;
    public Vector2 bonesStartPosition;

    protected override void OnCreated()
    {
        holdingRendgen = brokenBoneFound = false;
        rendgenStartPosition = RectTransform.AnchoredPosition;
        bonesStartPosition = bonesImage?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        // Bones and plate positions keep this constant sum in MoveRendgen. With the plate at x 100
        // and the bones at -100 the sum is 0, so dragging the plate to 130 puts the bones at -130.
        bonesStartPositionOffset = bonesStartPosition + rendgenStartPosition;
    }

    public void SetStartPosition()
    {
        brokenBoneFound = holdingRendgen = false;
        RectTransform.AnchoredPosition = rendgenStartPosition;
        if (bonesImage?.RectTransform is { } b) b.AnchoredPosition = bonesStartPosition;
        // A hit turns the collider off, so without this a reused plate could not find the
        // fracture.
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
    }

    protected override void OnPress() { holdingRendgen = true; mouseOffset = Vector3.Zero; }

    protected override void OnRelease() { holdingRendgen = false; mouseOffset = Vector3.Zero; }

    protected override void OnFrame()
    {
        if (Input.Held && holdingRendgen && !brokenBoneFound) MoveRendgen();
    }

    public void MoveRendgen()
    {
        Engine.Spaces.PlaceAtScreen(SceneObject, Input.Position + new Vector2(mouseOffset.X, mouseOffset.Y));
        if (bonesImage?.RectTransform is { } b) b.AnchoredPosition = bonesStartPositionOffset - RectTransform.AnchoredPosition;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Name != "BonesImage" || brokenBoneFound) return;
        SoundManager.Instance?.PlayBrokenBoneFoundSound();
        Log.Info("Pronadjen prelom!");
        brokenBoneFound = true;
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        GetComponent<Animator>()?.Play("RendgenFound");
        CallLater(nameof(Found), 1f);
    }

    public void Found()
    {
        brokenBoneFound = false;
        LevelManager.levelManager?.FinishedUsingItem();
    }
}
