/*
 * Builds the dentist's patient selection from the shared PatientCarousel, adding the dentist's
 * art, texts and card animations. Build makes the selection manager, then the canvas and its menu
 * manager, links the two and hands both to the carousel with a callback that makes a card by
 * index. Card adds the lock and an Animator to the shared card, and CardController supplies the
 * states that Animator can play.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>"Dentist_CharacterSelect": the seven patients on a snapping carousel, with locks and the video unlock.</summary>
public static class DentistCharacterSelectScene
{
    public const string Name = "Dentist_CharacterSelect";
    public static readonly Vector2 Cell = new(380, 500);
    public const float Spacing = 10f;
    private static readonly PatientCarousel.CardLook Look = new(FrameArt.CardBack, FrameArt.Patient, new Vector2(0, 30), new Vector2(330, 363), -200);
    private static readonly PatientCarousel.PopupsLook Popups = new(new Vector2(600, 500), FrameArt.Panel, FrameArt.ButtonClose,
        FrameArt.Lock, new Vector2(0, 40), new Vector2(220, 220), new("Treat the patient before first!", 36, new Vector2(0, -110), new Vector2(540, 80)),
        -230, new Vector2(0, 50), new Vector2(220, 220), new("Watch a video to meet this patient!", 34, new Vector2(0, -100), new Vector2(540, 80)), -230);
    /// <summary>
    /// The card count comes from SavedLists, so the carousel follows the saved patient list and not
    /// a number of its own.
    /// </summary>
    private static readonly PatientCarousel.SelectLook Layout = new(new Vector2(0, -40), Cell, Spacing, SavedLists.PatientCount, -380, Popups,
        [FrameKit.MessageName, PatientCarousel.LockedName, PatientCarousel.VideoName]);

    public static void Build(Scene scene, GameEngine engine)
    {
        // Created before the carousel, so that the carousel opens at the patient just unlocked.
        var select = scene.AddRoot("LevelSelectManager").AddComponent<LevelSelectManager>();
        var (canvas, menu) = DentistFrameKit.MenuCanvas(scene, engine);
        // The link is set before FinishSelection receives both objects.
        select.menuManager = menu;
        var screen = FrameKit.Screen<Menu>(canvas, "SelectMenu");
        SceneKit.Picture(screen, "Tooth", engine.Resources.LoadSprite(FrameArt.Tooth), new Vector2(0, -130), new Vector2(150, 150), new Vector2(0.5f, 1));
        PatientCarousel.FinishSelection<Menu, SnapScrollController>(canvas, screen, engine, menu, select, DentistFrameKit.Look, Layout,
            (content, i) => Card(content, engine, select, i));
    }

    /// <summary>A card holder: its animator plays the card's states on the "Character" below it.</summary>
    private static (SceneObject Card, Image Shade) Card(SceneObject content, GameEngine engine, LevelSelectManager select, int index)
    {
        var res = engine.Resources;
        var (card, character, shade) = PatientCarousel.Card(content, engine, select, index, Look);
        var lockImage = SceneKit.Picture(character, "LockImage", res.LoadSprite(FrameArt.Lock), new Vector2(0, -40), new Vector2(200, 200)).SceneObject;
        // Starts hidden, and as a child of the lock it moves and shrinks with it.
        SceneKit.Picture(lockImage, "Klapa", res.LoadSprite(FrameArt.VideoFlap), new Vector2(70, -80), new Vector2(130, 130)).SceneObject.SetActive(false);
        card.AddComponent<Animator>().Controller = CardController();
        return (card, shade);
    }

    /// <summary>
    /// Clip paths start at the card, so "Character" and "Character/LockImage" must match the object
    /// names below it; renaming one there leaves its track without a target. The state names are
    /// likewise what a caller plays by.
    /// </summary>
    private static AnimatorController CardController()
    {
        var idle = AnimationClip.Create("Idle", 0.1f).Build();
        // A shake that swings less each time, from 8 degrees to 6 to 4, and ends at 0 so that the
        // card rests upright.
        var lockedClip = AnimationClip.Create("CharacterLocked", 0.5f)
            .RotationZ("Character", (0f, 0f), (0.1f, -8f), (0.2f, 8f), (0.3f, -6f), (0.4f, 4f), (0.5f, 0f)).Build();
        var selected = PatientCarousel.SelectedClip();
        // The lock swells to 1.3 and shrinks to nothing at 0.8 s. The character holds its size
        // until 0.5 s, then bounces to 1.12 and back while the lock vanishes; the lock is its
        // child, so the bounce scales it too.
        var unlocked = AnimationClip.Create("CharacterUnlocked", 0.8f)
            .Scale("Character/LockImage", (0f, 1f), (0.3f, 1.3f), (0.8f, 0f))
            .Scale("Character", (0f, 1f), (0.5f, 1f), (0.65f, 1.12f), (0.8f, 1f)).Build();
        // Idle has no tracks and is the default, so a new card stays still until another state is
        // played.
        return AnimatorController.Create("PatientCard")
            .Layer("Base", l => l.State("Idle", idle).State("CharacterLocked", lockedClip).State("CharacterSelected", selected)
                .State("CharacterUnlocked", unlocked).DefaultState("Idle"))
            .Build();
    }
}
