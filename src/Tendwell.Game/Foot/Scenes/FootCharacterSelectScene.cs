/*
 * Builds the foot's patient selection: Begin supplies the canvas, menu and screen, Cards fills the
 * carousel on that screen, and Finish takes the same objects last. The callback given to Cards
 * hangs a lock picture with a video badge on a card and ties both to a CharacterLock.
 * CardController supplies the card animations, which find that picture by its name.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>"Foot_CharacterSelect": the six foot patients on a snapping carousel; every card but the first has its own lock, opened by a video.</summary>
public static class FootCharacterSelectScene
{
    public const string Name = FootScenes.Select;
    public const string Carousel = StyledSelectScene.Carousel;
    public const string LockPicture = "LockImage";

    public static void Build(Scene scene, GameEngine engine)
    {
        var look = FootFrameKit.Look;
        var (canvas, menu, screen) = StyledSelectScene.Begin<MenuManager, Menu>(scene, engine, look);
        var carousel = StyledSelectScene.Cards<SnapScrollController>(screen, engine, look, FootPatients.Count, FootPatients.CardArt, (card, i) =>
        {
            var picture = SceneKit.Picture(card, LockPicture, engine.Resources.LoadSprite(look.Art.Lock), new Vector2(0, 30), new Vector2(175, 200));
            picture.RaycastTarget = false;
            var badge = SceneKit.Picture(picture.SceneObject, "video", engine.Resources.LoadSprite(look.Art.VideoBadge), new Vector2(110, -130),
                new Vector2(140, 128));
            badge.RaycastTarget = false;
            // Starts hidden, and the badge hides with it as its child; the CharacterLock below
            // keeps the reference needed to show it.
            picture.SceneObject.SetActive(false);
            // The first patient is open from the start; each other card keeps its own saved lock.
            card.AddComponent<CharacterLock>(l => (l.isLocked, l.lockIndex, l.lockedObject) = (i > 0, i, picture.SceneObject));
        }, CardController);
        StyledSelectScene.Finish<Menu>(canvas, engine, menu, screen, look, [PatientCarousel.LockedName]);
        carousel.soundButton = menu.soundButton;
    }

    private static AnimatorController CardController()
    {
        var idle = AnimationClip.Create("Idle", 0.1f).Build();
        // The lock swells to 1.3 at 0.3 s and is gone at 0.8 s; the character waits until 0.5 s,
        // peaks at 1.12 and settles at 1 as the lock vanishes.
        var unlocked = AnimationClip.Create("CharacterUnlocked", 0.8f)
            .Scale(LockPicture, (0f, 1f), (0.3f, 1.3f), (0.8f, 0f))
            .Scale("Character", (0f, 1f), (0.5f, 1f), (0.65f, 1.12f), (0.8f, 1f)).Build();
        return AnimatorController.Create("FootPatientCard")
            .Layer("Base", l => l.State("Idle", idle).State("CharacterSelected", PatientCarousel.SelectedClip())
                .State("CharacterUnlocked", unlocked).DefaultState("Idle"))
            .Build();
    }
}
