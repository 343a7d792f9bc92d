using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// A piece of the cat's X-ray puzzle (<see cref="part"/> on) or its slot (off): a held piece that touches the slot
/// with its own index snaps in and scores; a released piece goes back to its place beside the X-ray.
/// </summary>
public class BonePartScript : Component, IPointerDownReceiver, IPointerUpReceiver
{
    public int boneIndex;
    public bool boneMatched;
    public Vector3 startPosition;
    public bool holdingThisPart;
    public bool part;

    private PanelItemDrag? Drag => GetComponent<PanelItemDrag>();
    private BoxCollider2D? Box => GetComponent<BoxCollider2D>();

    protected override void OnCreated()
    {
        boneMatched = false;
        startPosition = Transform.LocalPosition;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!part || boneMatched || Drag is not { Enabled: true }) return;
        holdingThisPart = true;
        if (Box is { } box) box.Enabled = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!part || boneMatched) return;
        holdingThisPart = false;
        if (Box is { } box) box.Enabled = false;
        StartSequence(ReturnToStartPositionSequence());
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        // Contacts with anything but a piece's own slot are ignored.
        if (!part || boneMatched || other.SceneObject.GetComponent<BonePartScript>() is not { part: false } slot || slot.boneIndex != boneIndex) return;
        boneMatched = true;
        holdingThisPart = false;
        if (Drag is { } drag) { drag.draggingSpeed = 0f; drag.isHoldingItem = false; drag.Enabled = false; }
        if (Box is { } box) box.Enabled = false;
        StartSequence(SnapSequence(slot.Transform.LocalPosition));
        SoundManager.Instance?.PlayBoneMatchedSound();
        BonePuzzleManager.bonePuzzleManager?.UpdateProgressBar();
    }

    private IEnumerator SnapSequence(Vector3 target)
    {
        while (MathF.Abs(Transform.LocalPosition.X - target.X) > 0.02f || MathF.Abs(Transform.LocalPosition.Y - target.Y) > 0.02f)
        {
            var t = MathX.Clamp01(Time.DeltaTime * 15f);
            Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, target, t);
            yield return Wait.Seconds(0.02f);
        }
        Transform.LocalPosition = target;
    }

    public void ReturnToStartPosition() => StartSequence(ReturnToStartPositionSequence());

    private IEnumerator ReturnToStartPositionSequence()
    {
        var speed = BonePuzzleManager.bonePuzzleManager?.bonePartsReturningSpeed ?? 0f;
        while (!boneMatched && !holdingThisPart && Vector3.Distance(Transform.LocalPosition, startPosition) > 2f)
        {
            // Without a speed the piece would never arrive: it is put home at once.
            Transform.LocalPosition = speed > 0f ? MathX.MoveTowards(Transform.LocalPosition, startPosition, speed) : startPosition;
            yield return Wait.Seconds(0.01f);
        }
        if (!boneMatched && !holdingThisPart) Transform.LocalPosition = startPosition;
    }
}
