using System.Numerics;
using Tendwell.Engine.Headless;
using Tendwell.Engine.Tests.Ui;

namespace Tendwell.Engine.Tests.Core;

/// <summary>A drag's hold lasts its whole frames every time, however often the same tool is dragged and however long the play.</summary>
public class PlayDriverHoldTests
{
    /// <summary>Counts the frames from the press on the tool to its release.</summary>
    private sealed class Held : Component, IPointerDownReceiver, IPointerUpReceiver
    {
        private int _down;
        public readonly List<int> Frames = new();
        public void OnPointerDown(PointerEvent e) => _down = SceneObject.Engine!.Time.FrameCount;
        public void OnPointerUp(PointerEvent e) => Frames.Add(SceneObject.Engine!.Time.FrameCount - _down);
    }

    [Theory]
    // seconds played before the drags (a long play lets a summed clock drift), hold seconds
    [InlineData(0f, 1f)]
    [InlineData(0f, 0.3f)]
    [InlineData(2000f, 1f)]
    [InlineData(30000f, 2.5f)]
    public void RepeatedDragsOfTheSameToolAllHoldTheFullTime(float playedBefore, float hold)
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var tool = UiFixture.Box(canvas, "Tool", new Vector2(-200, 0), new Vector2(100, 100));
        UiFixture.Box(canvas, "Spot", new Vector2(200, 0), new Vector2(100, 100)).SetSiblingIndex(0);
        var held = tool.AddComponent<Held>();
        var play = new PlayDriver(f.Engine, f.Host);
        play.Advance(playedBefore);

        play.Drag("Canvas/Tool", "Canvas/Spot");
        var withoutHold = held.Frames[0];
        for (var i = 0; i < 6; i++)
        {
            tool.RectTransform!.AnchoredPosition = new Vector2(-200, 0);
            play.Advance(0.5f);
            play.Drag("Canvas/Tool", "Canvas/Spot", hold);
        }

        var holdFrames = (int)MathF.Round(hold * 60f);
        Assert.All(held.Frames.Skip(1), n => Assert.Equal(withoutHold + holdFrames, n));
    }
}
