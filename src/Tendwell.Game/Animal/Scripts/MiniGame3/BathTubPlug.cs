using Tendwell.Engine;

namespace Animal;

/// <summary>The tub's drain plug: pulled by a drag once the shower has been turned off.</summary>
public sealed class BathTubPlug : Component, IDragReceiver
{
    public bool enabled;

    public void OnDrag(PointerEvent e)
    {
        if (!enabled) return;
        if (SceneObject.Children.Count > 0) SceneObject.Children[0].GetComponent<Animator>()?.SetTrigger("tPlug");
        Engine.Find("Canvas")?.Find("FG/Shower/BathWater")?.GetComponent<Animator>()?.Play("Empty", 0, 0f);
        MiniGame3Manager.Instance?.ShoweringFinished();
    }
}
