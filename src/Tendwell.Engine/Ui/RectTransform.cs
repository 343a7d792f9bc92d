namespace Tendwell.Engine;

/// <summary>The transform of a UI object: anchors, pivot, anchored position and size.</summary>
public class RectTransform : Transform
{
    internal RectTransform(SceneObject owner) : base(owner) { }
}
