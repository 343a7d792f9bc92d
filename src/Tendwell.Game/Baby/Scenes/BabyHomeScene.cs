/*
 * Assembles the home screen's objects and binds its buttons to the HomeScene component, which sits
 * on the camera. Build starts from the shared frame, fills "MainMenu", then lets
 * BabyFrameKit.Finish add the pop-ups. The rate and gift buttons come last because they need the
 * panels made in that step. Bob and PressedBob supply the animators for the title, gift and play
 * button.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>"Baby_HomeScene": the title, the baby, play (to the selection), home and quick action (to the hub), sound, rate and the day's reward.</summary>
public static class BabyHomeScene
{
    public const string Name = BabyScenes.Home;
    public const string GameTitle = "Baby Care";

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (camera, canvas, menu) = BabyFrameKit.Frame(scene, engine, BabyArt.HomeBackground);
        // The component goes on the camera's object, where back-key actions are sent.
        var home = camera.SceneObject.AddComponent<HomeScene>();
        var main = canvas.AddChild("MainMenu", ui: true);
        main.RectTransform!.StretchToParent();
        SceneKit.Picture(main, "Window", res.LoadSprite(BabyArt.Window), new Vector2(-250, 0), new Vector2(190, 238));
        SceneKit.Picture(main, "Mobile", res.LoadSprite(BabyArt.Mobile), new Vector2(250, 40), new Vector2(200, 167));
        var title = SceneKit.Picture(main, "Title", res.LoadSprite(BabyArt.Title), new Vector2(0, 330), new Vector2(600, 300)).SceneObject;
        // The clip scales the object that holds the animator, so the title text, being its child,
        // bobs along with the picture.
        title.AddComponent<Animator>().Controller = Bob("Title", 1.03f);
        SceneKit.Label(title, "TitleText", GameTitle, 76, new Vector2(0, -8), new Vector2(440, 130));
        home.babyC = BabyFigure.Build(engine, main, new Vector2(0, -60), 0.6f, look: 1).SceneObject;
        // With click false the menu's click sound is not bound, so btnPlayClick is the button's
        // only handler from here.
        var play = BabyFrameKit.Button(main, "ButtonPlay", engine, BabyArt.ButtonPlay, new Vector2(0, -400), 220, home, nameof(HomeScene.btnPlayClick), click: false);
        play.AddComponent<Animator>().Controller = PressedBob("Play");
        play.AddComponent<ButtonControll>().changeInteractable = false;
        BabyFrameKit.HomeButton(main, engine, home, nameof(HomeScene.btnHomeClick));
        BabyFrameKit.Button(main, "ButtonQuickAction", engine, BabyArt.ButtonQuick, new Vector2(230, -90), BabyFrameKit.TopButtonSize,
            home, nameof(HomeScene.QuickActionPressed), anchor: BabyFrameKit.TopLeft);
        var sound = BabyFrameKit.Button(main, "ButtonSound", engine, BabyArt.ButtonSoundOn, new Vector2(-90, -90), BabyFrameKit.TopButtonSize,
            home, nameof(HomeScene.btnSoundClicked), anchor: BabyFrameKit.TopRight, click: false);
        // The button's own picture is made fully transparent but still takes the tap. What the
        // player sees is one of the two child pictures, which can be switched without touching the
        // button.
        sound.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0f);
        home.SoundOn = SceneKit.Picture(sound, "SoundOn", res.LoadSprite(BabyArt.ButtonSoundOn), Vector2.Zero, new Vector2(BabyFrameKit.TopButtonSize, BabyFrameKit.TopButtonSize)).SceneObject;
        home.SoundOff = SceneKit.Picture(sound, "SoundOff", res.LoadSprite(BabyArt.ButtonSoundOff), Vector2.Zero, new Vector2(BabyFrameKit.TopButtonSize, BabyFrameKit.TopButtonSize)).SceneObject;
        home.SoundOff.SetActive(false); // shown by the sound switch when sound is off, never for a frame before it

        // Both are filled inside the callback. Finish runs it before returning, so they are set by
        // the time the code below reads them.
        SceneObject? rate = null, reward = null;
        BabyFrameKit.Finish(canvas, engine, menu, popUps =>
        {
            rate = BabyRatePopUp.Build(popUps, engine, menu);
            reward = BabyDailyRewardPanel.Build(popUps, engine);
        });
        // This button joins "MainMenu", which was added to the canvas before the pop-ups, so it
        // still lies beneath them and "BlockAll" although it is made later.
        var rateButton = BabyFrameKit.Button(main, "ButtonRate", engine, BabyArt.ButtonRate, new Vector2(250, -400), BabyFrameKit.TopButtonSize,
            menu, nameof(MenuManager.ShowPopUpMenu), rate);
        // A further handler on the same button: the click sound and ShowPopUpMenu with the panel
        // are already bound, and this adds the panel's own ShowRateMenu.
        rateButton.GetComponent<Button>()!.OnClick.Bind(rate!.GetComponent<Rate>()!, nameof(Rate.ShowRateMenu));
        var gift = BabyFrameKit.Button(main, DailyRewards.GiftButtonName, engine, BabyArt.ButtonGift, new Vector2(-250, -400), BabyFrameKit.TopButtonSize,
            home, nameof(HomeScene.btnDailyRewardClicked));
        gift.AddComponent<Animator>().Controller = Bob("Gift", 1.1f);
        gift.SetActive(false); // the reward shows it once it knows a day is due
        // The reward panel and the gift button are built apart, so they are linked here: the home
        // screen gets the reward, and the reward gets the button it has to show.
        home.dailyReward = reward!.GetComponent<DailyRewards>()!;
        home.dailyReward.giftButton = gift;
    }

    /// <summary>A bob that invites a tap and a squeeze while the finger holds the button (<see cref="ButtonControll"/>'s flags).</summary>
    public static AnimatorController PressedBob(string name)
    {
        // The end scales are matched so that the button does not jump: "Held" shrinks from 1 to
        // 0.9, "Highlighted" grows from 0.9 back to 1, and 1 is where the bob starts.
        var bob = AnimationClip.Create(name + "Bob", 1.6f).Loop().Scale("", (0f, 1f), (0.8f, 1.08f), (1.6f, 1f)).Build();
        var held = AnimationClip.Create(name + "Held", 0.12f).Scale("", (0f, 1f), (0.12f, 0.9f)).Build();
        var flash = AnimationClip.Create(name + "Highlighted", 0.2f).Scale("", (0f, 0.9f), (0.2f, 1f)).Build();
        // From "Held" there are two ways out: clearing "bPointerIn" leads straight back to the
        // bob, while the "Highlighted" trigger plays the growing clip first. The parameter names
        // are the link to the code that sets them, so they must stay in step with it.
        return AnimatorController.Create(name).Bool("bPointerIn").Trigger("Highlighted")
            .Layer("Base", l => l.State("Bob", bob).State("Held", held).State("Highlighted", flash).DefaultState("Bob")
                .Transition("Bob", "Held", t => t.If("bPointerIn"))
                .Transition("Held", "Bob", t => t.IfNot("bPointerIn"))
                .Transition("Held", "Highlighted", t => t.If("Highlighted"))
                .Transition("Highlighted", "Bob", t => t.ExitTime(1f)))
            .Build();
    }

    /// <summary>A gentle looping bob that invites a tap.</summary>
    public static AnimatorController Bob(string name, float scale)
    {
        // The first and last keys are both 1, so the loop joins without a jerk. The peak falls
        // halfway, at 0.8 s: a scale of 1.1 takes the 120-unit gift button to 132.
        var bob = AnimationClip.Create(name + "Bob", 1.6f).Loop().Scale("", (0f, 1f), (0.8f, scale), (1.6f, 1f)).Build();
        return AnimatorController.Create(name).Layer("Base", l => l.State("Bob", bob).DefaultState("Bob")).Build();
    }
}
