using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>On a canvas panel: switches a companion object (the shade behind it) on and off with it.</summary>
public sealed class PanelCompanion : Component
{
    public SceneObject? companion;

    protected override void OnSwitchedOn() => companion?.SetActive(true);

    protected override void OnSwitchedOff()
    {
        if (companion is { IsAlive: true }) companion.SetActive(false);
    }
}
