/*
 * Copies the shared choices in GlobalVariables onto the pony's pictures. SetUpCharacter and
 * ResetCharacter both end in DressOn, which reads the item indices, hair lengths and colours
 * afresh on each call, so the shared state has to be written before it runs. TakeOwnHair must come
 * before any hair is drawn, because it reads style 0 and the default colour from the pictures
 * themselves. The default colour is shared between ponies, so the pony that captured it last
 * decides it.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Tressel;

/// <summary>
/// On every pony template: draws the pony from the shared state (what it wears, its hair styles, lengths and dye).
/// At creation the pony's own hair becomes style 0 of the catalogue and its hair colour the default one.
/// </summary>
public class CharacterSetUp : Component
{
    public Data_DressUpContent dressUpData = new();
    public Image? wingsObj, dressObj, headWearObj;
    public SceneObject? feetDecoObj;
    public Image? mane1Obj, mane2Obj, tailObj;

    public const string ChangeItemState = "ChangeItem";

    /// <summary>
    /// Set only once all three hair pictures were there to read, so a call made too early leaves
    /// the capture to a later one.
    /// </summary>
    private bool _ownHairTaken;

    protected override void OnCreated() => TakeOwnHair();

    /// <summary>Once per pony, before it is first drawn: its own hair is style 0 and its colour the default.</summary>
    private void TakeOwnHair()
    {
        // A second capture would read hair already restyled and dyed by DressOn and store that as
        // style 0 and the default colour.
        if (_ownHairTaken || mane1Obj == null || mane2Obj == null || tailObj == null) return;
        _ownHairTaken = true;
        SetFirst(dressUpData.mane1, mane1Obj.Sprite);
        SetFirst(dressUpData.mane2, mane2Obj.Sprite);
        SetFirst(dressUpData.tail, tailObj.Sprite);
        GlobalVariables.ponyDefaultHairColor = mane1Obj.Color;
    }

    private static void SetFirst(List<Sprite?> list, Sprite? own)
    {
        // Entry 0 is overwritten rather than inserted, so the other styles keep their indices: a
        // list of four stays a list of four, and index 2 still means the same style.
        if (list.Count == 0) list.Add(own); else list[0] = own;
    }

    public IEnumerable<Image?> HairParts => [mane1Obj, mane2Obj, tailObj];

    public void SetUpCharacter()
    {
        // Child 1 of a hair part is the object LevelHorseCareManager.ManeStars switches on, so in
        // the horse care scene it is left for washing to reveal.
        if (Scenes.ActiveName != TresselScenes.HorseCare)
            foreach (var hair in HairParts)
                if (hair?.SceneObject is { Children.Count: > 1 } o) o.Children[1].SetActive(true);
        DressOn();
    }

    public void DressOn()
    {
        TakeOwnHair();
        var log = Log;
        Show(wingsObj, Data_DressUpContent.At(dressUpData.wings, GlobalVariables.currentWings, log));
        Show(dressObj, Data_DressUpContent.At(dressUpData.dresses, GlobalVariables.currentDress, log));
        Show(headWearObj, Data_DressUpContent.At(dressUpData.headWears, GlobalVariables.currentHeadWear, log));
        foreach (var hoof in Hooves) Show(hoof, Data_DressUpContent.At(dressUpData.feetDecos, GlobalVariables.currentFeetDeco, log));
        Hair(mane1Obj, dressUpData.mane1, GlobalVariables.currentMane1, GlobalVariables.currentMane1Lenght);
        Hair(mane2Obj, dressUpData.mane2, GlobalVariables.currentMane2, GlobalVariables.currentMane2Lenght);
        Hair(tailObj, dressUpData.tail, GlobalVariables.currentTail, GlobalVariables.currentTailLenght);
        // The three colours are judged together: only when each has alpha 0 does the pony count as
        // undyed and take the default. After ResetCharacter they hold the default itself, so
        // either branch gives the same tint.
        var dyed = GlobalVariables.currentMane1Color.A != 0 || GlobalVariables.currentMane2Color.A != 0 || GlobalVariables.currentTailColor.A != 0;
        Tint(mane1Obj, dyed ? GlobalVariables.currentMane1Color : GlobalVariables.ponyDefaultHairColor);
        Tint(mane2Obj, dyed ? GlobalVariables.currentMane2Color : GlobalVariables.ponyDefaultHairColor);
        Tint(tailObj, dyed ? GlobalVariables.currentTailColor : GlobalVariables.ponyDefaultHairColor);
    }

    public void ResetCharacter()
    {
        // The default colour must be captured before it is copied into the three current colours
        // below.
        TakeOwnHair();
        GlobalVariables.currentWings = GlobalVariables.currentDress = GlobalVariables.currentHeadWear = GlobalVariables.currentFeetDeco = 0;
        GlobalVariables.currentMane1 = GlobalVariables.currentMane2 = GlobalVariables.currentTail = 0;
        GlobalVariables.currentMane1Lenght = GlobalVariables.currentMane2Lenght = GlobalVariables.currentTailLenght = Vector3.One;
        GlobalVariables.currentMane1Color = GlobalVariables.currentMane2Color = GlobalVariables.currentTailColor = GlobalVariables.ponyDefaultHairColor;
        DressOn();
    }

    /// <summary>The hoof pictures: the children of the hoof holder.</summary>
    public IEnumerable<Image> Hooves =>
        feetDecoObj?.Children.Select(c => c.GetComponent<Image>()).OfType<Image>() ?? [];

    /// <summary>Shows a worn item; "nothing" hides the picture.</summary>
    public static void Show(Image? picture, Sprite? sprite)
    {
        if (picture == null) return;
        picture.Sprite = sprite;
        picture.Enabled = sprite != null;
    }

    private void Hair(Image? picture, List<Sprite?> styles, int style, Vector3 length)
    {
        if (picture == null) return;
        // An empty list or an empty entry gives null, and the hair then keeps the picture it has;
        // unlike a worn item, it is not hidden.
        picture.Sprite = Data_DressUpContent.At(styles, style, Log) ?? picture.Sprite;
        picture.Transform.LocalScale = length;
    }

    private static void Tint(Image? picture, Color color)
    {
        if (picture != null) picture.Color = color;
    }
}
