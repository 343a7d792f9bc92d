/*
 * Builds the patient selection screen by handing the ear's own pictures, sizes and texts to the
 * shared carousel code. Build makes the canvas and menu first, then the selection manager, and
 * ends in FinishSelection, which receives a callback that makes the card for a given index. Card
 * puts the lock, its video badge and an animator on the shared card, and CardController supplies
 * the states that animator can play.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>"Ear_CharacterSelect": the seven ear patients on a snapping carousel, with locks and the video unlock.</summary>
public static class EarCharacterSelectScene
{
    public const string Name = EarScenes.Select;
    public static readonly Vector2 Cell = new(380, 480);
    public const float Spacing = 10f;
    /// <summary>
    /// Patient is passed as a method, not a path, so the picture is looked up by card index.
    /// </summary>
    private static readonly PatientCarousel.CardLook Look = new(EarFrameArt.Card, EarFrameArt.Patient, new Vector2(0, 40), new Vector2(300, 360), -176);
    private static readonly PatientCarousel.PopupsLook Popups = new(new Vector2(600, 600), EarFrameArt.Panel, EarFrameArt.ButtonClose,
        EarFrameArt.Lock, new Vector2(0, 80), new Vector2(190, 222), new("Help the patient before first!", 38, new Vector2(0, -90), new Vector2(520, 100)),
        -220, new Vector2(0, 90), new Vector2(200, 200), new("Watch video to unlock this character?", 36, new Vector2(0, -70), new Vector2(520, 100)), -215);
    /// <summary>
    /// The number of cards follows GlobalVariables.PatientCount; raising it also needs a patient
    /// picture for each new index.
    /// </summary>
    private static readonly PatientCarousel.SelectLook Layout = new(new Vector2(0, -20), Cell, Spacing, GlobalVariables.PatientCount, -420, Popups,
        [PatientCarousel.LockedName, FrameKit.MessageName, PatientCarousel.VideoName]);

    public static void Build(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = EarFrameKit.MenuCanvas(scene, engine);
        var screen = EarFrameKit.Screen(canvas, "SelectMenu");
        SceneKit.Label(screen, "Heading", "Who needs help?", 64, new Vector2(0, -250), new Vector2(640, 100), new Vector2(0.5f, 1)).Color =
            Color.FromHex("#3a2f4f");

        // Built after the cards it reads: its creation draws the locks.
        var selectHolder = scene.AddRoot("LevelSelectManager");
        // Must exist before FinishSelection runs, because the card callback captures it and hands
        // it to each card.
        var select = selectHolder.AddComponent<LevelSelectManager>();
        select.menuManager = menu;
        PatientCarousel.FinishSelection<Menu, SnapScrollController>(canvas, screen, engine, menu, select, EarFrameKit.Look, Layout,
            (content, i) => Card(content, engine, select, i));
    }

    /// <summary>A card holder: its animator plays the card's states; "LockHolder" and its "VideoAds" badge sit over the patient.</summary>
    private static (SceneObject Card, Image Shade) Card(SceneObject content, GameEngine engine, LevelSelectManager select, int index)
    {
        var res = engine.Resources;
        var (card, _, shade) = PatientCarousel.Card(content, engine, select, index, Look);
        // The lock lets taps through to the patient below: a locked patient answers with its shake or the offer.
        var lockHolder = SceneKit.Picture(card, "LockHolder", res.LoadSprite(EarFrameArt.Lock), new Vector2(0, 0), new Vector2(170, 198));
        lockHolder.RaycastTarget = false;
        PatientCarousel.VideoBadge(lockHolder.SceneObject, "VideoAds", res.LoadSprite(FrameArt.VideoFlap), new Vector2(80, -90), new Vector2(130, 130));
        card.AddComponent<Animator>().Controller = CardController();
        return (card, shade);
    }

    /// <summary>
    /// LockedClip gets the lock's object name as text, so renaming "LockHolder" in Card means
    /// renaming it here too. Idle has no tracks: as the default state it moves nothing until
    /// another state is played.
    /// </summary>
    private static AnimatorController CardController()
    {
        var idle = AnimationClip.Create("Idle", 0.1f).Build();
        var lockedClip = PatientCarousel.LockedClip("LockHolder");
        var selected = PatientCarousel.SelectedClip();
        return AnimatorController.Create("EarPatientCard")
            .Layer("Base", l => l.State("Idle", idle).State("CharacterLocked", lockedClip).State("CharacterSelected", selected).DefaultState("Idle"))
            .Build();
    }
}
