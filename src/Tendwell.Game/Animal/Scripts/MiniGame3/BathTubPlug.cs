using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>The tub's drain plug: pulled by a drag once the shower has been turned off; a tap shows the pull.</summary>
public sealed class BathTubPlug : Component, IDragReceiver, IDragGesture
{
    public bool enabled;
    /// <summary>Where the hint hand pulls the plug to.</summary>
    public SceneObject? pullTo;
    private bool _pulled;

    public SceneObject? GestureSpot => enabled && !_pulled ? pullTo : null;

    public int GestureProgress => _pulled ? 1 : 0;

    public void OnDrag(PointerEvent e)
    {
        if (!enabled) return;
        _pulled = true;
        if (SceneObject.Children.Count > 0) SceneObject.Children[0].GetComponent<Animator>()?.SetTrigger("tPlug");
        Engine.Find("Canvas")?.Find("FG/Shower/BathWater")?.GetComponent<Animator>()?.Play("Empty", 0, 0f);
        MiniGame3Manager.Instance?.ShoweringFinished();
    }
}
