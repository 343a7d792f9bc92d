using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.ScreenChecks;
using TolvaneSDK;

namespace Tendwell.Game.Tests.DressUpGame;

/// <summary>
/// The dress-up game as a child reaches it: the real start up to the hub (the draw leading back to the game), the
/// tile opened by its three tools, then the screens by their buttons.
/// </summary>
internal sealed class DressupPlay
{
    public const string Tabs = "Canvas/MainMenu/AnimationHolder/Tabs/Tab";
    public const string Panels = "Canvas/MainMenu/AnimationHolder/CategoryHolder/Category";

    public DressupPlay(int seed = 7, Action<GameEngine>? prepare = null)
    {
        (Engine, Play) = GameTile.StartAtHub("dressup", seed, e =>
        {
            for (var t = 0; t < 3; t++) e.Prefs.SetInt("tools_unlocked_7_" + t, 1);
            prepare?.Invoke(e);
        });
        Play.Drag("Game_2", "Game_0", 0.2f);
        Play.Advance(1f);
        Play.Tap("Game_7");
        Play.RunUntilScene(global::Dressup.DressupScenes.Main, 6f);
        Play.Advance(1.5f);
    }

    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public string Active => Engine.Scenes.ActiveName;
    public global::Dressup.MenuManager Menu => Engine.Find("Canvas")!.GetComponent<global::Dressup.MenuManager>()!;

    /// <summary>A tap, then the wait for the curtain, the transition scene and the next screen to open.</summary>
    public void TapOn(string path, string scene)
    {
        Play.Tap(path);
        Play.Advance(0.3f);
        // A phase's interstitial: the child closes it.
        GameTile.CloseAd(Play);
        Play.RunUntilScene(scene, 5f);
        Play.Advance(1.5f);
        GameTile.CloseAd(Play);
    }

    public void ToWardrobe(int girl)
    {
        TapOn("Canvas/MainMenu/PlayButton", global::Dressup.DressupScenes.GirlSelection);
        for (var i = 0; i < girl; i++) { Play.Tap("Canvas/ArrowRight"); Play.Advance(1f); }
        TapOn("Canvas/ScrollView/Content/Girl" + (girl + 1), global::Dressup.DressupScenes.DressUp);
    }

    public string Item(int tab, int item) => Panels + tab + "/AnimationHolder/Image/ScrollView/CategoryHolder/Item" + (item + 1);

    /// <summary>Swipes the tab's row of items to the left until the item shows in full.</summary>
    public void ScrollTo(int tab, int item)
    {
        var view = Panels + tab + "/AnimationHolder/Image/ScrollView";
        for (var i = 0; i < 10 && Play.ScreenPoint(Engine.Find(Item(tab, item))!).X > 600; i++)
        {
            var at = Play.ScreenPoint(Engine.Find(view)!);
            Play.Drag(view, at with { X = at.X - 450 }, 0.1f);
            Play.Advance(0.8f);
        }
    }

    public void OpenTab(int tab)
    {
        Play.Tap(Tabs + tab);
        Play.Advance(0.6f);
    }

    /// <summary>The rewarded card counts down and earns its reward; then the child closes it.</summary>
    public void WatchVideo()
    {
        Play.RunUntil(() => Engine.Find("LocalAds/Card") != null, 5f, "the rewarded card");
        Play.Advance(6f);
        Play.Tap("LocalAds/Card/Frame/Close");
        Play.RunUntil(() => Engine.Find("LocalAds/Card") == null, 3f, "the card to close");
        Play.Advance(0.3f);
    }

    public Image Picture(string path) => Engine.Find(path)!.GetComponent<Image>()!;

    public string? SpriteOf(string path) => Engine.FindIncludingInactive(path)?.GetComponent<Image>()?.Sprite?.Path;
}
