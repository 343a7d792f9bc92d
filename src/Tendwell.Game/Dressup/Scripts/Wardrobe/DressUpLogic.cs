/*
 * Keeps two separate matters for the wardrobe screen: which category panel is open, and which
 * pictures on the girl are drawn. The Show methods pass a tab number to OpenCategory, while
 * PanelOf, ButtonOf and MarkTab map that number to its panel and its tint. The Change methods put
 * a sprite on one picture of Character, and for dress, pants and shirt the Enabled flags of those
 * three pictures hold which outfit is worn. No method here writes GlobalVariables itself.
 */
using Tendwell.Engine;
using Tendwell.Game.Wardrobe;

namespace Dressup;

/// <summary>
/// The wardrobe: seven tabs (1 hair, 2 dress, 3 shirt, 4 pants, 5 head wear, 6 bag, 7 shoes), a chosen tab's
/// button tinted white and the others faded, and the item changes on the girl with the dress-or-pants rule: she
/// wears the dress, or pants with a shirt.
/// </summary>
public class DressUpLogic : CategoryTabs
{
    public const int Hair = 1, Dress = 2, Shirt = 3, Pants = 4, HeadWear = 5, Bag = 6, Shoes = 7;

    public Color deselectColor = new(1f, 1f, 1f, 0.5f);
    public Animator? categoryDressAnimator, categoryPantsAnimator, categoryShirtAnimator, categoryHeadWearAnimator, categoryBagAnimator,
        categoryHairAnimator, categoryShoesAnimator;
    public Image? categoryDressButton, categoryPantsButton, categoryShirtButton, categoryHeadWearButton, categoryBagButton,
        categoryHairButton, categoryShoesButton;
    public CharacterStruct Character = new();

    /// <summary>
    /// Tab numbers run from 1 to 7, so a new tab needs this count, its constant and both switches
    /// below changed together; a number missing there gives null.
    /// </summary>
    protected override int TabCount => 7;

    protected override Animator? PanelOf(int tab) => tab switch
    {
        Hair => categoryHairAnimator, Dress => categoryDressAnimator, Shirt => categoryShirtAnimator, Pants => categoryPantsAnimator,
        HeadWear => categoryHeadWearAnimator, Bag => categoryBagAnimator, Shoes => categoryShoesAnimator, _ => null,
    };

    private Image? ButtonOf(int tab) => tab switch
    {
        Hair => categoryHairButton, Dress => categoryDressButton, Shirt => categoryShirtButton, Pants => categoryPantsButton,
        HeadWear => categoryHeadWearButton, Bag => categoryBagButton, Shoes => categoryShoesButton, _ => null,
    };

    protected override void MarkTab(int tab, bool chosen)
    {
        if (ButtonOf(tab) is { } button) button.Color = chosen ? Color.White : deselectColor;
    }

    /// <summary>
    /// Opening the dress tab puts no dress on: GirlSelection marks the girl as wearing pants and
    /// shirt.
    /// </summary>
    protected override void OnStart() => ShowDresses();

    public void ShowHairs() => OpenCategory(Hair);
    public void ShowDresses() => OpenCategory(Dress);
    public void ShowShirts() => OpenCategory(Shirt);
    public void ShowPants() => OpenCategory(Pants);
    public void ShowHeadWears() => OpenCategory(HeadWear);
    public void ShowBags() => OpenCategory(Bag);
    public void ShowShoes() => OpenCategory(Shoes);

    public void ChangeDress(Sprite? sprite)
    {
        OutfitPictures.PutOn(Character.dress, sprite, restart: false);
        // Only a dress not yet drawn triggers the swap; going from one dress to another changes
        // just the sprite. With no dress picture the pattern fails and pants and shirt stay.
        if (Character.dress is { Enabled: false } dress)
        {
            if (Character.pants != null) Character.pants.Enabled = false;
            if (Character.shirt != null) Character.shirt.Enabled = false;
            dress.Enabled = true;
        }
    }

    public void ChangePants(Sprite? sprite) => PutOnTwoPiece(Character.pants, sprite);

    public void ChangeShirt(Sprite? sprite) => PutOnTwoPiece(Character.shirt, sprite);

    private void PutOnTwoPiece(Image? picture, Sprite? sprite)
    {
        OutfitPictures.PutOn(picture, sprite, restart: false);
        // Either piece brings back both. With the dress on, ChangePants finds pants disabled, so
        // pants and shirt are enabled and the dress goes off, the shirt showing the sprite it last
        // had. A following ChangeShirt finds its picture enabled and changes only the sprite.
        if (picture is { Enabled: false })
        {
            if (Character.pants != null) Character.pants.Enabled = true;
            if (Character.shirt != null) Character.shirt.Enabled = true;
            if (Character.dress != null) Character.dress.Enabled = false;
        }
    }

    /// <summary>
    /// Hair is assigned directly, so a null sprite reaches the picture as it is. Front and back are
    /// set separately, and a full change of hair needs both calls.
    /// </summary>
    public void ChangeFrontHair(Sprite? sprite)
    {
        if (Character.frontHair != null) Character.frontHair.Sprite = sprite;
    }

    public void ChangeBackHair(Sprite? sprite)
    {
        if (Character.backHair != null) Character.backHair.Sprite = sprite;
    }

    public void ChangePamPamLeft(Sprite? sprite) => OutfitPictures.PutOn(Character.PamPamLeft, sprite, restart: false);
    public void ChangePamPamRight(Sprite? sprite) => OutfitPictures.PutOn(Character.PamPamRight, sprite, restart: false);
    public void ChangeSockLeft(Sprite? sprite) => OutfitPictures.PutOn(Character.sockLeft, sprite, restart: false);
    public void ChangeSockRight(Sprite? sprite) => OutfitPictures.PutOn(Character.sockRight, sprite, restart: false);
    public void ChangeLeftShoe(Sprite? sprite) => OutfitPictures.PutOn(Character.shoeLeft, sprite, restart: false);
    public void ChangeRightShoe(Sprite? sprite) => OutfitPictures.PutOn(Character.shoeRight, sprite, restart: false);
}
