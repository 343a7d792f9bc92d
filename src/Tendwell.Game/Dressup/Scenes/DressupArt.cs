using System.Globalization;

namespace Dressup;

/// <summary>Paths of the dress-up pictures: the frame, the girls' layers (one 400 × 800 canvas), their item icons and the princes.</summary>
public static class DressupArt
{
    public const string Root = "art/Dressup/";
    public const string Frame = Root + "Frame/";
    public const string Girl = Root + "Girl/";
    public const string Icons = Root + "Icons/";

    public const int Girls = 6, Hairs = 16, Dresses = 16, Shirts = 8, Pants = 7, Shoes = 16, Bags = 16, HeadWears = 16, Princes = 3;

    public static string FramePicture(string name) => Frame + name + ".svg";
    public static string Button(string name) => Frame + "button_" + name + ".svg";
    public static string Background(string name) => Frame + "background_" + name + ".svg";

    /// <summary>A layer of the girl's canvas: "body", "hair_back", "dress", "shoe_left", ... with its index.</summary>
    public static string Layer(string kind, int index) => Girl + kind + "_" + index.ToString(CultureInfo.InvariantCulture) + ".svg";

    /// <summary>An item's wardrobe button picture: "hair", "dress", "shirt", "pants", "headwear" (on their card), "bag", "shoes".</summary>
    public static string Icon(string kind, int index) => Icons + kind + "_" + index.ToString(CultureInfo.InvariantCulture) + ".svg";

    public static string Prince(int index) => Root + "Princes/prince_" + index.ToString(CultureInfo.InvariantCulture) + ".svg";
}
