/*
 * Builds the pony picking screen in one pass: the shared frame, a scroll view whose grid holds one
 * card per pony, then the carousel that snaps between the cards. The cards must exist before the
 * carousel, which takes their shade images, and the carousel must exist before the taps and arrows
 * that call it. That is why the cells are kept in a list and wired in a second loop. The last card
 * also gets a lock picture with its own button, and the shared pop-ups and curtain close the
 * build.
 */
using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tressel;

/// <summary>
/// "Tressel_CharacterSelect": the ponies in the snapping carousel; a tap on a pony picks it. The last pony waits
/// behind a video lock.
/// </summary>
public static class TresselCharacterSelectScene
{
    public const string Name = TresselScenes.Select;
    /// <summary>
    /// The view, the grid and the carousel share this size, so one step of the strip is 360 + 60
    /// spacing = 420 units for all of them.
    /// </summary>
    public static readonly Vector2 Cell = new(360, 440);
    /// <summary>
    /// Zero-based index into the cells; it must stay below TresselArt.Ponies, or the lookup in
    /// Build throws.
    /// </summary>
    public const int LockedPony = 2;

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = TresselFrameKit.Canvas(scene, engine, "background_select");
        canvas.AddComponent<LevelManager>();
        SceneKit.Label(canvas, "Heading", "Pick a pony!", 60, new Vector2(0, 400), new Vector2(600, 90));
        var view = SceneKit.Place(canvas.AddChild("ScrollView", ui: true), new Vector2(0, 20), Cell);
        view.AddComponent<Image>(i => i.Color = Color.Clear);
        // The view is only one cell wide, so clipping is off to let the neighbouring cards show
        // beside the middle one.
        var scroll = view.AddComponent<ScrollRect>(r => r.ClipsToView = false);
        var content = SceneKit.Place(view.AddChild("Content", ui: true), Vector2.Zero, Cell);
        scroll.Content = content.RectTransform;
        // The spacing of 60 is written again in the carousel's settings below; change both
        // together so that the two agree on the distance between cards.
        content.AddComponent<GridLayoutGroup>(g => { g.CellSize = Cell; g.Spacing = new Vector2(60f, 0f); });
        var shades = new List<Image?>();
        SnapScrollController? carousel = null;
        var cells = new List<SceneObject>();
        for (var i = 0; i < TresselArt.Ponies; i++)
        {
            var card = content.AddChild("Pony" + (i + 1).ToString(CultureInfo.InvariantCulture), ui: true);
            // Filled in pony order, so entry i of shadeImages is the card behind cell i.
            shades.Add(card.AddComponent<Image>(im => { im.Sprite = res.LoadSprite(TresselArt.Frame("card")); im.RaycastTarget = false; }));
            var character = SceneKit.Place(card.AddChild("Character", ui: true), new Vector2(0, 10), new Vector2(320, 320));
            character.AddComponent<Image>(im => im.Color = Color.Clear);
            var picture = PonyTemplates.Build(engine, i);
            picture.SetParent(character, keepWorldPosition: false);
            picture.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
            character.AddComponent<Button>();
            cells.Add(character);
        }
        carousel = content.AddComponent<SnapScrollController>(c =>
        {
            (c.cellSizeX, c.cellSizeY, c.spacing) = (Cell.X, Cell.Y, 60f);
            c.shadeUnfocusedCharacters = true;
            c.shadePercentage = 0.6f;
            c.shadeImages = shades.ToArray();
        });
        for (var i = 0; i < cells.Count; i++)
        {
            var button = cells[i].GetComponent<Button>()!;
            button.OnClick.Bind(menu, nameof(MenuManager.ButtonClickSound));
            button.OnClick.Bind(carousel, nameof(SnapScrollController.SelectCharacter), i);
        }
        // The locked pony: a video unlocks it (the lock takes the tap while it shows).
        var locked = cells[LockedPony];
        locked.AddComponent<CharacterLock>(l => { l.lockType = 1; l.lockIndex = LockedPony; });
        var lockImage = SceneKit.Place(locked.AddChild(CharacterLock.LockImageName, ui: true), new Vector2(0, -20), new Vector2(140, 160));
        lockImage.AddComponent<Image>(im => im.Sprite = res.LoadSprite(TresselArt.Frame("lock")));
        var lockButton = lockImage.AddComponent<LockButton>();
        // The argument is the pony's one-based number as text, "3", whereas lockIndex above holds
        // the zero-based 2.
        lockImage.AddComponent<Button>().OnClick.Bind(lockButton, nameof(LockButton.UnlockLevelItem), (LockedPony + 1).ToString(CultureInfo.InvariantCulture));
        carousel.backwardButton = TresselFrameKit.Button(canvas, "ArrowLeft", engine, "button_arrow_left", new Vector2(-230, -330), 130, menu,
            carousel, nameof(SnapScrollController.BackwardButtonPressed), click: false);
        carousel.backwardButton.SetActive(false); // the strip starts at its first pony
        carousel.forwardButton = TresselFrameKit.Button(canvas, "ArrowRight", engine, "button_arrow_right", new Vector2(230, -330), 130, menu,
            carousel, nameof(SnapScrollController.ForwardButtonPressed), click: false);
        TresselFrameKit.TopButtons(canvas, engine, menu);
        TresselFrameKit.Finish(canvas, engine, menu);
    }
}
