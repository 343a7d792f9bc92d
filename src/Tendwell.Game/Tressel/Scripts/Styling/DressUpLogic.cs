/*
 * Runs the dress-up screen by linking item buttons, the pony's pictures and the shared indices.
 * SetUp creates the pony, collects its pictures a frame later, opens the dress tab and then marks
 * the stored choices. Each Change method checks the index against the catalogue, draws the item
 * through PutOn and finishes in Chosen, which stores the index, plays the sound and moves the
 * check mark. The Change methods do nothing until GetReferencesToDressUpItems has found a pony,
 * since the catalogue comes from it.
 */
using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Wardrobe;

namespace Tressel;

/// <summary>
/// "Tressel_LevelDressUp": wings, dresses, head wear and hoof decorations in four tabs on the shared wardrobe tabs.
/// A tab's button swaps its picture when chosen; an item goes on by its catalogue index, is remembered in the shared
/// state, plays the change sound and moves the tab's check mark. The screen creates its pony and marks the stored
/// choices at start.
/// </summary>
public class DressUpLogic : CategoryTabs
{
    public const string ItemCheckName = "ItemCheck";
    /// <summary>
    /// Tabs are numbered from 1 up to TabCount; PanelOf and ButtonOf answer null for a number
    /// outside that range.
    /// </summary>
    public const int Wings = 1, Dress = 2, HeadWear = 3, Feet = 4;

    public CharacterSetUp? characterSetUpReference;
    public Sprite? selectedCategory, deselectedCategory;
    public Animator? categoryWingsAnimator, categoryDressAnimator, categoryHeadWearAnimator, categoryFeetAnimator;
    public SceneObject? categoryWingsButton, categoryDressButton, categoryHeadWearButton, categoryFeetButton;
    public CharacterStruct Character;

    /// <summary>The pony's pictures the items change.</summary>
    public struct CharacterStruct
    {
        public Image? wings, dress, headWear;
        public SceneObject? feetDeco;
    }

    protected override int TabCount => 4;

    protected override Animator? PanelOf(int tab) => tab switch
    {
        Wings => categoryWingsAnimator,
        Dress => categoryDressAnimator,
        HeadWear => categoryHeadWearAnimator,
        Feet => categoryFeetAnimator,
        _ => null,
    };

    private SceneObject? ButtonOf(int tab) => tab switch
    {
        Wings => categoryWingsButton,
        Dress => categoryDressButton,
        HeadWear => categoryHeadWearButton,
        Feet => categoryFeetButton,
        _ => null,
    };

    protected override void MarkTab(int tab, bool chosen)
    {
        if (ButtonOf(tab)?.GetComponent<Image>() is { } image) image.Sprite = chosen ? selectedCategory : deselectedCategory;
    }

    protected override void OnStart() => StartSequence(SetUp());

    private IEnumerator SetUp()
    {
        GlobalVariables.InstantiateCharacter(SceneObject);
        // The references are read from the pony created above, so they have to be collected after
        // it, here at the end of the frame.
        yield return Wait.EndOfFrame();
        GetReferencesToDressUpItems();
        yield return Wait.EndOfFrame();
        ShowDresses();
        MarkSelectedItem(ItemsOf(Wings), GlobalVariables.currentWings);
        MarkSelectedItem(ItemsOf(Dress), GlobalVariables.currentDress);
        MarkSelectedItem(ItemsOf(HeadWear), GlobalVariables.currentHeadWear);
        MarkSelectedItem(ItemsOf(Feet), GlobalVariables.currentFeetDeco);
    }

    public void GetReferencesToDressUpItems()
    {
        // The pony must be the first child of this object. If that child has no CharacterSetUp,
        // Character keeps its former value and the catalogue lookups give null.
        characterSetUpReference = SceneObject.Children.FirstOrDefault()?.GetComponent<CharacterSetUp>();
        if (characterSetUpReference is not { } pony) return;
        Character = new CharacterStruct { wings = pony.wingsObj, dress = pony.dressObj, headWear = pony.headWearObj, feetDeco = pony.feetDecoObj };
    }

    public void ShowWings() => OpenCategory(Wings);
    public void ShowDresses() => OpenCategory(Dress);
    public void ShowHeadWears() => OpenCategory(HeadWear);
    public void ShowFootDecos() => OpenCategory(Feet);

    /// <summary>The holder of a tab's item buttons: the panel's child 0, its child 0, and that one's child 0.</summary>
    private SceneObject? ItemsOf(int tab) =>
        PanelOf(tab)?.SceneObject is { } panel ? Descend(panel, 3) : null;

    private static SceneObject? Descend(SceneObject o, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            // A panel with fewer nested levels than asked for gives null, which MarkSelectedItem
            // accepts by marking nothing.
            if (o.Children.Count == 0) return null;
            o = o.Children[0];
        }
        return o;
    }

    public void ChangeWings(int index) => Change(Character.wings, characterSetUpReference?.dressUpData.wings, index, Wings, i => GlobalVariables.currentWings = i);
    public void ChangeDress(int index) => Change(Character.dress, characterSetUpReference?.dressUpData.dresses, index, Dress, i => GlobalVariables.currentDress = i);
    public void ChangeHeadWear(int index) => Change(Character.headWear, characterSetUpReference?.dressUpData.headWears, index, HeadWear, i => GlobalVariables.currentHeadWear = i);

    /// <summary>
    /// Hoof decorations do not go through Change because one item is drawn on several pictures; the
    /// index is still stored, and the sound played, once for the whole set.
    /// </summary>
    public void ChangeFeetDeco(int index)
    {
        if (characterSetUpReference is not { } pony || !Exists(pony.dressUpData.feetDecos, index)) return;
        foreach (var hoof in pony.Hooves) PutOn(hoof, pony.dressUpData.feetDecos[index]);
        Chosen(Feet, index, i => GlobalVariables.currentFeetDeco = i);
    }

    private void Change(Image? picture, List<Sprite?>? catalogue, int index, int tab, Action<int> store)
    {
        // The check comes before anything is drawn or stored, so a refused index leaves the pony,
        // the shared state and the check mark as they were.
        if (catalogue == null || !Exists(catalogue, index)) return;
        PutOn(picture, catalogue[index]);
        Chosen(tab, index, store);
    }

    private bool Exists(List<Sprite?> catalogue, int index)
    {
        // Stricter than Data_DressUpContent.At, which falls back to entry 0: with five items,
        // index 5 is logged and refused here instead of taking the current item off.
        if (index >= 0 && index < catalogue.Count) return true;
        Log.Warn($"no dress-up item {index} in a list of {catalogue.Count}");
        return false;
    }

    // "Nothing" (an empty entry) hides the picture; the change always plays from its start.
    private static void PutOn(Image? picture, Sprite? item)
    {
        OutfitPictures.PutOn(picture, item, restart: true);
        if (picture != null) picture.Enabled = item != null;
    }

    private void Chosen(int tab, int index, Action<int> store)
    {
        // Storing the index is what lets the choice outlast this pony, as CharacterSetUp.DressOn
        // draws from the shared state.
        store(index);
        SoundManager.Instance?.Play_ChangeClothes();
        MarkSelectedItem(ItemsOf(tab), index);
    }

    public void MarkSelectedItem(SceneObject? buttonsHolder, int indexOfSelected)
    {
        if (buttonsHolder == null) return;
        // Each button's mark is set on or off, so the earlier mark clears itself. Button order
        // must match catalogue order: index 2 marks the third button. A button without an
        // ItemCheck child is passed over.
        for (var i = 0; i < buttonsHolder.Children.Count; i++) buttonsHolder.Children[i].Find(ItemCheckName)?.SetActive(i == indexOfSelected);
    }

    public void ResetPony() => characterSetUpReference?.ResetCharacter();

    /// <summary>
    /// Waits half a second before the stored items are cleared; hair choices are not touched.
    /// </summary>
    public void ResetDressUpOnly() => StartSequence(ResetLater());

    private IEnumerator ResetLater()
    {
        yield return Wait.Seconds(0.5f);
        ResetDressUp();
    }

    /// <summary>
    /// Changes the four shared indices only; the pictures follow at the next DressOn, whereas
    /// ResetPony also resets the hair and redraws at once.
    /// </summary>
    public void ResetDressUp() =>
        GlobalVariables.currentHeadWear = GlobalVariables.currentFeetDeco = GlobalVariables.currentWings = GlobalVariables.currentDress = 0;
}
