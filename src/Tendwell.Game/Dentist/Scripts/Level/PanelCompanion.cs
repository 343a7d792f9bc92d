using Tendwell.Engine;

namespace Dentist;

/// <summary>On a canvas panel: switches its world half (tools and spots that are dragged in the world) on and off with it.</summary>
public sealed class PanelCompanion : Component
{
    public SceneObject? companion;

    protected override void OnSwitchedOn() => companion?.SetActive(true);

    protected override void OnSwitchedOff()
    {
        if (companion is { IsAlive: true }) companion.SetActive(false);
    }
}
