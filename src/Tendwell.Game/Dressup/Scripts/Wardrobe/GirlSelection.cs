using Tendwell.Engine;

namespace Dressup;

/// <summary>On the wardrobe screen, gives the girl picked on the carousel her own hair and shirt, in pants and shirt.</summary>
public class GirlSelection : Component
{
    /// <summary>Each girl's hair and shirt, by girl index.</summary>
    public static readonly (int Hair, int Shirt)[] Defaults = [(4, 1), (11, 2), (6, 5), (7, 4), (5, 3), (8, 0)];

    public Image? BackHair, FrontHair, Shirt, Body;
    public CharacterStructDress[] Character = Array.Empty<CharacterStructDress>();

    protected override void OnCreated()
    {
        var girl = GlobalVariables.selectedCharacterIndex;
        if (girl >= 0 && girl < Defaults.Length) (GlobalVariables.currentHair, GlobalVariables.currentShirt) = Defaults[girl];
        GlobalVariables.DressActive = false;
        if (girl < 0 || girl >= Character.Length)
        {
            Log.Warn($"no girl {girl} among {Character.Length}; the wardrobe keeps its pictures");
            return;
        }
        var look = Character[girl];
        if (FrontHair != null) FrontHair.Sprite = look.frontHair;
        if (BackHair != null) BackHair.Sprite = look.backHair;
        if (Shirt != null) Shirt.Sprite = look.shirt;
        if (Body != null && look.body != null) Body.Sprite = look.body;
    }
}
