using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>The claw's trigger: the first candy it touches is held at the claw until the grab is counted.</summary>
public class CraneCandyDetection : Component
{
    protected override void OnTriggerEnter(Collider2D other)
    {
        var game = CraneGameManager.gameManager;
        if (other.SceneObject.Tag != CraneGameManager.CandyTag || game?.Arm is not { candyGrabed: false } arm || game.craneCollider is not { } hold) return;
        var candy = other.SceneObject;
        if (candy.GetComponent<Animator>() is { } a) a.Enabled = false;
        arm.candyGrabed = true;
        candy.SetParent(hold, false);
        candy.Transform.LocalPosition = Vector3.Zero;
        if (candy.Children.Count > 0) candy.Children[0].Transform.LocalPosition = Vector3.Zero;
    }
}
