using Tendwell.Engine;

namespace Baby;

/// <summary>Lets touches pass through its graphic to whatever lies below.</summary>
public sealed class GraphicIgnoreRaycast : Component
{
    protected override void OnCreated()
    {
        foreach (var graphic in SceneObject.GetComponents<Graphic>()) graphic.RaycastTarget = false;
    }
}
