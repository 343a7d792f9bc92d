using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>An object in the throat whose first child's box collider takes part in contacts only under the light.</summary>
public class LightGatedObject : Component
{
    private readonly LightContacts _light = new();

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (_light.Enter(other)) SetChildCollider(true);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (_light.Exit(other)) SetChildCollider(_light.Lit);
    }

    private void SetChildCollider(bool on)
    {
        if (SceneObject.Children.Count == 0) return;
        if (SceneObject.Children[0].GetComponent<BoxCollider2D>() is { } box) box.Enabled = on;
    }
}
