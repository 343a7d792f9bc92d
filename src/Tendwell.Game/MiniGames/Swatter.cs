using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.MiniGames;

/// <summary>
/// The fly swatter: slides into view when the game enables it, jumps to the tapped point with a smack (never above
/// "TopMovementLimit"), and at the smack's end hits every mosquito near its head. A game's class names the layer
/// its mosquitoes are on, what a tap also does, and the hit sound.
/// </summary>
public abstract class Swatter : Component, IPointerClickReceiver
{
    public bool bEnabled;
    public bool bAnimation;
    public Transform? TestPoint;
    public float testDistance = 0.5f;
    public Animator? anim;
    public float timePom;
    public Vector3 startPos, endPos;
    public SceneObject? TopMovementLimit;

    /// <summary>The physics layer of the mosquitoes it hits.</summary>
    protected abstract string Layer { get; }

    /// <summary>What a tap does before the smack starts.</summary>
    protected virtual void BeforeSmack() { }

    /// <summary>What a tap does once the smack has started.</summary>
    protected virtual void AfterSmack() { }

    protected abstract void PlayHitSound();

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
        BeforeSmack();
        timePom = 0f;
        startPos = swung.Transform.Position;
        var cam = Engine.Rendering.MainCamera;
        var point = cam?.ScreenToWorld(new Vector3(e.Position, 10f)) ?? new Vector3(e.Position, 0f);
        if (TopMovementLimit != null && point.Y > TopMovementLimit.Transform.Position.Y) point.Y = TopMovementLimit.Transform.Position.Y;
        endPos = point;
        anim?.Play("Smack", 0, 0f);
        bAnimation = true;
        AfterSmack();
    }

    public void AnimSmackEnd()
    {
        bAnimation = false;
        if (TestPoint != null)
        {
            var at = new Vector2(TestPoint.Position.X, TestPoint.Position.Y);
            foreach (var hit in Engine.Physics.OverlapCircleAll(at, testDistance, Layer))
                hit.SceneObject.SendMessage(nameof(FlyingMosquito.Smack), null, requireReceiver: false);
        }
        PlayHitSound();
    }

    public void Hide()
    {
        bEnabled = false;
        bAnimation = true;
        anim?.Play("completed", 0, 0f);
    }
}
