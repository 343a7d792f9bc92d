using System.Numerics;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The swatter: slides into view when the game enables it, jumps to the tapped point with a smack, and at the
/// smack's end hits every mosquito near its head.
/// </summary>
public class MosquitoKillerNet : Component, IPointerClickReceiver
{
    public const string HitLayer = "Tool3Interact";

    public bool bEnabled;
    public bool bAnimation;
    public Transform? TestPoint;
    public float testDistance = 0.5f;
    public Animator? anim;
    public float timePom;
    public Vector3 startPos, endPos;
    public SceneObject? TopMovementLimit;

    private SceneObject? Swung => SceneObject.Children.Count > 0 ? SceneObject.Children[0] : null;

    protected override void OnStart()
    {
        startPos = new Vector3(5, -2, 0);
        endPos = new Vector3(0.5f, -2, 0);
        anim = Swung?.GetComponent<Animator>();
    }

    protected override void OnFrame()
    {
        if (!bEnabled || timePom >= 1f || Swung is not { } swung) return;
        timePom += Time.DeltaTime * 4f;
        swung.Transform.Position = startPos + (endPos - startPos) * Math.Clamp(timePom, 0f, 1f);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!bEnabled || bAnimation || Swung is not { } swung) return;
        TopMovementLimit ??= Engine.Find("TopMovementLimit");
        Engine.Find("Canvas")?.Find("TutorialHolder")?.SetActive(false);
        timePom = 0f;
        startPos = swung.Transform.Position;
        var cam = Engine.Rendering.MainCamera;
        var point = cam?.ScreenToWorld(new Vector3(e.Position, 10f)) ?? new Vector3(e.Position, 0f);
        if (TopMovementLimit != null && point.Y > TopMovementLimit.Transform.Position.Y) point.Y = TopMovementLimit.Transform.Position.Y;
        endPos = point;
        anim?.Play("Smack", 0, 0f);
        bAnimation = true;
    }

    public void AnimSmackEnd()
    {
        bAnimation = false;
        if (TestPoint != null)
        {
            var at = new Vector2(TestPoint.Position.X, TestPoint.Position.Y);
            foreach (var hit in Engine.Physics.OverlapCircleAll(at, testDistance, HitLayer))
                hit.SceneObject.SendMessage(nameof(MosquitoMove.Smack), null, requireReceiver: false);
        }
        SoundManager.Instance?.PlaySound("MosquitoSmack");
    }

    public void Hide()
    {
        bEnabled = false;
        bAnimation = true;
        anim?.Play("completed", 0, 0f);
    }
}
