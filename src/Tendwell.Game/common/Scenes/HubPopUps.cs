/*
 * Builds the hub's pop-ups and hands them to the SubGameManager, which opens and closes them.
 * Panel makes the shared frame of veil, card, title and close button; Action adds one picture
 * button to a finished panel, while Settings and RatePopUp fill the card themselves. Buttons are
 * bound to handlers by method name, and the panels' animator finds "Veil" and "Card" by name, so
 * neither name can change here alone.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>The hub's pop-up panels, each a <see cref="Hospital.Menu"/> with "IsOpen"; all start switched off.</summary>
public static class HubPopUps
{
    public static void Build(SceneObject canvas, GameEngine engine, SubGameManager manager)
    {
        manager.setttingDialog = Settings(canvas, engine, manager);
        manager.ratePopUp = RatePopUp(canvas, engine, manager);
        // The panel goes into the manager's field first, since Action on the next line looks up
        // the card inside it.
        manager.videoDialog = Panel(canvas, engine, manager, "VideoDialog", "Watch a video to open a game?");
        Action(manager.videoDialog, engine, "WatchButton", "video", manager, nameof(manager.ConfirmWatchVideo));
        manager.videoNotReady = Panel(canvas, engine, manager, "VideoNotAvailable", "No video right now. Try again soon!");
        manager.minigameUnlockedDialog = Panel(canvas, engine, manager, "MinigameUnlocked", "A new game is open!");
        Action(manager.minigameUnlockedDialog, engine, "PlayNowButton", "play", manager, nameof(manager.OnPlayNowAfterWatchVideo));
        manager.messageDialog = Panel(canvas, engine, manager, "MessageDialog", "");
    }

    /// <summary>A veil, a card with a title line and a close button, switched off until opened.</summary>
    public static SceneObject Panel(SceneObject canvas, GameEngine engine, SubGameManager manager, string name, string title, bool closesItself = true)
    {
        var panel = canvas.AddChild(name, ui: true);
        var rect = panel.RectTransform!;
        // Anchored to the corners of the canvas, so the veil inside can cover the whole screen
        // whatever its shape, while the card keeps its fixed size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        var veil = panel.AddChild("Veil", ui: true);
        veil.RectTransform!.StretchToParent();
        veil.AddComponent<Image>(i => i.Color = Color.FromHex("#3a2f4f").WithAlpha(0.55f));
        var card = SceneKit.Place(panel.AddChild("Card", ui: true), new Vector2(0, 20), new Vector2(600, 492));
        // The card takes no touch itself; its buttons do.
        card.AddComponent<Image>(i => { i.Sprite = HubScene.Art(engine, "panel"); i.RaycastTarget = false; });
        var label = SceneKit.Label(card, "Title", title, 36, new Vector2(0, 62), new Vector2(500, 140));
        label.Wrap = true;
        var close = HubButtons.Round(card, engine, "CloseButton", "close", new Vector2(260, 210), 110);
        close.GetComponent<Button>()!.OnClick.Bind(manager, nameof(manager.PlayButtonClickSound));
        // The panel is passed along as the argument, so one handler can close whichever pop-up was
        // pressed. With closesItself false only the click sound is bound, and the caller must add
        // its own closing.
        if (closesItself) close.GetComponent<Button>()!.OnClick.Bind(manager, nameof(manager.ClosePopUpMenu), panel);
        panel.AddComponent<Animator>().Controller = HubAnimations.PopUp();
        panel.AddComponent<Hospital.Menu>();
        // Switched off only once everything is in place, so callers get a complete but hidden
        // panel and can still add to its card.
        panel.SetActive(false);
        return panel;
    }

    private static void Action(SceneObject panel, GameEngine engine, string name, string art, SubGameManager manager, string method)
    {
        // Works only on an object made by Panel, because it needs a child named "Card". The button
        // sits at the fixed place (0, -130), which leaves room for one such button on a card.
        var button = HubButtons.Round(panel.Find("Card")!, engine, name, art, new Vector2(0, -130), 150);
        button.GetComponent<Button>()!.OnClick.Bind(manager, method);
    }

    private static SceneObject Settings(SceneObject canvas, GameEngine engine, SubGameManager manager)
    {
        // The title stays empty because the privacy button and its label fill the card.
        var panel = Panel(canvas, engine, manager, "SettingDialog", "");
        var card = panel.Find("Card")!;
        var privacy = HubButtons.Round(card, engine, "PrivacyButton", "privacy", new Vector2(0, 40), 170);
        privacy.GetComponent<Button>()!.OnClick.Bind(manager, nameof(manager.OnPrivacyPolicyClicked));
        SceneKit.Label(card, "PrivacyLabel", "Privacy", 34, new Vector2(0, -90), new Vector2(400, 50));
        return panel;
    }

    private static SceneObject RatePopUp(SceneObject canvas, GameEngine engine, SubGameManager manager)
    {
        var panel = Panel(canvas, engine, manager, "RatePopUp", "", closesItself: false);
        var card = panel.Find("Card")!;
        var rate = panel.AddComponent<Hospital.Rate>();
        rate.title = card.Find("Title")!.GetComponent<Text>();
        // The shared title sits at height 62, in the way of this card's content; it moves up to
        // 185 to clear the message at 95 and the stars at -10.
        rate.title!.RectTransform.AnchoredPosition = new Vector2(0, 185);
        rate.title.RectTransform.SizeDelta = new Vector2(400, 60);
        rate.title.Color = Color.White;
        rate.message = SceneKit.Label(card, "Message", "", 32, new Vector2(0, 95), new Vector2(500, 90));
        // The stars stand 100 units apart around the middle: i = 0 lies at -200, i = 2 at 0 and i
        // = 4 at 200. The handler gets i + 1, so ratings run from 1 to 5.
        for (var i = 0; i < 5; i++)
        {
            var star = HubButtons.Round(card, engine, "Star" + (i + 1), "star_empty", new Vector2(-200 + 100 * i, -10), 96);
            star.GetComponent<Button>()!.OnClick.Bind(rate, nameof(rate.RateClicked), i + 1);
            var lit = SceneKit.Picture(star, "Lit", HubScene.Art(engine, "star"), Vector2.Zero, new Vector2(96, 96));
            // Added in star order, so the lit picture for rating n is at index n - 1.
            rate.stars.Add(lit.SceneObject);
        }
        var ok = HubButtons.Round(card, engine, "OkButton", "ok", new Vector2(0, -150), 130);
        ok.GetComponent<Button>()!.OnClick.Bind(rate, nameof(rate.RateOk), panel);
        rate.okButton = ok;
        // The close button of the rate pop-up cancels the rating.
        card.Find("CloseButton")!.GetComponent<Button>()!.OnClick.Bind(rate, nameof(rate.HideRateMenu), panel);
        return panel;
    }
}
