/*
 * Checks how the play driver finds objects by path and how it drags a tool through several stops.
 * Both tests build boxes on a UiFixture canvas and give the fixture's engine and host to a
 * PlayDriver. The path test reads back which box was picked, and the drag test compares the
 * pointer positions noted by Trail with the centres of the stops.
 */
using System.Numerics;
using Tendwell.Engine.Headless;
using Tendwell.Engine.Tests.Ui;

namespace Tendwell.Engine.Tests.Core;

/// <summary>Roads name marks that share a name by their order, and carry a tool through several stops in one press.</summary>
public class PlayDriverPathTests
{
    private sealed class Trail : Component, IDragReceiver
    {
        public readonly List<Vector2> Points = new();
        public void OnDrag(PointerEvent e) => Points.Add(e.Position);
    }

    [Theory]
    // path → the picked spot's x (canvas units), or null for none
    [InlineData("Canvas/Spot#1", -200f)]
    [InlineData("Canvas/Spot#2", 200f)]
    [InlineData("Canvas/Spot#3", null)]
    [InlineData("Canvas/Spot#2/Mark", 200f)]
    [InlineData("Canvas/Spot#0", null)]
    public void ANumberedPartPicksTheNthActiveNamesake(string path, float? x)
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        UiFixture.Box(canvas, "Spot", new Vector2(-900, 0), new Vector2(50, 50)).SetActive(false); // switched off: not counted
        // Creation order sets the numbers: the spot at -200 is #1 and the one at 200 is #2.
        // Counting starts at 1, so #0 and #3 find nothing.
        foreach (var at in new[] { -200f, 200f })
            UiFixture.Box(UiFixture.Box(canvas, "Spot", new Vector2(at, 0), new Vector2(50, 50)), "Mark", Vector2.Zero, new Vector2(20, 20));
        var play = new PlayDriver(f.Engine, f.Host);

        var found = play.Find(path);

        // A Mark sits at zero within its spot, so its parent's position tells which spot was
        // picked.
        if (x == null) Assert.Null(found);
        else Assert.Equal(x.Value, (found!.Name == "Mark" ? found.Parent! : found).RectTransform!.AnchoredPosition.X);
    }

    [Fact]
    public void ADragThroughStopsPassesEachInTurnInOnePress()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var tool = UiFixture.Box(canvas, "Tool", new Vector2(0, -400), new Vector2(100, 100));
        var trail = tool.AddComponent<Trail>();
        var stops = new[] { new Vector2(-250, 300), new Vector2(250, 300), new Vector2(0, 0) };
        // Index 0 puts each stop before the tool among the siblings. The stops end up in reverse,
        // Stop2 first, so the drag cannot get its order from the siblings.
        for (var i = 0; i < stops.Length; i++) UiFixture.Box(canvas, $"Stop{i}", stops[i], new Vector2(60, 60)).SetSiblingIndex(0);
        var play = new PlayDriver(f.Engine, f.Host);

        play.Drag("Canvas/Tool", ["Canvas/Stop0", "Canvas/Stop1", "Canvas/Stop2"], 0.2f);

        // For each stop, the index of the first drag point within 2 units of its centre on screen,
        // or -1 if none came that near.
        var reached = stops.Select(s => trail.Points.FindIndex(p => Vector2.Distance(p, f.Engine.Ui.ScreenCenter(Find(canvas, s))) < 2f)).ToList();
        // Must be checked apart from the order, since -1, 5, 9 would also count as sorted.
        Assert.All(reached, r => Assert.True(r >= 0, "a stop was not reached"));
        // Rising indices mean the stops were passed in the order they were given.
        Assert.Equal(reached.Order(), reached);
        Assert.False(f.Host.PointerHeld);
    }

    /// <summary>
    /// Matches the position exactly, which works because the boxes were placed with these same
    /// vectors; First throws if none fits.
    /// </summary>
    private static RectTransform Find(SceneObject canvas, Vector2 at) =>
        canvas.Children.First(c => c.Name.StartsWith("Stop") && c.RectTransform!.AnchoredPosition == at).RectTransform!;
}
