using Tendwell.Engine;
using Tendwell.Game.Wardrobe;

namespace Dressup;

/// <summary>A girl on a later screen in the stored outfit: the dress, or pants with the shirt, and every other item.</summary>
public class CharacterSetUp : Component
{
    public Sprite?[] PamPams = [], BackHear = [], FrontHear = [], Shirt = [], Pants = [], Dress = [], LeftSock = [], RightSock = [], LeftShoe = [], RightShoe = [];
    public Image? BackHairObject, FrontHairObject, LeftPamObject, RightPamObject, ShirtObject, PantsObject, DressObject,
        LeftSockObject, RightSockObject, LeftShoeObject, RightShoeObject;

    /// <summary>The girls' bodies by girl index: the one picked stands here.</summary>
    public Sprite?[] Bodies = [];
    public Image? BodyObject;

    /// <summary>Off for the contest's podium girls, which the contest dresses itself.</summary>
    public bool dressesAtCreation = true;

    protected override void OnCreated()
    {
        if (dressesAtCreation) DressOn();
    }

    /// <summary>Where the wardrobe changes the clothes, the dress-or-pants pictures stay switched on and only their drawing follows.</summary>
    public bool drawingOnly;

    private void Show(Image? picture, bool shown)
    {
        if (!drawingOnly) OutfitPictures.Show(picture, shown);
        else if (picture != null) picture.Enabled = shown;
    }

    public void DressOn()
    {
        var dress = GlobalVariables.DressActive;
        Show(PantsObject, !dress);
        Show(ShirtObject, !dress);
        Show(DressObject, dress);
        Outfit.Draw(this, GlobalVariables.currentHair, GlobalVariables.currentPants, GlobalVariables.currentShoes, GlobalVariables.currentShirt,
            GlobalVariables.currentDress, GlobalVariables.currentSocks, GlobalVariables.currentPamPam);
        OutfitPictures.Draw(BodyObject, Bodies, GlobalVariables.selectedCharacterIndex, "girl");
    }
}
