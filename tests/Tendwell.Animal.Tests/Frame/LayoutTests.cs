/*
 * Tests two layout components on a bare canvas: a carousel that snaps to its nearest cell, and a
 * container that sizes itself around stacked children. World starts an engine with an empty scene,
 * Carousel builds the scroll window and its cells, and the tests advance frames so that layout and
 * snapping can run before positions are read.
 */
using System.Numerics;
using Animal;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The snapping carousel and the content layout, on a bare canvas.</summary>
public class LayoutTests
{
    private static (GameEngine Engine, PlayDriver Play, Scene Scene) World()
    {
        // A fresh folder name for each world keeps runs from sharing stored data.
        var (host, engine) = GameStart.Engine(Path.Combine(Path.GetTempPath(), "tendwell-petlayout-" + Guid.NewGuid().ToString("N")));
        engine.Log.ThrowOnError = true;
        engine.Scenes.Register("Layout", (_, _) => { });
        engine.Scenes.LoadImmediately("Layout");
        return (engine, new PlayDriver(engine, host), engine.Scenes.Active!);
    }

    private static SnapScrollController Carousel(GameEngine engine, Scene scene, int cells)
    {
        var canvas = Tendwell.Game.SceneKit.Canvas(scene);
        var window = Tendwell.Game.SceneKit.Place(canvas.AddChild("Window", ui: true), Vector2.Zero, new Vector2(200, 300));
        window.AddComponent<ScrollRect>();
        var content = Tendwell.Game.SceneKit.Place(window.AddChild("Content", ui: true), Vector2.Zero, new Vector2(200, 300));
        // The scroll rect is added before its content exists, so the two are linked afterwards.
        window.GetComponent<ScrollRect>()!.Content = content.RectTransform;
        content.AddComponent<GridLayoutGroup>(g => g.CellSize = Vector2.Zero);
        for (var i = 0; i < cells; i++) content.AddChild("Cell" + i, ui: true).AddComponent<Image>();
        var carousel = content.AddComponent<SnapScrollController>(c => { (c.cellSizeX, c.cellSizeY, c.spacing) = (200, 300, 20); c.unfocusedElementsScale = 0.6f; });
        engine.Place(canvas, null);
        return carousel;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ACarouselOfNoneOrOneCellRunsOn(int cells)
    {
        var (engine, play, scene) = World();
        var carousel = Carousel(engine, scene, cells);
        play.Advance(0.5f);
        carousel.ForwardButtonPressed();
        carousel.BackwardButtonPressed();
        play.Advance(0.5f);
        Assert.Equal(0, carousel.currentCharacter);
        // One snap position per cell is expected, so an empty carousel has an empty list and the
        // button presses must cope with it.
        Assert.Equal(cells, carousel.snapPositions.Count);
    }

    [Theory]
    [InlineData(100f, 0f, 1)]
    [InlineData(112f, 220f, 0)]
    public void ReleasedContentSnapsToTheNearestCell(float releasedAt, float snapsTo, int centred)
    {
        var (engine, play, scene) = World();
        var carousel = Carousel(engine, scene, 3);
        play.Frame();
        // Cells of 200 with a spacing of 20 lie 220 apart, centred around 0.
        Assert.Equal(new[] { 220f, 0f, -220f }, carousel.snapPositions);
        carousel.RectTransform.AnchoredPosition = new Vector2(releasedAt, 0);
        // Let go there, at rest.
        carousel.lerping = false;
        // Left-over scroll speed would carry the content away from the chosen point. At rest, 100
        // is nearer to 0 than to 220, while 112 is 108 from 220 and so snaps there.
        carousel.SceneObject.Parent!.GetComponent<ScrollRect>()!.StopMovement();
        play.Advance(1.5f);
        Assert.Equal(snapsTo, carousel.RectTransform.AnchoredPosition.X, 2);
        Assert.Equal(centred, carousel.currentCharacter);
        // The centred cell must be back at full size, not at the 0.6 of unfocused ones.
        Assert.Equal(1f, carousel.listOfCharacters[centred].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TheContentLayoutStacksItsChildrenWithTheirGaps()
    {
        var (engine, play, scene) = World();
        var canvas = Tendwell.Game.SceneKit.Canvas(scene);
        var content = Tendwell.Game.SceneKit.Place(canvas.AddChild("Content", ui: true), Vector2.Zero, new Vector2(300, 50));
        for (var i = 0; i < 3; i++) Tendwell.Game.SceneKit.Place(content.AddChild("Item" + i, ui: true), Vector2.Zero, new Vector2(300, 100));
        var layout = content.AddComponent<DynamicContentSize>();
        engine.Place(canvas, null);
        play.Frame();
        layout.SetSizeAndChildern();
        play.Frame();
        // Three children of 100 plus four gaps of 10, counting those above and below, make 340.
        Assert.Equal(340f, content.RectTransform!.SizeDelta.Y);
        // The first child's centre lies at 170 - 10 - 50 = 110, and the next ones follow 110 lower
        // each.
        Assert.Equal(new[] { 110f, 0f, -110f }, content.Children.Select(c => c.Transform.LocalPosition.Y));
    }
}
