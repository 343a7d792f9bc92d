/*
 * Fills the item strip for a sub-menu and shows a pressed item on the baby. SetMenuItems reads the
 * catalogue, parks or reuses buttons and hands each TopMenuItem its target, pictures and lock
 * state. It also loads ItemiSprites2, which ButtonItemClicked later searches, so a press finds its
 * picture only among those of the sub-menu set last. ButtonItemClicked then starts one of two
 * fades: Decoration1 is the picture that stays, Decoration2 a helper for crossing over.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The strip of item buttons that slides in at the top of a mini-game. The dressing and changing games fill it
/// from the catalogue by sub-menu, reusing its buttons; the other games lay their buttons out in the scene. In the
/// dressing game a press on an item can also show it on the baby.
/// </summary>
public class TopMenu : Component
{
    public const string ShowMenu = "ShowMenu", HideMenu = "HideMenu";
    /// <summary>
    /// Width given to one button. Centres lie at ButtonStep * (i - 0.5), so the first three stand
    /// at 95, 285 and 475, and five entries need a strip 950 wide.
    /// </summary>
    public const float ButtonStep = 190f;

    public int activeMenu;
    public SceneObject? scrollContent;
    public ScrollRect? scrollRect;
    public Animator? animTopMenu;
    public SceneObject? btnPref;
    /// <summary>
    /// Button pictures, matched by FullName (sheet and picture name); ItemiSprites2 is replaced
    /// with each sub-menu and matched by the picture's name alone.
    /// </summary>
    public Sprite?[] ItemiSprites = [];
    public Sprite?[] ItemiSprites2 = [];
    /// <summary>
    /// The button at index i - 1 shows entry i. SetMenuItems only adds to the list; buttons it does
    /// not need are parked and stay in it.
    /// </summary>
    public List<SceneObject> itemButtons = new();
    public SceneObject? HidenButtonsHolder;
    public MenuItems menuItems = new();
    public Image? Decoration1, Decoration2;
    public ObjectTemplate? btnMenuItemPref;
    public SceneObject? ActiveItemHolder;
    /// <summary>
    /// Indexed by sub-menu number minus one. A number past the end gives the item a null target,
    /// and TopMenuItem then fades the dropped copy away.
    /// </summary>
    public SceneObject?[] DragTargetPositions = [];

    /// <summary>The id prefix of a sub-menu: "M", its number in two digits, "_".</summary>
    public static string Prefix(int subMenuNo) => "M" + subMenuNo.ToString("00") + "_";

    /// <summary>A picture's full name: its sheet's name, "/", its own name.</summary>
    public static string FullName(Sprite s) =>
        System.IO.Path.GetFileName(System.IO.Path.GetDirectoryName(s.Path ?? "") ?? "") + "/" + s.Name;

    /// <summary>
    /// Entries are looked up by id, not by their order in the catalogue: for sub-menu 3 the loop
    /// asks for "M03_01", "M03_02" and so on.
    /// </summary>
    public void SetMenuItems(int subMenuNo)
    {
        activeMenu = subMenuNo;
        var entries = menuItems.ReturmMenu(subMenuNo);
        menuItems.ReturnMenuImages(subMenuNo, out ItemiSprites2, entries.Count);
        var prefix = Prefix(subMenuNo);
        if (scrollContent?.RectTransform is { } content) content.SizeDelta = new Vector2(ButtonStep * entries.Count, content.SizeDelta.Y);
        // Buttons beyond the new count are parked rather than destroyed. With eight buttons and
        // five entries, indexes 5 to 7 move to the holder and can come back for a longer sub-menu.
        for (var i = entries.Count; i < itemButtons.Count; i++)
        {
            if (HidenButtonsHolder != null) itemButtons[i].SetParent(HidenButtonsHolder, keepWorldPosition: false);
            if (itemButtons[i].RectTransform is { } rt) rt.AnchoredPosition = Vector2.Zero;
        }
        for (var i = 1; i <= entries.Count; i++)
        {
            var id = prefix + i.ToString("00");
            if (!entries.TryGetValue(id, out var entry)) continue;
            if (i > itemButtons.Count)
            {
                if (btnMenuItemPref == null) break;
                itemButtons.Add(Engine.Instantiate(btnMenuItemPref, scrollContent));
            }
            var button = itemButtons[i - 1];
            if (scrollContent != null && button.Parent != scrollContent) button.SetParent(scrollContent, keepWorldPosition: false);
            button.Name = id;
            if (button.RectTransform is { } brt) brt.AnchoredPosition = new Vector2(ButtonStep * (i - 0.5f), 0f);
            button.Transform.LocalScale = Vector3.One;
            if (button.GetComponent<TopMenuItem>() is not { } item) continue;
            item.ActiveItemHolder = ActiveItemHolder;
            item.TargetPoint = [activeMenu - 1 < DragTargetPositions.Length ? DragTargetPositions[activeMenu - 1] : null];
            item.activeMenu = subMenuNo;
            var icon = item.Icon;
            // Without a button picture of its own, the item's picture serves as the icon too, and
            // a null dragSprite makes the dragged copy take it from there. Otherwise the icon and
            // the dragged picture differ.
            if (string.IsNullOrEmpty(entry.ButtonImgName))
            {
                if (ItemiSprites2.FirstOrDefault(s => s != null && s.Name == entry.Name.Trim()) is { } picture)
                {
                    if (icon != null) icon.Sprite = picture;
                    item.bChangeSpriteOnDrag = false;
                    item.dragSprite = null;
                    item.ImgeSize = entry.ImgeSize;
                }
            }
            else if (ItemiSprites.FirstOrDefault(s => s != null && FullName(s) == entry.ButtonImgName.Trim()) is { } buttonPicture)
            {
                if (icon != null) icon.Sprite = buttonPicture;
                item.bChangeSpriteOnDrag = true;
                item.ImgeSize = entry.ImgeSize;
                // A reused button must not keep the last sub-menu's drag picture: without a match the copy shows the icon.
                item.dragSprite = ItemiSprites2.FirstOrDefault(s => s != null && s.Name == entry.Name);
            }
            // Looks the entry up by the button's name, so it must come after the renaming; before
            // it, the button would show the lock of the item it held last.
            item.SetLockImage();
        }
        // Lets a TopMenuButtons on this object work out its scrolling speed again, which it does
        // from the content width, so the width has to be set first.
        SceneObject.SendMessage("MenuChanged", null, requireReceiver: false);
        if (scrollRect != null) scrollRect.HorizontalNormalizedPosition = 0f;
    }

    /// <summary>A press on an item in the dressing game: the item shows on the baby, fading in or crossing over the last one.</summary>
    public void ButtonItemClicked(string item)
    {
        // Sub-menu n opens once the completed count reaches n + 1: sub-menu 2 needs 3. TopMenuItem
        // holds back drags by the same rule.
        if (MiniGame1.CompletedActionNo < activeMenu + 1) return;
        // Ends a fade still running, so that two sequences never write to the same images.
        StopAllSequences();
        var entry = MenuItems.mitd.TryGetValue(item, out var e) ? e : null;
        var picture = entry == null ? null : ItemiSprites2.FirstOrDefault(s => s != null && s.Name == entry.Name);
        var holder = Engine.Find("Canvas")?.Find($"Baby/P{activeMenu}");
        Decoration1 = holder?.Find("Decoration1")?.GetComponent<Image>();
        Decoration2 = holder?.Find("Decoration2")?.GetComponent<Image>();
        if (picture != null && Decoration1 != null)
        {
            // The first pick fades in on the empty Decoration1; a later one crosses over through
            // Decoration2.
            if (Decoration1.Sprite == null || !Decoration1.Enabled) StartSequence(DecorationFadeIn(Decoration1, picture));
            else if (Decoration2 != null) StartSequence(DecorationCrossFadeAndSwap(Decoration1, Decoration2, picture, true));
        }
        else
        {
            BlockClicks.Instance?.SetBlockAll(true);
            BlockClicks.Instance?.SetBlockAllDelay(0.3f, false);
        }
        if (SoundManager.Instance is { } board) board.StopAndPlay_Sound(board.ButtonClick);
    }

    public void ShowTopMenu() => animTopMenu?.CrossFade(ShowMenu, 0.1f);

    public void HideTopMenu() => animTopMenu?.CrossFade(HideMenu, 0.1f);

    /// <summary>
    /// At two units a second the fade takes half a second, about 25 steps of 0.02 s. The click
    /// block is as long because a press in between would stop the sequence before it tells the
    /// camera "CompletedAction". Only this first fade reports; crossing over to another item does
    /// not.
    /// </summary>
    public IEnumerator DecorationFadeIn(Image image, Sprite sprite)
    {
        BlockClicks.Instance?.SetBlockAll(true);
        BlockClicks.Instance?.SetBlockAllDelay(0.5f, false);
        image.Enabled = true;
        image.Sprite = sprite;
        image.Color = new Color(1f, 1f, 1f, 0f);
        yield return null;
        for (var t = 0f; t < 1f;)
        {
            t += 2f * Time.FixedDeltaTime;
            image.Color = new Color(1f, 1f, 1f, Math.Min(t, 1f));
            yield return Wait.FixedStep();
        }
        image.Color = Color.White;
        BabyDrag.ToCamera(Engine, "CompletedAction");
    }

    /// <summary>
    /// Decoration2 carries the new picture while it fades in, then Decoration1 takes it over and
    /// Decoration2 is emptied. Decoration1 thus ends as the visible one, which the next press
    /// relies on.
    /// </summary>
    public IEnumerator DecorationCrossFadeAndSwap(Image image1, Image image2, Sprite sprite, bool swapPositions)
    {
        BlockClicks.Instance?.SetBlockAll(true);
        BlockClicks.Instance?.SetBlockAllDelay(0.5f, false);
        image2.Enabled = true;
        image2.Sprite = sprite;
        image2.Color = new Color(1f, 1f, 1f, 0f);
        yield return null;
        for (var t = 0f; t < 1f;)
        {
            t += 2f * Time.FixedDeltaTime;
            // The last step can carry t past 1, so the share is capped to keep both alphas between
            // 0 and 1.
            var c = Math.Min(t, 1f);
            image1.Color = new Color(1f, 1f, 1f, 1f - c);
            image2.Color = new Color(1f, 1f, 1f, c);
            yield return Wait.FixedStep();
        }
        image1.Sprite = sprite;
        image1.Color = Color.White;
        image2.Sprite = null;
        image2.Color = new Color(1f, 1f, 1f, 0f);
        // The first image now shows what the second did, so it also takes over its size and, when
        // asked, its place; otherwise the picture would jump as the roles change.
        if (image1.RectTransform is { } r1 && image2.RectTransform is { } r2) r1.SizeDelta = r2.SizeDelta;
        if (swapPositions)
            (image1.Transform.Position, image2.Transform.Position) = (image2.Transform.Position, image1.Transform.Position);
    }
}
