/*
 * Builds the object tree of the tool-draw scene in code and wires it to a single RewardManager.
 * Build creates that manager early, fills its fields with the objects it works on as each one is
 * made, and binds the buttons to its methods by name. The private helpers make the parts that
 * repeat or take several steps: coins, pop-ups, picture buttons and sound sources. The collect
 * menu, next button, coins and pop-ups are left switched off, so the scene opens on the chest and
 * its prompt.
 */
using System.Numerics;
using Corvello;
using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>"ToolDraw": the chest that hands out one tool per visit, the collect menu, the redraw by video and the ways on.</summary>
public static class ToolDrawScene
{
    public const string Name = "ToolDraw";

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        SceneKit.MainCamera(scene, "#fff0d6");
        ShellObjects.AddKeptObjects(scene, engine);
        var canvas = SceneKit.Canvas(scene);
        // The zero position and size are only placeholders, because the next step stretches the
        // picture over the whole canvas.
        var back = SceneKit.Picture(canvas, "Background", res.LoadSprite("art/Draw/draw_room.svg"), Vector2.Zero, Vector2.Zero);
        back.SceneObject.RectTransform!.StretchToParent();

        var draw = scene.AddRoot("RewardManager").AddComponent<RewardManager>();
        draw.drawSound = Source(draw.SceneObject, engine, "DrawSound", ShellSounds.Unlock);
        draw.collectSound = Source(draw.SceneObject, engine, "CollectSound", ShellSounds.Coin);

        draw.clickToGetText = SceneKit.Label(canvas, "ClickToGet", "Tap the chest!", 64, new Vector2(0, 330), new Vector2(640, 100)).SceneObject;

        var redbox = SceneKit.Picture(canvas, "Redbox", res.LoadSprite("art/Draw/redbox.svg"), new Vector2(-240, -330), new Vector2(180, 150)).SceneObject;
        draw.redboxAnimator = redbox.AddComponent<Animator>(a => a.Controller = ToolDrawAnimations.Redbox());

        var chest = SceneKit.Place(canvas.AddChild("Chest", ui: true), new Vector2(0, -60), new Vector2(380, 380));
        chest.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Hub/chest.svg"));
        // The handler is given as a target and a method name; nameof turns a renamed method into a
        // compile error here instead of a stale string.
        chest.AddComponent<Button>().OnClick.Bind(draw, nameof(RewardManager.DrawPlayerReward));
        chest.AddComponent<AnimEndEvent>();
        // A child of the chest, so whatever is put into the holder moves and scales with the
        // chest.
        draw.toolHolder = SceneKit.Place(chest.AddChild("ToolHolder", ui: true), new Vector2(0, 40), new Vector2(10, 10));
        draw.chestAnimPage = chest.AddComponent<Animator>(a =>
            a.Controller = ToolDrawAnimations.Chest(res.LoadSprite("art/Hub/chest.svg"), res.LoadSprite("art/Hub/chest_open.svg")));

        draw.coinAnim = Coins(canvas, engine);

        var menu = SceneKit.Place(canvas.AddChild("CollectMenu", ui: true), new Vector2(0, -500), new Vector2(600, 220));
        // Positions count from the menu, not the canvas: at x -130 and 130 with a width of 200,
        // the two buttons leave a gap of 60 between them.
        Button(menu, "CollectButton", res.LoadSprite("art/Draw/button_collect.svg"), new Vector2(-130, 0), new Vector2(200, 200))
            .GetComponent<Button>()!.OnClick.Bind(draw, nameof(RewardManager.CollectPlayerReward));
        Button(menu, "VideoButton", res.LoadSprite("art/Draw/button_video.svg"), new Vector2(130, 0), new Vector2(200, 200))
            .GetComponent<Button>()!.OnClick.Bind(draw, nameof(RewardManager.ReDrawPlayerReward));
        draw.collectMenu = menu;

        var next = Button(canvas, "NextButton", res.LoadSprite("art/Draw/button_next.svg"), new Vector2(240, -330), new Vector2(160, 160));
        next.GetComponent<Button>()!.OnClick.Bind(draw, nameof(RewardManager.GoNextScene));
        draw.nextButton = next;
        // Built hidden, as the draw's start sets them: a scene is drawn once before it starts.
        menu.SetActive(false);
        next.SetActive(false);

        // The anchor (0, 1) ties the button to the upper left corner, so it keeps its distance of
        // 90 from both edges whatever the screen's shape.
        var home = Button(canvas, "HomeButton", res.LoadSprite("art/Draw/button_home.svg"), new Vector2(90, -90), new Vector2(130, 130), new Vector2(0, 1))
            .GetComponent<Button>()!;
        home.OnClick.Bind(draw, nameof(RewardManager.GoHome));

        // Made with an empty message; its Text goes to the manager as newGameName, so the wording
        // can be set when a game opens.
        var popup = Popup(canvas, engine, "NewGamePopup", "", out var popupText);
        draw.newGameUnlockedPopup = popup;
        draw.newGameName = popupText;
        draw.videoNotAvailable = Popup(canvas, engine, "VideoNotAvailable", "No video right now.\nTry again later!", out _);
        // Added last, since it needs the home button and both pop-ups. Array order is closing
        // order: with both open, the first back press closes the new-game pop-up, the second the
        // video notice, and the third presses Home.
        canvas.AddComponent<BackKeyButton>(b => { b.button = home; b.popups = [popup, draw.videoNotAvailable]; });
    }

    /// <summary>
    /// Places three coins side by side at x = -140, 0 and 140, from -140 + 140 * i. The animator
    /// sits on their shared parent, so one controller moves them together and switching the parent
    /// on or off shows or hides all three.
    /// </summary>
    private static SceneObject Coins(SceneObject canvas, GameEngine engine)
    {
        var coins = SceneKit.Place(canvas.AddChild("CoinAnim", ui: true), new Vector2(0, 60), new Vector2(10, 10));
        var sprite = engine.Resources.LoadSprite("art/Draw/coin.svg");
        for (var i = 0; i < 3; i++) SceneKit.Picture(coins, "Coin" + i, sprite, new Vector2(-140 + 140 * i, 0), new Vector2(90, 90));
        coins.AddComponent<AnimEndEvent>();
        coins.AddComponent<Animator>(a => a.Controller = ToolDrawAnimations.Coins());
        coins.SetActive(false);
        return coins;
    }

    /// <summary>A panel over a dimmed screen with a message and an OK button that closes it.</summary>
    private static SceneObject Popup(SceneObject canvas, GameEngine engine, string name, string message, out Text text)
    {
        var res = engine.Resources;
        var popup = canvas.AddChild(name, ui: true);
        popup.RectTransform!.StretchToParent();
        popup.AddComponent<Image>(i => i.Color = new Color(0.23f, 0.18f, 0.31f, 0.55f));
        SceneKit.Picture(popup, "Panel", res.LoadSprite("art/Draw/popup_panel.svg"), new Vector2(0, 40), new Vector2(600, 520));
        text = SceneKit.Label(popup, "Text", message, 52, new Vector2(0, 110), new Vector2(520, 280));
        var ok = Button(popup, "OkButton", res.LoadSprite("art/Draw/button_ok.svg"), new Vector2(0, -130), new Vector2(170, 170));
        // The listener captures the popup of this call, so each OK button closes its own panel.
        ok.GetComponent<Button>()!.OnClick.AddListener(() => popup.SetActive(false));
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Shares its name with the Button component: a call means this method, while a type argument
    /// such as GetComponent&lt;Button&gt; still means the component. That component is added here,
    /// which is why callers may use the result of GetComponent with "!".
    /// </summary>
    private static SceneObject Button(SceneObject parent, string name, Sprite sprite, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), position, size, anchor);
        o.AddComponent<Image>(i => i.Sprite = sprite);
        o.AddComponent<Button>();
        return o;
    }

    private static AudioSource Source(SceneObject parent, GameEngine engine, string name, string clip)
    {
        var source = parent.AddChild(name).AddComponent<AudioSource>();
        // Keeps the clip silent when the scene starts; it sounds only when played on request.
        source.PlayOnAwake = false;
        source.Clip = engine.Audio.Clips.Get(clip);
        return source;
    }
}
