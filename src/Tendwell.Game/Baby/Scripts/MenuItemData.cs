using System.Numerics;

namespace Baby;

/// <summary>One catalogue item: its own button picture ("sheet/sprite", or empty), the sheet and sprite that show it, its lock and its size in the scene.</summary>
public sealed class MenuItemData
{
    public string ButtonImgName = "";
    public string Atlas = "";
    public string Name = "";
    public bool Locked;
    public Vector2 ImgeSize = new(20, 20);

    public MenuItemData() { }

    public MenuItemData(string buttonImgName, string atlas, string name, bool locked, Vector2 imgeSize)
    {
        ButtonImgName = buttonImgName;
        Atlas = atlas;
        Name = name;
        Locked = locked;
        ImgeSize = imgeSize;
    }
}
