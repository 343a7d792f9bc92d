using Tendwell.Engine;

namespace Cat;

/// <summary>A tray slot's index; activating it does nothing.</summary>
public class ItemScript : Component
{
    public int itemIndex;

    public void ActivateItem() { }
}
