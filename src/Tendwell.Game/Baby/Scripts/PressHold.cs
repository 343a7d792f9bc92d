using Tendwell.Engine;

namespace Baby;

/// <summary>A button held down: what its press and its release call, as the scene binds them (the top menu's arrows).</summary>
public class PressHold : Component, IPointerDownReceiver, IPointerUpReceiver
{
    public EventList OnDown { get; } = new();
    public EventList OnUp { get; } = new();

    public void OnPointerDown(PointerEvent e) => OnDown.Invoke();

    public void OnPointerUp(PointerEvent e) => OnUp.Invoke();
}
