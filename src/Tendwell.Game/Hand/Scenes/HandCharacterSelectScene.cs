/*
 * Builds the patient selection by filling in shared steps: Begin makes the canvas, menu and
 * screen, Cards lays out a card per patient, and Finish adds the pop-ups. The carousel is made
 * before Finish because the offer pop-up is wired to it.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>"Hand_CharacterSelect": the six hand patients on a snapping carousel, locked one after another, the next one open by a video.</summary>
public static class HandCharacterSelectScene
{
    public const string Name = HandScenes.Select;
    public const string Carousel = StyledSelectScene.Carousel;

    public static void Build(Scene scene, GameEngine engine)
    {
        var look = HandFrameKit.Look;
        var (canvas, menu, screen) = StyledSelectScene.Begin<MenuManager, Menu>(scene, engine, look);
        var carousel = StyledSelectScene.Cards<SnapScrollController>(screen, engine, look, HandPatients.Count, HandPatients.CardArt, (card, _) =>
        {
            var lockPicture = SceneKit.Picture(card, SnapScrollController.LockHolder, engine.Resources.LoadSprite(look.Art.Lock), new Vector2(0, 30),
                new Vector2(175, 200));
            // The lock is drawn over the card, so it is kept from catching touches meant for what
            // lies beneath.
            lockPicture.RaycastTarget = false;
            PatientCarousel.VideoBadge(card, SnapScrollController.Video, engine.Resources.LoadSprite(look.Art.VideoBadge), new Vector2(110, -100),
                new Vector2(140, 128));
        });
        carousel.menuManager = menu;
        // nameof keeps the handler's name in step if OnWatchVideo is renamed.
        StyledSelectScene.Finish<Menu>(canvas, engine, menu, screen, look, [PatientCarousel.LockedName, StyledSelectScene.OfferName], popUps =>
            StyledSelectScene.OfferPopup<Menu>(popUps, engine, menu, look, carousel, nameof(SnapScrollController.OnWatchVideo)));
    }
}
