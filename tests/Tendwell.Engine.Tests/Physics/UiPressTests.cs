using System.Numerics;
using Tendwell.Engine.Tests.Ui;

namespace Tendwell.Engine.Tests.Physics;

/// <summary>Presses and drags on colliders under canvases and in the world, and UI graphics blocking them.</summary>
public class UiPressTests
{
    private static readonly Vector2 Spot = new(460f, 440f); // canvas point (100, -200), world point (1, -2)

    /// <summary>A camera, a canvas of that mode with a pressable "Germ" at <see cref="Spot"/>, and a pressable world "Rock" under it.</summary>
    private static (UiFixture f, List<string> log, SceneObject canvas) Scene(CanvasRenderMode mode, float plane)
    {
        var f = CanvasSpaceTests.WithCamera();
        var log = new List<string>();
        var rock = f.Scene.AddRoot("Rock");
        rock.Transform.Position = new Vector3(1f, -2f, 0f);
        rock.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
        rock.AddComponent<Recorder>(r => { r.Label = "Rock"; r.Sink = log; });
        var canvas = CanvasSpaceTests.Canvas(f, mode, plane: plane);
        var germ = canvas.AddChild("Germ", ui: true);
        germ.RectTransform!.AnchoredPosition = new Vector2(100, -200);
        germ.RectTransform.SizeDelta = new Vector2(80, 80);
        // Canvas units, as a collider under a canvas is authored: 40 canvas units = 0.4 world units.
        germ.AddComponent<CircleCollider2D>(c => c.Radius = 40f);
        germ.AddComponent<Recorder>(r => { r.Label = "Germ"; r.Sink = log; });
        f.Step();
        return (f, log, canvas);
    }

    [Theory]
    // mode, plane distance, press point (offset from the spot, pixels) → who is pressed
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay, 100f, 0f, "Germ")]   // an overlay is above the world
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay, 100f, 45f, "Rock")]  // outside the germ, inside the rock
    [InlineData(CanvasRenderMode.ScreenSpaceCamera, 5f, 0f, "Germ")]      // canvas plane at z = -5: nearer than the rock
    [InlineData(CanvasRenderMode.ScreenSpaceCamera, 100f, 0f, "Rock")]    // canvas plane at z = 90: behind the rock
    [InlineData(CanvasRenderMode.ScreenSpaceCamera, 5f, 45f, "Rock")]
    [InlineData(CanvasRenderMode.ScreenSpaceCamera, 5f, 80f, "")]         // neither
    public void AColliderUnderACanvasTakesPressesAtItsScreenPoint(CanvasRenderMode mode, float plane, float offset, string expected)
    {
        var (f, log, _) = Scene(mode, plane);
        f.Tap(Spot + new Vector2(offset, 0));
        Assert.Equal(expected == "" ? "" : $"{expected}:press,{expected}:release", string.Join(",", log));
    }

    [Theory]
    // blocks world presses?, a graphic covering the spot is drawn: "none" / "below" the germ / "above" it / "onGerm" → who is pressed
    [InlineData(false, "above", "Germ")]
    [InlineData(true, "none", "Germ")]
    [InlineData(true, "below", "Germ")]
    [InlineData(true, "above", "")]
    [InlineData(true, "onGerm", "Germ")]   // the germ's own picture does not block its own collider
    public void AGraphicOnTopBlocksAPressOnAColliderUnderIt(bool blocks, string cover, string expected)
    {
        foreach (var mode in new[] { CanvasRenderMode.ScreenSpaceOverlay, CanvasRenderMode.ScreenSpaceCamera })
        {
            var (f, log, canvas) = Scene(mode, 5f);
            canvas.GetComponent<GraphicRaycaster>()!.BlocksWorldPresses = blocks;
            var germ = canvas.Find("Germ")!;
            if (cover == "onGerm") germ.AddComponent<Image>();
            else if (cover != "none")
            {
                var panel = UiFixture.Box(canvas, "Panel", new Vector2(100, -200), new Vector2(300, 300));
                if (cover == "below") panel.SetSiblingIndex(0);
            }
            f.Step();
            f.Tap(Spot);
            Assert.True((expected == "" ? "" : $"{expected}:press,{expected}:release") == string.Join(",", log), $"{mode}: {string.Join(",", log)}");
        }
    }

    [Fact]
    public void AnOverlayGraphicThatBlocksAlsoShieldsTheWorldBelow()
    {
        var (f, log, canvas) = Scene(CanvasRenderMode.ScreenSpaceOverlay, 100f);
        canvas.GetComponent<GraphicRaycaster>()!.BlocksWorldPresses = true;
        UiFixture.Box(canvas, "Panel", new Vector2(-100, 200), new Vector2(200, 200));
        var rockBehind = f.Scene.AddRoot("Stone");
        rockBehind.Transform.Position = new Vector3(-1f, 2f, 0f);
        rockBehind.AddComponent<BoxCollider2D>();
        rockBehind.AddComponent<Recorder>(r => { r.Label = "Stone"; r.Sink = log; });
        f.Step();
        f.Tap(new Vector2(260f, 840f));
        Assert.Empty(log);
        canvas.GetComponent<GraphicRaycaster>()!.BlocksWorldPresses = false;
        f.Tap(new Vector2(260f, 840f));
        Assert.Equal("Stone:press,Stone:release", string.Join(",", log));
    }

    [Fact]
    public void AColliderDragBeginsAtTheThresholdMovesOnlyWhenTheFingerMovesAndEndsOnRelease()
    {
        foreach (var mode in new[] { CanvasRenderMode.ScreenSpaceOverlay, CanvasRenderMode.ScreenSpaceCamera })
        {
            var (f, log, _) = Scene(mode, 5f);
            f.Engine.Ui.DragThreshold = 10f;
            // Table: pointer offset from the spot and held, each frame → calls that frame.
            var frames = new (float dx, bool held, string expected)[]
            {
                (0f, true, "Germ:press"),
                (0f, true, "Germ:drag"),
                (6f, true, "Germ:drag"),                                    // under the threshold
                (12f, true, "Germ:drag,Germ:dragbegin,Germ:dragmoved"),
                (12f, true, "Germ:drag"),                                   // held still: no move
                (30f, true, "Germ:drag,Germ:dragmoved"),
                (30f, false, "Germ:release,Germ:dragend"),
                (0f, true, "Germ:press"),
                (0f, false, "Germ:release"),                                // no drag, no drag end
            };
            for (var i = 0; i < frames.Length; i++)
            {
                log.Clear();
                f.Host.PointerPosition = Spot + new Vector2(frames[i].dx, 0);
                f.Host.PointerHeld = frames[i].held;
                f.Step();
                Assert.True(frames[i].expected == string.Join(",", log), $"{mode} frame {i}: {string.Join(",", log)}");
                if (i == 3) Assert.True(f.Engine.Physics.IsDragging);
            }
            Assert.False(f.Engine.Physics.IsDragging);
        }
    }

    private sealed class Recorder : Component
    {
        public string Label = "";
        public List<string> Sink = new();
        protected internal override void OnPress() => Sink.Add($"{Label}:press");
        protected internal override void OnPressDrag() => Sink.Add($"{Label}:drag");
        protected internal override void OnRelease() => Sink.Add($"{Label}:release");
        protected internal override void OnPressDragBegin() => Sink.Add($"{Label}:dragbegin");
        protected internal override void OnPressDragMoved() => Sink.Add($"{Label}:dragmoved");
        protected internal override void OnPressDragEnd() => Sink.Add($"{Label}:dragend");
    }
}
