using Dressup;
using Tendwell.Engine;
using Tendwell.Game.Tests.ScreenChecks;

namespace Tendwell.Game.Tests.DressUpGame;

/// <summary>
/// The whole game as a child plays it: from the hub tile through the girl chosen, every wardrobe tab, the prince
/// and the contest to its podium, and back through the tool draw to the main screen.
/// </summary>
public class DressupPlayThroughTests
{
    /// <summary>Each tab by its button: the item tapped, the girl's picture it changes and the stored index it sets.</summary>
    public static readonly TheoryData<int, int, string, string> Tabs = new()
    {
        { DressUpLogic.Hair, 2, "Canvas/Girl/FrontHair", "hair_front_2" },
        { DressUpLogic.Shirt, 3, "Canvas/Girl/Shirt", "shirt_3" },
        { DressUpLogic.Pants, 1, "Canvas/Girl/Pants", "pants_1" },
        { DressUpLogic.Dress, 5, "Canvas/Girl/Dress", "dress_5" },
        { DressUpLogic.HeadWear, 4, "Canvas/Girl/PamPamRight", "headwear_4" },
        { DressUpLogic.Bag, 1, "Canvas/Girl/Bag", "bag_1" },
        { DressUpLogic.Shoes, 3, "Canvas/Girl/ShoeLeft", "shoe_left_3" },
    };

    [Fact]
    public void FromTheHubTileToThePodiumAndBackThroughTheToolDraw()
    {
        var d = new DressupPlay();
        d.ToWardrobe(girl: 2);
        // The girl chosen is the one dressed: her own body, hair and shirt, in pants.
        Assert.EndsWith("body_2.svg", d.SpriteOf("Canvas/Girl/Body"));
        Assert.EndsWith("hair_front_6.svg", d.SpriteOf("Canvas/Girl/FrontHair"));
        Assert.Equal((2, 6, 5, false), (GlobalVariables.selectedCharacterIndex, GlobalVariables.currentHair, GlobalVariables.currentShirt, GlobalVariables.DressActive));
        Assert.Equal(DressUpLogic.Dress, d.Engine.FindComponent<DressUpLogic>()!.currentCategory);

        foreach (var row in Tabs)
        {
            var (tab, item, picture, sprite) = ((int)row[0], (int)row[1], (string)row[2], (string)row[3]);
            d.OpenTab(tab);
            // The open panel is the tab's, on screen; the others wait below it.
            for (var other = 1; other <= 7; other++)
                Assert.Equal(other == tab ? DressupDressUpScene.PanelY : DressupDressUpScene.HiddenY,
                    d.Engine.Find(DressupPlay.Panels + other)!.RectTransform!.AnchoredPosition.Y, 1f);
            d.ScrollTo(tab, item);
            d.Play.Tap(d.Item(tab, item));
            d.Play.Advance(0.5f);
            Assert.EndsWith(sprite + ".svg", d.SpriteOf(picture));
            Assert.True(d.Picture(picture).Enabled, $"tab {tab}: {picture} is drawn");
        }
        // The dress went on last among the clothes: pants and shirt are not drawn; a shirt brings both back.
        Assert.True(GlobalVariables.DressActive);
        Assert.False(d.Picture("Canvas/Girl/Pants").Enabled || d.Picture("Canvas/Girl/Shirt").Enabled);
        var outfit = (GlobalVariables.currentHair, GlobalVariables.currentShirt, GlobalVariables.currentPants, GlobalVariables.currentDress,
            GlobalVariables.currentPamPam, GlobalVariables.currentSocks, GlobalVariables.currentShoes);
        Assert.Equal((2, 3, 1, 5, 4, 1, 3), outfit);

        d.TapOn("Canvas/NextButton", DressupScenes.BoySelection);
        // The prince screen shows her as she was dressed.
        Assert.EndsWith("dress_5.svg", d.SpriteOf("Canvas/Girl/Dress"));
        Assert.False(d.Engine.Find("Canvas/Girl/Pants") != null);
        d.Play.Tap("Canvas/PrinceButton3");
        d.Play.Advance(0.3f);
        Assert.True(d.Engine.Find("Canvas/Prince3")!.ActiveSelf && d.Engine.Find("Canvas/Prince1") == null);
        d.Play.Tap("Canvas/PrinceButton1");
        d.TapOn("Canvas/NextButton", DressupScenes.Contest);

        d.Play.RunUntil(() => d.Engine.Find("Canvas/PopUpDialog") != null, 3f, "the offer of better odds");
        d.Play.Advance(0.5f);
        d.Play.Tap("Canvas/PopUpDialog/AnimationHolder/Body/ButtonNo");
        d.Play.RunUntil(() => d.Engine.Find("Canvas/NextButton") != null, 6f, "the podium");
        var contest = d.Engine.FindComponent<Contest>()!;
        var slot = "Canvas/Bg/PrincessHolder/Slot" + contest.place;
        Assert.Equal(Contest.You, d.Engine.Find($"Canvas/Bg/NamesHolder/AnimationHolder/Name{contest.place}Holder/Text")!.GetComponent<Text>()!.Content);
        Assert.EndsWith("dress_5.svg", d.SpriteOf(slot + "/Dress"));
        Assert.EndsWith("body_2.svg", d.SpriteOf(slot + "/Body"));
        Assert.Null(d.Engine.Find(slot + "/Pants"));
        for (var s = 1; s <= 3; s++)
        {
            var rival = "Canvas/Bg/PrincessHolder/Slot" + s;
            Assert.Equal(Path.GetFileName(d.SpriteOf(rival + "/FrontHair"))!.Replace("front", "back"), Path.GetFileName(d.SpriteOf(rival + "/BackHair")));
            if (s != contest.place) Assert.DoesNotContain(Contest.You, d.Engine.Find($"Canvas/Bg/NamesHolder/AnimationHolder/Name{s}Holder/Text")!.GetComponent<Text>()!.Content);
        }

        d.Play.Tap("Canvas/NextButton");
        d.Play.RunUntilScene("ToolDraw", 5f);
        d.Play.Advance(1f);
        d.Play.Tap("Canvas/Chest");
        d.Play.RunUntil(() => d.Engine.Find("Canvas/CollectMenu") != null, 5f, "the collect menu");
        d.Play.Tap("Canvas/CollectMenu/CollectButton");
        d.Play.Advance(1.5f);
        d.Play.Tap("Canvas/NextButton");
        d.Play.RunUntilScene(DressupScenes.Main, 4f);
        // The outfit stays for the app's run.
        Assert.Equal(5, GlobalVariables.currentDress);
    }

    [Fact]
    public void EscapeStepsBackOneScreenAtATimeAndClosesTheOfferFirst()
    {
        var d = new DressupPlay();
        d.ToWardrobe(girl: 0);
        d.TapOn("Canvas/NextButton", DressupScenes.BoySelection);
        d.TapOn("Canvas/NextButton", DressupScenes.Contest);
        d.Play.RunUntil(() => d.Engine.Find("Canvas/PopUpDialog") != null, 3f, "the offer");
        d.Play.Advance(0.5f);
        // An open pop-up keeps a full-screen ad back.
        Assert.True(Frame.InterstitialHold.Any(d.Engine));
        d.Play.Host.PressBack();
        d.Play.Advance(1.5f);
        Assert.Equal(DressupScenes.Contest, d.Active);
        Assert.Null(d.Engine.Find("Canvas/PopUpDialog"));

        var seen = new List<string>();
        for (var press = 0; press < 5; press++)
        {
            d.Play.Host.PressBack();
            d.Play.Advance(2.5f);
            seen.Add(d.Active);
        }
        Assert.Equal([DressupScenes.BoySelection, DressupScenes.DressUp, DressupScenes.GirlSelection, DressupScenes.Main, ScreenWorld.Hub], seen);
    }
}
