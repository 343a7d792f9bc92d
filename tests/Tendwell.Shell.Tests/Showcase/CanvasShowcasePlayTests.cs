using System.Numerics;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Showcase;

namespace Tendwell.Game.Tests.Showcase;

/// <summary>The canvas showcase: a collider under a camera-space canvas pressed and dragged, a burst above the panel, the selected object read.</summary>
public class CanvasShowcasePlayTests
{
    private static (PlayDriver play, HeadlessHost host) Start()
    {
        var host = new HeadlessHost { RecordSprites = true };
        var engine = host.CreateEngine();
        engine.Log.ThrowOnError = true;
        engine.Dispatcher.StrictNames = true;
        GameContent.Register(engine);
        engine.Scenes.LoadImmediately(CanvasShowcaseScene.Name);
        var play = new PlayDriver(engine, host);
        play.Advance(0.1f);
        return (play, host);
    }

    [Fact]
    public void TheGermIsDraggedByItsColliderOntoTheToothAndTheBurstShowsAboveThePanel()
    {
        var (play, host) = Start();
        var game = play.Engine.FindComponent<CanvasShowcaseGame>()!;
        var germ = play.Engine.FindComponent<CanvasShowcaseGerm>()!;
        Assert.True(play.Engine.Find("Canvas")!.GetComponent<Canvas>()!.IsCameraSpace);

        // Let go beside the tooth: it goes home uncounted.
        play.Drag("Canvas/Panel/Germ", new Vector2(80, 1100));
        Assert.Equal(0, game.Cleaned);
        Assert.Equal(CanvasShowcaseScene.GermHome - new Vector2(0, 170), germ.SceneObject.RectTransform!.AnchoredPosition);

        play.Drag("Canvas/Panel/Germ", "Canvas/Tooth", holdSeconds: 0.2f);
        Assert.Equal(1, game.Cleaned);
        Assert.Equal("Cleaned: 1", play.Engine.Find("Canvas/ScoreLabel")!.GetComponent<Text>()!.Content);
        play.Advance(0.2f);
        Assert.True(game.Burst!.IsPlaying);
        var names = host.LastFrameSprites.Select(s => s.Sprite.Name).ToList();
        var panel = names.IndexOf("white"); // the panel is a plain quad
        var firstStar = names.FindIndex(n => n.Contains("star"));
        Assert.True(panel >= 0 && firstStar > panel, $"stars after the panel: {string.Join(",", names)}");
    }

    [Fact]
    public void TheCraneButtonsAreReadThroughTheSelectedObject()
    {
        var (play, _) = Start();
        var tooth = play.Engine.Find("Canvas/Tooth")!.RectTransform!;
        play.Tap("Canvas/RightButton");
        Assert.Equal("RightButton", play.Engine.Ui.Selected?.Name);
        Assert.Equal("Selected: RightButton", play.Engine.Find("Canvas/SelectedLabel")!.GetComponent<Text>()!.Content);
        var afterTap = tooth.AnchoredPosition.X;
        Assert.True(afterTap > CanvasShowcaseScene.ToothHome.X);

        // Held on the left button, the tooth travels left while it is the selected object.
        var left = play.ScreenPoint(play.Engine.Find("Canvas/LeftButton")!);
        play.Host.PointerPosition = left;
        play.Host.PointerHeld = true;
        play.Advance(0.5f);
        Assert.Equal("LeftButton", play.Engine.Ui.Selected?.Name);
        Assert.True(tooth.AnchoredPosition.X < afterTap - 100f, $"tooth at {tooth.AnchoredPosition.X}");
        play.Host.PointerHeld = false;
        play.Advance(0.1f);

        // A press on the panel (no control) clears the selection.
        play.Tap("Canvas/Panel");
        Assert.Null(play.Engine.Ui.Selected);
    }
}
