/*
 * Builds the girl picker in a fixed order: frame and title, scroll view, one framed cell per girl,
 * the carousel over those cells, then the buttons that drive it. Each cell's button calls
 * SelectCharacter with that cell's index. The Pick override in SnapScrollController stores the
 * chosen index in GlobalVariables and asks the canvas's MenuManager for forward scene 2, the
 * wardrobe.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Dressup;

/// <summary>"Dressup_GirlSelection": the six girls in the shaded snapping carousel with its arrows; a tap on a girl picks her.</summary>
public static class DressupGirlSelectionScene
{
    public const string Name = DressupScenes.GirlSelection;
    public static readonly Vector2 Cell = new(420, 700);

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = DressupFrameKit.MenuCanvas(scene, engine, DressupArt.Background("select"));
        SceneKit.Label(canvas, "Title", "Choose a girl", 56, new Vector2(0, 480), new Vector2(560, 90)).Color = Color.FromHex("#3a2f4f");

        var view = SceneKit.Place(canvas.AddChild("ScrollView", ui: true), new Vector2(0, 40), Cell);
        view.AddComponent<Image>(i => i.Color = Color.Clear);
        // The view is exactly one cell wide, so clipping to it would hide the neighbouring girls.
        var scroll = view.AddComponent<ScrollRect>(r => r.ClipsToView = false);
        var content = SceneKit.Place(view.AddChild("Content", ui: true), Vector2.Zero, Cell);
        scroll.Content = content.RectTransform;
        // Used by both the grid and the carousel: neighbouring cells start 420 + 60 = 480 units
        // apart, and snapping goes wrong if the two disagree.
        const float spacing = 60f;
        content.AddComponent<GridLayoutGroup>(g => { g.CellSize = Cell; g.Spacing = new Vector2(spacing, 0f); });
        var shades = new List<Image?>();
        var cells = new List<SceneObject>();
        for (var i = 0; i < DressupArt.Girls; i++)
        {
            // Object names count from 1 while i counts from 0, so "Girl1" is picked as index 0.
            var cell = content.AddChild("Girl" + (i + 1), ui: true);
            shades.Add(cell.AddComponent<Image>(im => im.Sprite = res.LoadSprite(DressupArt.FramePicture("card_girl"))));
            DressupGirl.Own(cell, "Character", engine, i, new Vector2(0, 10), 0.8f);
            cells.Add(cell);
        }
        var carousel = content.AddComponent<SnapScrollController>(c =>
        {
            (c.cellSizeX, c.cellSizeY, c.spacing) = (Cell.X, Cell.Y, spacing);
            (c.focusedElementScale, c.unfocusedElementsScale) = (1f, 0.8f);
            c.shadeUnfocusedCharacters = true;
            c.shadePercentage = 0.6f;
            c.shadeImages = shades.ToArray();
            c.lerpingSpeed = 0.2f;
        });
        // A second loop, because the buttons bind to the carousel, and that is created only after
        // the first loop has gathered the shade images.
        for (var i = 0; i < cells.Count; i++)
        {
            var button = cells[i].AddComponent<Button>();
            button.OnClick.Bind(carousel, nameof(SnapScrollController.SelectCharacter), i);
        }
        carousel.backwardButton = DressupFrameKit.Button(canvas, "ArrowLeft", engine, DressupArt.Button("arrow_left"), new Vector2(-250, -420), 130,
            menu, carousel, nameof(SnapScrollController.BackwardButtonPressed));
        carousel.forwardButton = DressupFrameKit.Button(canvas, "ArrowRight", engine, DressupArt.Button("arrow_right"), new Vector2(250, -420), 130,
            menu, carousel, nameof(SnapScrollController.ForwardButtonPressed));
        DressupFrameKit.HomeButton(canvas, engine, menu);
        DressupFrameKit.SoundButton(canvas, engine);
        // Index 0 is the main screen in DressupScenes.Road, the same step BackKey takes from here.
        DressupFrameKit.BackButton(canvas, engine, menu, 0);
        DressupFrameKit.Finish(canvas, engine, menu);
    }
}
