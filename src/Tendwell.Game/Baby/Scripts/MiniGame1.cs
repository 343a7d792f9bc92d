using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The dressing game: two dirty pieces into the basket, then a diaper, a onesie, socks and a bib from the top menu,
/// whose sub-menu the right-hand column of four buttons chooses.
/// </summary>
public class MiniGame1 : MiniGameFrame
{
    public const string SceneName = "Baby_Minigame 1";
    public const string ShowRightMenu = "ShowRightMenu";

    public static int CompletedActionNo;

    public int selectedMenu = 1;
    public Sprite? rmbActive, rmbInactive;
    public Image?[] rightMenuButtonImages = new Image?[4];
    public TopMenu? topMenu;
    public Animator? animRightMenu;

    protected override int Total => 6;
    protected override int Level => 1;
    protected override int Counter { get => CompletedActionNo; set => CompletedActionNo = value; }

    public void DirtyClothesInBasket(int itemNo)
    {
        if (CompletedActionNo >= 2) return;
        CompletedActionNo++;
        progressBar?.SetProgress(CompletedActionNo / 6f, true);
        if (CompletedActionNo == 2)
        {
            // The column comes in with the dressing it serves: before it, its buttons would only click.
            animRightMenu?.Play(ShowRightMenu, 0, 0f);
            RightMenuButtonClicked(1);
            topMenu?.ShowTopMenu();
        }
        Tutorial.Instance?.ShowTutorial(CompletedActionNo);
    }

    protected override void OnActionCounted()
    {
        if (CompletedActionNo >= 3) babyC?.BabySmile();
    }

    protected override void HintAfterAction() => ShowTut();

    public void RightMenuButtonClicked(int menu)
    {
        if (CompletedActionNo >= 2 && menu is >= 1 and <= 4)
        {
            if (Button(selectedMenu) is { } off) off.Sprite = rmbInactive;
            if (Button(menu) is { } on) on.Sprite = rmbActive;
            selectedMenu = menu;
            topMenu?.SetMenuItems(menu);
            ShowTut();
        }
        SoundManager.Instance?.Play_ButtonClick();
    }

    /// <summary>The hint for the sub-menu expected next: its drag when it is shown, else a tap on its button.</summary>
    public void ShowTut()
    {
        var expected = CompletedActionNo - 1;
        if (expected is < 1 or > 4) return;
        int[] drag = [2, 5, 7, 9], tap = [3, 4, 6, 8];
        Tutorial.Instance?.ShowTutorial(selectedMenu == expected ? drag[expected - 1] : tap[expected - 1]);
    }

    private Image? Button(int menu) => menu is >= 1 and <= 4 && menu - 1 < rightMenuButtonImages.Length ? rightMenuButtonImages[menu - 1] : null;
}
