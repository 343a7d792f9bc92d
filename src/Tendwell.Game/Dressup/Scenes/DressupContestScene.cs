/*
 * Builds the contest screen as one tree of objects and hands the parts that change to a Contest
 * component. Build places that component on the background, then makes the judges, podium,
 * sparkles, name tags and next button, storing each in a field of it. Apart from the name tags,
 * which start at scale zero, those parts start switched off. OfferPopUp leads both of its answers
 * to the judges, and the clip from JudgesController ends in the event that asks for the verdict.
 * Finish has to come last, because it lays the curtain over what the canvas already holds.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Dressup;

/// <summary>
/// "Dressup_Contest": after two seconds the offer of better odds (when a video is ready) or the judges; their
/// verdict fills the podium with the player's girl and two rivals, names arrive, and the next button leads on.
/// </summary>
public static class DressupContestScene
{
    public const string Name = DressupScenes.Contest;
    public const string Judging = "Judging";
    /// <summary>
    /// Sets both the clip's length and the moment of the verdict event. The cards' key times are
    /// fixed numbers that run to 2.6 s, so a value below that would bring the verdict before the
    /// third card is up.
    /// </summary>
    public const float JudgingSeconds = 3f;

    /// <summary>Each podium slot's girl centre, scale and name tag, slot 1 on the first place.</summary>
    private static readonly (Vector2 At, Vector2 Name)[] Slots =
        [(new Vector2(0, -110), new Vector2(0, -320)), (new Vector2(-235, -190), new Vector2(-235, -395)), (new Vector2(225, -240), new Vector2(225, -445))];

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = DressupFrameKit.MenuCanvas(scene, engine, DressupArt.Background("contest"));
        var bg = canvas.AddChild("Bg", ui: true);
        bg.RectTransform!.StretchToParent();
        // Sits on the background, which stays switched on, while most objects it controls start
        // switched off. Its slots and names arrays are filled by index below, so they must already
        // hold three places.
        var contest = bg.AddComponent<Contest>();

        var judges = SceneKit.Place(bg.AddChild("WaitForJudges", ui: true), new Vector2(0, 315), new Vector2(720, 320));
        judges.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(DressupArt.FramePicture("judges")); i.RaycastTarget = false; });
        // The names Card1 to Card3 are the paths that the judges' clip moves, and y -60 is where
        // that clip leaves them. For k = 2 this gives Card3 at x 230.
        for (var k = 0; k < 3; k++)
            SceneKit.Picture(judges, "Card" + (k + 1), res.LoadSprite(DressupArt.FramePicture("score_card")), new Vector2(-230 + k * 230, -60), new Vector2(90, 120));
        SceneKit.Label(judges, "Text", "The judges are choosing...", 36, new Vector2(0, -195), new Vector2(600, 56));
        // The clip's event names a method of AnimEvents, so this component shares the object with
        // the animator.
        judges.AddComponent<AnimEvents>();
        judges.AddComponent<Animator>().Controller = JudgesController();
        judges.SetActive(false);
        contest.WaitForJudges = judges;

        var podium = bg.AddChild("PrincessHolder", ui: true);
        podium.RectTransform!.StretchToParent();
        SceneKit.Picture(podium, "Podium", res.LoadSprite(DressupArt.FramePicture("podium")), new Vector2(0, -420), new Vector2(720, 300));
        for (var s = 0; s < 3; s++)
        {
            // At scale 0.5 the 400 × 800 canvas covers 200 × 400. Slot 1, centred at y -110,
            // therefore ends at -310, just above its name tag's centre at -320.
            var girl = DressupGirl.Build(podium, "Slot" + (s + 1), engine, Slots[s].At, 0.5f, changeItem: false);
            contest.slots[s] = DressupGirl.SetUp(girl, engine, dressesAtCreation: false);
        }
        podium.SetActive(false);
        contest.PrincessHolder = podium;

        var sparkles = SceneKit.Picture(bg, "Sparkles", res.LoadSprite(DressupArt.FramePicture("sparkles")), new Vector2(0, 40), new Vector2(720, 600)).SceneObject;
        sparkles.AddComponent<Animator>().Controller = DressupFrameKit.Bob("Sparkles");
        sparkles.SetActive(false);
        contest.Sparkles = sparkles;

        // The outer object keeps the place and the inner one carries the animator, whose clips
        // scale their own object, so the three tags grow together.
        var names = SceneKit.Place(bg.AddChild("NamesHolder", ui: true), Vector2.Zero, new Vector2(720, 1280));
        var namesHolder = names.AddChild("AnimationHolder", ui: true);
        namesHolder.RectTransform!.StretchToParent();
        for (var s = 0; s < 3; s++)
        {
            var tag = SceneKit.Place(namesHolder.AddChild("Name" + (s + 1) + "Holder", ui: true), Slots[s].Name, new Vector2(200, 60));
            tag.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(DressupArt.FramePicture("name_tag")); i.RaycastTarget = false; });
            contest.names[s] = SceneKit.Label(tag, "Text", "", 32, Vector2.Zero, new Vector2(190, 54));
        }
        // Scale zero hides the tags without switching them off, which leaves their animator ready
        // to play the arrival.
        var hidden = AnimationClip.Create("Hidden", 0.1f).Scale("", (0f, 0f)).Build();
        var arrival = AnimationClip.Create(Contest.NamesArrival, 0.6f).Scale("", (0f, 0f), (0.45f, 1.1f), (0.6f, 1f)).Build();
        contest.namesAnimator = namesHolder.AddComponent<Animator>();
        // No transition joins the two states, so the arrival has to be played by its name,
        // Contest.NamesArrival.
        contest.namesAnimator.Controller = AnimatorController.Create("Names")
            .Layer("Base", l => l.State("Hidden", hidden).State(Contest.NamesArrival, arrival).DefaultState("Hidden")).Build();

        // The top row holds every button, so the judges below it stay in view.
        var next = DressupFrameKit.Button(canvas, "NextButton", engine, DressupArt.Button("next"), new Vector2(-230, -90), 130, menu, menu,
            nameof(MenuManager.LoadSceneForward), 0, DressupFrameKit.TopRight);
        next.AddComponent<Animator>().Controller = DressupFrameKit.Bob("Next");
        next.SetActive(false);
        contest.NextScene = next;

        DressupFrameKit.HomeButton(canvas, engine, menu);
        DressupFrameKit.SoundButton(canvas, engine);
        // DressupFrameKit.BackButton is tied to the bottom left, so the general Button is used
        // here. At x 230 it spans 170 to 290, clear of the home button's 30 to 150.
        DressupFrameKit.Button(canvas, "BackButton", engine, DressupArt.Button("back"), new Vector2(230, -90), DressupFrameKit.TopButtonSize, menu, menu,
            nameof(MenuManager.LoadSceneBackward), 3, DressupFrameKit.TopLeft);
        OfferPopUp(canvas, engine, menu, contest);
        DressupFrameKit.Finish(canvas, engine, menu);
    }

    /// <summary>"PopUpDialog": a video for better odds, or on to the judges; either way the judges come next.</summary>
    private static void OfferPopUp(SceneObject canvas, GameEngine engine, MenuManager menu, Contest contest)
    {
        var size = new Vector2(600, 520);
        var dialog = DressupFrameKit.Panel(canvas, Contest.OfferPath, engine, size);
        var (title, message) = DressupFrameKit.PanelTexts(dialog, size);
        title.Content = "Better chance!";
        message.Content = "Watch a video and the judges will love her look even more!";
        var body = dialog.Find("AnimationHolder/Body")!;
        // Button binds the click sound and WatchVideo; the next two lines add closing the dialog
        // and calling in the judges. The "no" button has the same chain without WatchVideo.
        var video = DressupFrameKit.Button(body, "ButtonVideo", engine, DressupArt.Button("video"), new Vector2(-110, -190), 130, menu, contest, nameof(Contest.WatchVideo));
        video.GetComponent<Button>()!.OnClick.Bind(menu, nameof(MenuManager.ClosePopUpMenu), dialog);
        video.GetComponent<Button>()!.OnClick.Bind(contest, nameof(Contest.SetActiveJudges));
        var no = DressupFrameKit.Button(body, "ButtonNo", engine, DressupArt.Button("no"), new Vector2(110, -190), 130, menu, menu, nameof(MenuManager.ClosePopUpMenu), dialog);
        no.GetComponent<Button>()!.OnClick.Bind(contest, nameof(Contest.SetActiveJudges));
        dialog.SetActive(false);
    }

    /// <summary>The judges appear, think and raise their cards; the verdict comes at the end.</summary>
    private static AnimatorController JudgesController()
    {
        // Each card's first two keys are equal, which holds it down until its turn; it then rises
        // 100 units in 0.4 s. The cards start 0.5 s apart, at 1.2, 1.7 and 2.2 s, so the last one
        // stands still for 0.4 s before the event at 3 s. The text goes at 2.95 s, just ahead of
        // that event.
        var clip = AnimationClip.Create(Judging, JudgingSeconds)
            .Scale("", (0f, 0.6f), (0.3f, 1.05f), (0.45f, 1f))
            .PositionY("Card1", (0f, -160f), (1.2f, -160f), (1.6f, -60f))
            .PositionY("Card2", (0f, -160f), (1.7f, -160f), (2.1f, -60f))
            .PositionY("Card3", (0f, -160f), (2.2f, -160f), (2.6f, -60f))
            .Active("Text", (0f, true), (JudgingSeconds - 0.05f, false))
            .Event(JudgingSeconds, nameof(AnimEvents.ShowLeaderBoard)).Build();
        return AnimatorController.Create("Judges").Layer("Base", l => l.State(Judging, clip).DefaultState(Judging)).Build();
    }
}
