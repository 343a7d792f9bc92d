using System.Collections;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// A piece of the X-ray puzzle (<see cref="part"/> on) or its slot (off). A piece is dragged, snaps into the slot
/// with its own index, or steps back to its place in the tray.
/// </summary>
public abstract class BonePuzzlePiece : Component, ITreatmentTool, IPointerDownReceiver, IPointerUpReceiver
{
    public int boneIndex;
    public bool boneMatched;
    public Vector3 startPosition;
    public bool holdingThisPart;
    public SceneObject? smallImageObject;
    public bool part;

    /// <summary>The game's running puzzle.</summary>
    protected abstract BonePuzzle? Puzzle { get; }

    private ILevelSoundBoard Sounds => Puzzle?.Sounds ?? QuietSoundBoard.Instance;

    private ToolDrag? Drag => GetComponent<ToolDrag>();
    private BoxCollider2D? Box => GetComponent<BoxCollider2D>();

    protected override void OnStart()
    {
        boneMatched = false;
        startPosition = Transform.LocalPosition;
    }

    // The canvas's press reaches the drag component only while it is switched on, as a collider press would.
    public void OnPointerDown(PointerEvent e)
    {
        if (Drag is BonePieceDrag { Enabled: true } d) d.Press();
        if (!part || boneMatched) return;
        holdingThisPart = true;
        if (Box is { } box) box.Enabled = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Drag is BonePieceDrag { Enabled: true } d) d.Release();
        if (part && !boneMatched)
        {
            holdingThisPart = false;
            if (Box is { } box) box.Enabled = false;
            StartSequence(ReturnToStartPositionSequence());
        }
        else if (Drag is { } drag) drag.scaleWhenGrabbed = false;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.SceneObject.GetComponent<BonePuzzlePiece>() is not { } slot || slot.boneIndex != boneIndex || !part) return;
        GoToAppropriatePosition(slot.Transform.LocalPosition);
        boneMatched = true;
        if (Drag is { } drag) drag.draggingSpeed = 0f;
        if (Box is { } box) box.Enabled = false;
        Sounds.Play("BoneMatchedSound");
        TreatmentLevel.PlayState(slot.GetComponent<Animator>(), "BonesSuccess");
        smallImageObject?.SetActive(false);
        Puzzle?.UpdateProgressBar();
    }

    public void GoToAppropriatePosition(Vector3 target) => StartSequence(SnapSequence(target));

    private IEnumerator SnapSequence(Vector3 target)
    {
        if (Drag is { } drag) drag.Enabled = false;
        while (MathF.Abs(Transform.LocalPosition.X - target.X) > 0.02f || MathF.Abs(Transform.LocalPosition.Y - target.Y) > 0.02f)
        {
            var p = Transform.LocalPosition;
            var t = MathX.Clamp01(Time.DeltaTime * 15f);
            Transform.LocalPosition = new Vector3(p.X + (target.X - p.X) * t, p.Y + (target.Y - p.Y) * t, 0f);
            yield return Wait.Seconds(0.02f);
        }
        Transform.LocalPosition = target;
    }

    /// <summary>The size a released piece goes back to the tray at.</summary>
    protected virtual Vector3 RestScale => new(0.6f, 0.6f, 1f);

    public void ReturnToStartPosition() => StartSequence(ReturnToStartPositionSequence());

    private IEnumerator ReturnToStartPositionSequence()
    {
        Transform.LocalScale = RestScale;
        var manager = Puzzle;
        var d = Vector3.Distance(Transform.LocalPosition, startPosition);
        while (d >= 2f)
        {
            var dpi = Engine.Screen.Dpi > 0f ? Engine.Screen.Dpi : 96f;
            var step = (manager?.bonePartsReturningSpeed ?? 0f) * dpi / 96f;
            // Without a speed the piece would never arrive: it is put home at once.
            Transform.LocalPosition = step > 0f ? MathX.MoveTowards(Transform.LocalPosition, startPosition, step) : startPosition;
            yield return Wait.Seconds(0.01f);
            d = Vector3.Distance(Transform.LocalPosition, startPosition);
            if (d <= 2f) Transform.LocalPosition = startPosition;
        }
    }
}
