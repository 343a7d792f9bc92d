using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Frame;

namespace Tendwell.Game.Treatment;

/// <summary>A styled frame's patient selection: the game's cards on a snapping carousel, their locks, the locked note and the video offer.</summary>
public static class StyledSelectScene
{
    public const string Carousel = "Canvas/SelectMenu/ScrollView/Content";
    public static readonly Vector2 Cell = new(400, 500);
    public const float Spacing = 10f;
    public const string OfferName = PatientCarousel.VideoName;

    /// <summary>The canvas, the selection screen and its heading.</summary>
    public static (SceneObject Canvas, TManager Menu, SceneObject Screen) Begin<TManager, TMenu>(Scene scene, GameEngine engine, StyledFrameLook look)
        where TManager : HubButtonMenuManager, new() where TMenu : AnimatedPanel, new()
    {
        var (canvas, menu) = StyledFrameKit.MenuCanvas<TManager>(scene, engine, look, look.Art.BackgroundSelect);
        var screen = StyledFrameKit.Screen<TMenu>(canvas, "SelectMenu");
        SceneKit.Label(screen, "Heading", "Who needs a doctor?", 62, new Vector2(0, -250), new Vector2(640, 100), new Vector2(0.5f, 1)).Color =
            Color.FromHex("#3a2f4f");
        return (canvas, menu, screen);
    }

    /// <summary>
    /// The carousel of the game's cards: each card's back, the patient's own card picture (which takes the tap,
    /// bound to the carousel's choice), the number, the game's lock pieces and the card's animator.
    /// </summary>
    public static TSnap Cards<TSnap>(SceneObject screen, GameEngine engine, StyledFrameLook look, int count, Func<int, string> picture,
        Action<SceneObject, int> locks, Func<AnimatorController>? controller = null) where TSnap : TrayCarousel, new()
    {
        var res = engine.Resources;
        var characters = new List<SceneObject>();
        var carousel = PatientCarousel.Carousel<TSnap>(screen, engine, null, new Vector2(0, -20), Cell, Spacing, count, -420, (content, i) =>
        {
            var card = content.AddChild("Patient" + (i + 1), ui: true);
            var shade = card.AddComponent<Image>(im => { im.Sprite = res.LoadSprite(look.Art.Card); im.RaycastTarget = false; });
            // The card's window (30, 30)–(290, 320) of its 320 × 400 picture, at the cell's scale.
            var character = SceneKit.Place(card.AddChild("Character", ui: true), new Vector2(0, 31), new Vector2(325, 362));
            character.AddComponent<Image>(im => im.Sprite = res.LoadSprite(picture(i)));
            characters.Add(character);
            SceneKit.Label(card, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), 56, new Vector2(0, -200), new Vector2(120, 80));
            locks(card, i);
            card.AddComponent<Animator>().Controller = (controller ?? CardController)();
            return (card, shade);
        });
        for (var i = 0; i < characters.Count; i++) characters[i].AddComponent<Button>().OnClick.Bind(carousel, "SelectCharacter", i);
        // The arrows in the game's own colours.
        carousel.backwardButton!.GetComponent<Image>()!.Sprite = res.LoadSprite(look.Art.ArrowLeft);
        carousel.forwardButton!.GetComponent<Image>()!.Sprite = res.LoadSprite(look.Art.ArrowRight);
        return carousel;
    }

    /// <summary>Home and sound, the locked note, the scene's own pop-ups, and the finished menu.</summary>
    public static void Finish<TMenu>(SceneObject canvas, GameEngine engine, HubButtonMenuManager menu, SceneObject screen, StyledFrameLook look,
        IReadOnlyList<string?> slots, Action<SceneObject>? popups = null) where TMenu : AnimatedPanel, new()
    {
        StyledFrameKit.TopButtons(screen, engine, menu, look);
        StyledFrameKit.Finish<TMenu>(canvas, engine, menu, screen, slots, look, popUps =>
        {
            PatientCarousel.LockedPopup<TMenu>(popUps, engine, menu, Popups(look));
            popups?.Invoke(popUps);
        });
    }

    /// <summary>"WatchVideoPopup": the offer to open the next patient by a video, with watch and close; switched off.</summary>
    public static SceneObject OfferPopup<TMenu>(SceneObject popUps, GameEngine engine, HubButtonMenuManager menu, StyledFrameLook look, Component watch,
        string watchMethod) where TMenu : AnimatedPanel, new()
    {
        var panel = StyledFrameKit.Panel<TMenu>(popUps, OfferName, engine, new Vector2(600, 500), look);
        var body = panel.Find("AnimationHolder/Body")!;
        SceneKit.Picture(body, "Video", engine.Resources.LoadSprite(look.Art.VideoBadge), new Vector2(0, 95), new Vector2(170, 155)).RaycastTarget = false;
        SceneKit.Label(body, "Text", "Watch a video to help this patient now?", 36, new Vector2(0, -50), new Vector2(520, 110));
        FrameKit.Button(body, "WatchButton", engine, look.Art.ButtonVideo, new Vector2(-110, -170), 140, watch, watchMethod);
        FrameKit.Button(body, "CloseButton", engine, look.Art.ButtonClose, new Vector2(110, -170), 140, menu, nameof(HubButtonMenuManager.ClosePopUpMenu), panel);
        panel.SetActive(false);
        return panel;
    }

    private static PatientCarousel.PopupsLook Popups(StyledFrameLook look) => new(new Vector2(600, 500), look.Art.Panel, look.Art.ButtonClose,
        look.Art.Lock, new Vector2(0, 90), new Vector2(150, 171), new("Help the patient before first!", 38, new Vector2(0, -60), new Vector2(520, 100)),
        -180, new Vector2(0, 90), new Vector2(170, 155), new("", 36, Vector2.Zero, new Vector2(520, 100)), -180);

    private static AnimatorController CardController()
    {
        var idle = AnimationClip.Create("Idle", 0.1f).Build();
        return AnimatorController.Create("HandPatientCard")
            .Layer("Base", l => l.State("Idle", idle).State("CharacterSelected", PatientCarousel.SelectedClip()).DefaultState("Idle"))
            .Build();
    }
}
