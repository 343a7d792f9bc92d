using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Showcase;

/// <summary>A germ on the canvas: pressed and dragged by its own collider, it follows the finger and is dropped on the tooth.</summary>
public sealed class CanvasShowcaseGerm : Component
{
    public CanvasShowcaseGame? Game;

    public bool Pressed { get; private set; }
    public bool Dragging { get; private set; }

    protected override void OnPress() => Pressed = true;

    protected override void OnPressDragBegin() => Dragging = true;

    /// <summary>The same conversion the games use: the finger's screen point placed under whatever canvas the germ is on.</summary>
    protected override void OnPressDragMoved() => Engine.Spaces.PlaceAtScreen(SceneObject, Engine.Input.Position);

    protected override void OnRelease() => Pressed = false;

    protected override void OnPressDragEnd()
    {
        Dragging = false;
        var own = SceneObject.GetComponent<Collider2D>();
        var onTooth = own != null && Game?.ToothCollider is { } tooth && Engine.Physics.IsTouching(own, tooth);
        Game?.GermDropped(this, onTooth);
    }

    public void GoHome() => SceneObject.RectTransform!.AnchoredPosition = CanvasShowcaseScene.GermHome - new Vector2(0, 170);
}
