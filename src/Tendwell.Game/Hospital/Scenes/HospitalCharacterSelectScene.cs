/*
 * Builds the patient selection screen, from the canvas and menu through the carousel, top buttons
 * and tap blocker to the pop-ups. One LevelSelectManager ties them together: the cards and the
 * video pop-up are built with it, and Build fills its fields as the objects come into being. The
 * order of steps therefore matters, because several fields are looked up by name or copied from
 * the menu after a helper has made the object.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>"Hospital_CharacterSelect": the nine hospital patients on a snapping carousel, with locks and the video unlock.</summary>
public static class HospitalCharacterSelectScene
{
    public const string Name = HospitalScenes.Select;
    /// <summary>
    /// The full path from the canvas; its middle part is the screen name given in Build and its
    /// tail is looked up there again, so a rename has to reach all three.
    /// </summary>
    public const string Carousel = "Canvas/SelectMenu/ScrollView/Content";
    public static readonly Vector2 Cell = new(400, 500);
    public const float Spacing = 10f;

    private static readonly PatientCarousel.CardLook Look = new(HospitalFrameArt.Card, HospitalPatients.CardArt, new Vector2(0, 45),
        new Vector2(330, 363), -195);
    private static readonly PatientCarousel.PopupsLook Popups = new(new Vector2(600, 600), HospitalFrameArt.Panel, HospitalFrameArt.ButtonClose,
        HospitalFrameArt.Lock, new Vector2(0, 80), new Vector2(190, 222), new("Help the patient before this one first!", 38, new Vector2(0, -90), new Vector2(520, 100)),
        -220, new Vector2(0, 90), new Vector2(200, 200), new("Watch video to unlock this character?", 36, new Vector2(0, -70), new Vector2(520, 100)), -215);

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = HospitalFrameKit.MenuCanvas(scene, engine, HospitalFrameArt.BackgroundSelect);
        var screen = HospitalFrameKit.Screen(canvas, "SelectMenu");
        SceneKit.Label(screen, "Heading", "Who needs a doctor?", 62, new Vector2(0, -250), new Vector2(640, 100), new Vector2(0.5f, 1)).Color =
            Color.FromHex("#3a2f4f");

        // Made after the canvas that holds the cards it reads: its creation draws the locks.
        var select = scene.AddRoot("LevelSelectManager").AddComponent<LevelSelectManager>();
        select.menuManager = menu;
        PatientCarousel.Carousel<SnapScrollController>(screen, engine, select, new Vector2(0, -20), Cell, Spacing, HospitalPatients.Count, -420,
            (content, i) => Card(content, engine, select, i));
        HospitalFrameKit.TopButtons(screen, engine, menu);
        // TopButtons has to run first: it makes the "HomeButton" found here and sets the menu's
        // soundButton, which the next line copies.
        select.homeButton = screen.Find("HomeButton");
        select.soundButton = menu.soundButton;
        select.scrollRectHolder = screen.Find("ScrollView/Content");
        // Added after the carousel and the top buttons, so it lies over them: a full-size clear
        // image that takes taps without being seen. It starts switched off, which leaves the cards
        // tappable until it is switched on.
        var blocker = screen.AddChild("ClickBlocker", ui: true);
        blocker.RectTransform!.StretchToParent();
        blocker.AddComponent<Image>(i => i.Color = Color.Clear);
        blocker.SetActive(false);
        select.clickBlocker = blocker;

        HospitalFrameKit.Finish(canvas, engine, menu, screen,
            [FrameKit.MessageName, MenuManager.VideoNotAvailable, PatientCarousel.VideoName, PatientCarousel.LockedName], popUps =>
        {
            PatientCarousel.LockedPopup<Menu>(popUps, engine, menu, Popups);
            var video = PatientCarousel.VideoPopup<Menu>(popUps, engine, select, Popups);
            select.watchVideoPopup = video;
            select.watchVideoContent = video.Find("AnimationHolder/Body/Text")?.GetComponent<Text>();
            // Finish makes this note before it runs the callback, so the search under "PopUps"
            // already finds it.
            select.videoNotAvailablePopup = popUps.Find(MenuManager.VideoNotAvailable);
        });
    }

    /// <summary>A card: the patient's own picture, and over it the lock and its video badge, which let taps through to the patient.</summary>
    private static (SceneObject Card, Image Shade) Card(SceneObject content, GameEngine engine, LevelSelectManager select, int index)
    {
        var res = engine.Resources;
        var (card, _, shade) = PatientCarousel.Card(content, engine, select, index, Look);
        // The name matters: the locked and unlocking clips reach this picture as "LockImage".
        SceneKit.Picture(card, "LockImage", res.LoadSprite(HospitalFrameArt.Lock), new Vector2(0, 10), new Vector2(170, 198)).RaycastTarget = false;
        PatientCarousel.VideoBadge(card, "videoads", res.LoadSprite(HospitalFrameArt.VideoBadge), new Vector2(95, -95), new Vector2(130, 130));
        card.AddComponent<Animator>().Controller = CardController();
        return (card, shade);
    }

    /// <summary>
    /// Declares four states and no transitions, so a card rests in Idle until another state is
    /// played by name.
    /// </summary>
    private static AnimatorController CardController()
    {
        // Has no tracks, so it moves nothing on the card.
        var idle = AnimationClip.Create("Idle", 0.1f).Build();
        var lockedClip = PatientCarousel.LockedClip("LockImage");
        // The lock swells to 1.3 at 0.3 s and shrinks to nothing at 0.8 s. The two equal keys hold
        // the patient still until 0.5 s, then it pops to 1.12 at 0.65 s and settles at 1 as the
        // lock vanishes.
        var unlocked = AnimationClip.Create("CharacterUnlocked", 0.8f)
            .Scale("LockImage", (0f, 1f), (0.3f, 1.3f), (0.8f, 0f))
            .Scale("Character", (0f, 1f), (0.5f, 1f), (0.65f, 1.12f), (0.8f, 1f)).Build();
        return AnimatorController.Create("HospitalPatientCard")
            .Layer("Base", l => l.State("Idle", idle).State("CharacterLocked", lockedClip).State("CharacterSelected", PatientCarousel.SelectedClip())
                .State("CharacterUnlocked", unlocked).DefaultState("Idle"))
            .Build();
    }
}
