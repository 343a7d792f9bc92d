/*
 * Builds the title scene from the shared frame pieces and wires its buttons to the menu manager.
 * `Build` lays out the main menu, then lets `AnimalFrameKit.Finish` add the pop-ups and the
 * curtain, calling `RatePopUp` on the way. The rate button comes last because it needs the
 * finished pop-up as its argument. `Bob` supplies the looping animation for the title and the
 * start button.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using TolvaneSDK;

namespace Animal;

/// <summary>"Animal_HomeScene": the game's title with the start control (to the select screen), home, quick action, mute and rate.</summary>
public static class AnimalHomeScene
{
    public const string Name = AnimalScenes.Home;
    public const string GameTitle = "Pet Care";

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = AnimalFrameKit.MenuCanvas(scene, engine, AnimalArt.HomeBackground);
        var main = canvas.AddChild("MainMenu", ui: true);
        main.RectTransform!.StretchToParent();
        // The title text is added below as a child of this picture, so it bobs along with it.
        var title = SceneKit.Picture(main, "Title", res.LoadSprite(AnimalArt.Title), new Vector2(0, 300), new Vector2(600, 360)).SceneObject;
        title.AddComponent<Animator>().Controller = Bob("Title");
        // The name goes on the title's banner, (60, 166)–(540, 278) of the picture.
        SceneKit.Label(title, "TitleText", GameTitle, 64, new Vector2(0, -42), new Vector2(460, 100));
        var start = AnimalFrameKit.Button(main, "StartButton", engine, AnimalArt.ButtonPlay, new Vector2(0, -170), 260, menu, menu,
            nameof(MenuManager.LoadSceneWithTransition), AnimalScenes.Select);
        start.AddComponent<Animator>().Controller = Bob("Start");
        AnimalFrameKit.HomeButton(main, engine, menu);
        // Sits 160 to the right of the home button; at a size of 130 that leaves a gap of 30.
        AnimalFrameKit.Button(main, "QuickActionButton", engine, AnimalArt.ButtonQuick, new Vector2(260, -100), AnimalFrameKit.TopButtonSize,
            menu, menu, nameof(MenuManager.QuickActionPressed), anchor: AnimalFrameKit.TopLeft);
        AnimalFrameKit.MuteButton(main, engine, menu);
        // Filled by the callback while `Finish` runs, so it is set by the time the rate button
        // reads it.
        SceneObject? rateHolder = null;
        AnimalFrameKit.Finish(canvas, engine, menu, popUps => rateHolder = RatePopUp(popUps, engine, menu));
        // Though created after the pop-ups and the curtain, it goes under `main`, an earlier child
        // of the canvas, and so stays beneath them.
        var rate = AnimalFrameKit.Button(main, "RateButton", engine, AnimalArt.ButtonRate, new Vector2(0, -470), 150, menu, menu,
            nameof(MenuManager.ShowPopUpMenu), rateHolder);
        // Adds a third action to the click, after the sound and `ShowPopUpMenu`. `Rate` must sit
        // on the pop-up's root object for this lookup to find it.
        rate.GetComponent<Button>()!.OnClick.Bind(rateHolder!.GetComponent<Rate>()!, nameof(Rate.ShowRateMenu));
    }

    /// <summary>"PopUpRate": the title and text of the remote settings, five stars, no thanks and close.</summary>
    public static SceneObject RatePopUp(SceneObject popUps, GameEngine engine, MenuManager menu)
    {
        var res = engine.Resources;
        var popup = AnimalFrameKit.Panel(popUps, Rate.PopUpName, engine, new Vector2(600, 620), AnimalArt.RatePanel);
        var rate = popup.AddComponent<Rate>();
        var body = popup.Find("AnimationHolder/Body")!;
        var header = SceneKit.Place(body.AddChild("HeaderHolder", ui: true), new Vector2(0, 246), new Vector2(360, 60));
        // The remote title and the text below are read once, while the scene is being built.
        SceneKit.Label(header, "TextHeader", StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_RATE_TITLE), 40, Vector2.Zero, new Vector2(350, 58))
            .Color = Color.White;
        var content = SceneKit.Place(body.AddChild("ContentHolder", ui: true), Vector2.Zero, new Vector2(600, 620));
        SceneKit.Label(content, "TextMessage", StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_RATE_TEXT), 34, new Vector2(0, 90),
            new Vector2(480, 200));
        // The star holder is (40, 350)–(560, 470) of the panel; each star is 90 wide.
        var stars = SceneKit.Place(content.AddChild("StarsHolder", ui: true), new Vector2(0, -100), new Vector2(520, 120));
        // Left edges of the stars, measured across the 600-wide panel.
        float[] xs = { 52, 153, 255, 357, 458 };
        for (var i = 1; i <= 5; i++)
        {
            // Adding 45 gives the star's centre and subtracting 300 measures it from the panel's
            // middle: 52 becomes -203, 255 becomes 0 and 458 becomes 203. `RateClicked` receives
            // the star's number from 1 to 5, not the array index.
            var bg = AnimalFrameKit.Button(stars, "StarBG" + i, engine, AnimalArt.RateStarBg, new Vector2(xs[i - 1] + 45 - 300, 0), 90, menu, rate,
                nameof(Rate.RateClicked), i);
            // The filled star covers its background at the same size and starts switched off, so
            // the rating opens empty.
            SceneKit.Picture(bg, "Star" + i, res.LoadSprite(AnimalArt.RateStar), Vector2.Zero, new Vector2(90, 90)).SceneObject.SetActive(false);
        }
        AnimalFrameKit.Button(body, "ButtonNo", engine, AnimalArt.ButtonNo, new Vector2(-110, -255), 110, menu, rate, nameof(Rate.NoThanks));
        AnimalFrameKit.Button(body, "ButtonClose", engine, AnimalArt.ButtonClose, new Vector2(110, -255), 110, menu, rate,
            nameof(Rate.HideRateMenu), popup);
        // `Panel` returns the pop-up switched on, so it is switched off here once filled.
        popup.SetActive(false);
        return popup;
    }

    /// <summary>A gentle looping bob that invites a tap.</summary>
    public static AnimatorController Bob(string name)
    {
        // Scale peaks at 1.06 halfway and is back to 1 at 1.6, the clip's full length, so the loop
        // repeats without a jump.
        var bob = AnimationClip.Create(name + "Bob", 1.6f).Loop().Scale("", (0f, 1f), (0.8f, 1.06f), (1.6f, 1f)).Build();
        return AnimatorController.Create(name).Layer("Base", l => l.State("Bob", bob).DefaultState("Bob")).Build();
    }
}
