/*
 * Drives the UI with a simulated pointer and checks which object a point hits, which handlers are
 * called, and how buttons and scroll views react. Tests build canvases with the UI fixture and use
 * its Down, MoveTo, Up and Tap helpers; small recording components note the calls they receive. A
 * scene is stepped after it is built, so that layout is in place before points are read or hit.
 * ButtonScene and Scroll prepare the two larger setups and return the parts the tests need.
 * Positions are screen pixels with y growing upwards.
 */
using System.Numerics;

namespace Tendwell.Engine.Tests.Ui;

public class PointerTests
{
    /// <summary>
    /// Receives button events bound by method name. Both methods write to one list, so a test can
    /// check the arguments and the order of the calls together.
    /// </summary>
    private sealed class Target : Component
    {
        public readonly List<object?> Got = new();
        public void Hit(int value) => Got.Add(value);
        public void HitName(string value) => Got.Add(value);
    }

    /// <summary>
    /// Notes pointer events in arrival order. It implements several receiver interfaces, so on a
    /// parent and child pair it shows which of them an event reached.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver,
        IPointerEnterReceiver, IPointerExitReceiver
    {
        public readonly List<string> Calls = new();
        public void OnPointerDown(PointerEvent e) => Calls.Add("down");
        public void OnPointerUp(PointerEvent e) => Calls.Add("up");
        public void OnPointerClick(PointerEvent e) => Calls.Add("click");
        public void OnPointerEnter(PointerEvent e) => Calls.Add("enter");
        public void OnPointerExit(PointerEvent e) => Calls.Add("exit");
    }

    /// <summary>
    /// The middle of the default 720 × 1280 screen, where a box at canvas position zero is centred.
    /// </summary>
    private static readonly Vector2 Centre = new(360, 640);

    [Fact]
    public void RaycastPicksTheTopmostGraphic()
    {
        var f = new UiFixture();
        var low = f.Canvas("Low", order: 0);
        var a = UiFixture.Box(low, "A", Vector2.Zero, new Vector2(200, 200));
        var b = UiFixture.Box(low, "B", Vector2.Zero, new Vector2(100, 100));
        f.Step();
        // Both boxes cover the centre and the later sibling is on top. B reaches 50 pixels from
        // the centre and A reaches 100, so an offset of 80 hits only A and one of 150 hits
        // nothing.
        Assert.Same(b, f.Engine.Ui.Raycast(Centre));
        Assert.Same(a, f.Engine.Ui.Raycast(Centre + new Vector2(80, 0)));
        Assert.Null(f.Engine.Ui.Raycast(Centre + new Vector2(150, 0)));

        // A canvas with a higher order wins even though it came first.
        var high = f.Canvas("High", order: 5);
        var c = UiFixture.Box(high, "C", Vector2.Zero, new Vector2(50, 50));
        f.Step();
        Assert.Same(c, f.Engine.Ui.Raycast(Centre));
        // Canvas order decides before hierarchy, so at -1 this canvas drops behind the one at 0
        // and B is found again.
        high.GetComponent<Canvas>()!.SortingOrder = -1;
        f.Step();
        Assert.Same(b, f.Engine.Ui.Raycast(Centre));
    }

    /// <summary>
    /// Goes through the ways an object can let the pointer pass. Four boxes' worth of area is not
    /// needed: the boxes coincide, so the object found shows which layer was skipped. Most settings
    /// are put back before the next is tried, and the raycasts follow a change without another
    /// step.
    /// </summary>
    [Fact]
    public void PassThroughCases()
    {
        var f = new UiFixture();
        var low = f.Canvas("Low");
        var below = UiFixture.Box(low, "Below", Vector2.Zero, new Vector2(200, 200));
        var high = f.Canvas("High", order: 1);
        var panel = UiFixture.Box(high, "Panel", Vector2.Zero, new Vector2(200, 200));
        var cover = UiFixture.Box(panel, "Cover", Vector2.Zero, new Vector2(200, 200));
        f.Step();
        Assert.Same(cover, f.Engine.Ui.Raycast(Centre));

        var group = panel.AddComponent<CanvasGroup>();
        // The group sits on the panel but also governs its child, so both are passed over and the
        // lower canvas is hit.
        group.BlocksRaycasts = false;
        Assert.Same(below, f.Engine.Ui.Raycast(Centre));
        group.BlocksRaycasts = true;
        Assert.Same(cover, f.Engine.Ui.Raycast(Centre));

        // Without its raycaster the whole canvas stops taking hits, though its graphics are still
        // there.
        high.GetComponent<GraphicRaycaster>()!.Enabled = false;
        Assert.Same(below, f.Engine.Ui.Raycast(Centre));
        high.GetComponent<GraphicRaycaster>()!.Enabled = true;

        // This flag concerns a single graphic: with the cover opted out, the panel behind it is
        // found, and only when both opt out does the hit reach the lower canvas.
        cover.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Same(panel, f.Engine.Ui.Raycast(Centre));
        panel.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Same(below, f.Engine.Ui.Raycast(Centre));

        panel.GetComponent<Image>()!.RaycastTarget = true;
        // The panel is a target again here, so it is its inactive state that lets the point
        // through.
        panel.SetActive(false);
        Assert.Same(below, f.Engine.Ui.Raycast(Centre));

        // The press really goes through: the object below is the one pressed.
        f.Tap(Centre);
        Assert.Same(below, f.Engine.Ui.Pointer.PressRaycast);
        Assert.Null(f.Engine.Ui.Selected); // an image is no selectable control
        Assert.True(f.Engine.Ui.IsPointerOverUi);
    }

    /// <summary>
    /// Builds one button, 200 units below the centre, whose click calls Hit with 7 on a target
    /// component held by the canvas. The step lays it out, so callers can ask for its screen
    /// position straight away.
    /// </summary>
    private static (UiFixture f, Button button, Target target) ButtonScene()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var target = canvas.AddComponent<Target>();
        var obj = UiFixture.Box(canvas, "Play", new Vector2(0, -200), new Vector2(300, 120));
        var button = obj.AddComponent<Button>();
        button.OnClick.Bind(target, "Hit", 7);
        f.Step();
        return (f, button, target);
    }

    [Fact]
    public void ButtonClickCallsTheBoundMethodWithItsArgument()
    {
        var (f, button, target) = ButtonScene();
        // Adds a second listener to the one from the scene builder; one tap must call both, in the
        // order they were bound.
        button.OnClick.Bind(target, "HitName", "second");
        f.Tap(button.SceneObject);
        Assert.Equal(new object?[] { 7, "second" }, target.Got);
        Assert.Same(button.SceneObject, f.Engine.Ui.Selected);
        // Pressing and releasing elsewhere does not click.
        f.Down(f.Engine.Ui.ScreenCenter(button.RectTransform));
        // The button spans x 210 to 510 and y 380 to 500, so (5, 5) is well outside it when the
        // pointer is released. The count stays at the two calls from the tap.
        f.MoveTo(new Vector2(5, 5));
        f.Up();
        Assert.Equal(2, target.Got.Count);
    }

    /// <summary>
    /// These strings must match the cases of the switch below. An unmatched one would block
    /// nothing, so the tap would click and the test would fail.
    /// </summary>
    public static TheoryData<string> BlockedCases => new() { "component disabled", "not interactable", "group not interactable", "object off" };

    [Theory]
    [MemberData(nameof(BlockedCases))]
    public void BlockedButtonDoesNotClick(string how)
    {
        var (f, button, target) = ButtonScene();
        // Taken while the button is still active and laid out, so that the tap lands on the same
        // point in all cases.
        var at = f.Engine.Ui.ScreenCenter(button.RectTransform);
        switch (how)
        {
            case "component disabled": button.Enabled = false; break;
            case "not interactable": button.Interactable = false; break;
            // The group goes on the canvas, the button's parent, which shows that being
            // non-interactable is passed down.
            case "group not interactable": button.SceneObject.Parent!.AddComponent<CanvasGroup>().Interactable = false; break;
            case "object off": button.SceneObject.SetActive(false); break;
        }
        f.Tap(at);
        Assert.Empty(target.Got);
    }

    [Fact]
    public void ButtonTintsItsGraphicWhilePressed()
    {
        var (f, button, _) = ButtonScene();
        var at = f.Engine.Ui.ScreenCenter(button.RectTransform);
        f.Down(at);
        var img = button.SceneObject.GetComponent<Image>()!;
        Assert.Equal(button.PressedColor, img.StateTint);
        // The button's image is the only graphic in the scene, so the last recorded sprite is the
        // button as drawn while pressed.
        var drawn = f.Renderer.Sprites[^1].Tint;
        Assert.Equal(button.PressedColor.R, drawn.R, 3);
        f.Up();
        Assert.NotEqual(button.PressedColor, img.StateTint);
        // The tint must follow this property at once, with no step in between.
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, img.StateTint);
    }

    [Fact]
    public void DisabledReceiverGetsNoPointerCallAndTheEventBubbles()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var parent = UiFixture.Box(canvas, "Parent", Vector2.Zero, new Vector2(300, 300));
        var child = UiFixture.Box(parent, "Child", Vector2.Zero, new Vector2(100, 100));
        var outer = parent.AddComponent<Recorder>();
        var inner = child.AddComponent<Recorder>();
        f.Step();
        f.Tap(Centre);
        // Enter and exit calls are filtered out, since moving the pointer onto the child produces
        // those too.
        Assert.Equal(new[] { "down", "up", "click" }, inner.Calls.Where(c => c is "down" or "up" or "click"));
        // The child handled the press and the click, so neither may go on to the parent.
        Assert.DoesNotContain("down", outer.Calls);
        Assert.DoesNotContain("click", outer.Calls);

        inner.Calls.Clear();
        outer.Calls.Clear();
        inner.Enabled = false;
        // Takes the pointer off the boxes first, so the second tap begins with a fresh approach.
        // The disabled child must not hear of leaving or of returning.
        f.Host.PointerPosition = Vector2.Zero;
        f.Step();
        f.Tap(Centre);
        Assert.Empty(inner.Calls);
        // The child's image is still what the pointer hits; with its receiver disabled, the search
        // for a handler goes on to the parent.
        Assert.Contains("down", outer.Calls);
        Assert.Contains("click", outer.Calls);
    }

    [Fact]
    public void EnterAndExitFollowThePointer()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var a = UiFixture.Box(canvas, "A", new Vector2(-200, 0), new Vector2(100, 100)).AddComponent<Recorder>();
        var b = UiFixture.Box(canvas, "B", new Vector2(200, 0), new Vector2(100, 100)).AddComponent<Recorder>();
        f.MoveTo(Centre + new Vector2(-200, 0));
        // Jumps from A straight to B, so one move has to end the hover on A and begin it on B.
        f.MoveTo(Centre + new Vector2(200, 0));
        f.MoveTo(Vector2.Zero);
        Assert.Equal(new[] { "enter", "exit" }, a.Calls);
        Assert.Equal(new[] { "enter", "exit" }, b.Calls);
        Assert.False(f.Engine.Ui.IsPointerOverUi);
    }

    // ---- scroll view ----

    private sealed class ScrollScene
    {
        /// <summary>
        /// Filled in by Scroll before the object is handed out, so tests never see the null values
        /// given here.
        /// </summary>
        public UiFixture F = null!;
        public ScrollRect Scroll = null!;
        public RectTransform Content = null!;
        public Button Button = null!;
        public Target Target = null!;
    }

    /// <summary>A 600 × 400 vertical scroll view whose content is 600 × 1400, top-aligned, with a button inside.</summary>
    private static ScrollScene Scroll(MovementType movement = MovementType.Elastic)
    {
        var s = new ScrollScene { F = new UiFixture() };
        var canvas = s.F.Canvas();
        var view = UiFixture.Box(canvas, "Scroll", Vector2.Zero, new Vector2(600, 400));
        var viewport = view.AddChild("Viewport");
        viewport.RectTransform!.StretchToParent();
        viewport.AddComponent<Image>();
        var content = viewport.AddChild("Content").RectTransform!;
        // The content is anchored to the viewport's top edge and has its pivot at its own top. An
        // anchored y of 0 therefore shows the start of the content, and larger values move it up,
        // to 1000 at the end. The zero width delta keeps it as wide as the viewport.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1400);
        var item = UiFixture.Box(content.Object, "Item", new Vector2(0, -100), new Vector2(200, 100));
        // Hangs the item from the content's top edge, so its offset of -100 counts from there and
        // it travels with the content.
        item.RectTransform!.AnchorMin = item.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        s.Button = item.AddComponent<Button>();
        s.Target = canvas.AddComponent<Target>();
        s.Button.OnClick.Bind(s.Target, "Hit", 1);
        s.Scroll = view.AddComponent<ScrollRect>();
        // Content and viewport must be assigned before the step, so the scroll view has both when
        // it first updates.
        s.Scroll.Content = content;
        s.Scroll.Viewport = viewport.RectTransform;
        s.Scroll.Horizontal = false;
        s.Scroll.MovementType = movement;
        s.Content = content;
        s.F.Step();
        return s;
    }

    [Fact]
    public void SmallMoveIsAClickBigMoveDragsTheScrollViewAndCancelsTheClick()
    {
        var s = Scroll();
        var at = s.F.Engine.Ui.ScreenCenter(s.Button.RectTransform);
        Assert.Same(s.Button.SceneObject, s.F.Engine.Ui.Raycast(at));

        s.F.Down(at);
        // Five pixels stay below the drag threshold, so the release still clicks and the content
        // does not move.
        s.F.MoveTo(at + new Vector2(0, 5));
        s.F.Up();
        Assert.Single(s.Target.Got);
        Assert.Equal(0f, s.Content.AnchoredPosition.Y, 3);

        s.F.Down(at);
        // Twenty pixels cross the threshold. The scroll view becomes the dragged object and the
        // button loses its press, which is why the later release does not click.
        s.F.MoveTo(at + new Vector2(0, 20));
        Assert.True(s.F.Engine.Ui.Pointer.Dragging);
        Assert.Same(s.Scroll.SceneObject, s.F.Engine.Ui.Pointer.PointerDrag);
        Assert.False(s.Button.IsPointerDown);
        s.F.MoveTo(at + new Vector2(0, 60));
        s.F.Up();
        // Still the one call from the first, short press.
        Assert.Single(s.Target.Got);
        // The drag starts where it crossed the threshold, as pointer drags do.
        Assert.True(s.Content.AnchoredPosition.Y > 30f, $"content at {s.Content.AnchoredPosition}");
    }

    [Fact]
    public void FlingKeepsScrollingWithDecayingVelocity()
    {
        var s = Scroll(MovementType.Clamped);
        // Inside the view, which covers y from 440 to 840 on screen.
        var start = new Vector2(360, 500);
        s.F.Down(start);
        // Moves 30 pixels at a time rather than in one jump, so the scroll view has several moves
        // from which to build up a velocity.
        for (var i = 1; i <= 6; i++) s.F.MoveTo(start + new Vector2(0, 30 * i));
        s.F.Up();
        var v0 = s.Scroll.Velocity.Y;
        var p0 = s.Content.AnchoredPosition.Y;
        Assert.True(v0 > 500f, $"velocity {v0}");
        s.F.Step(10);
        var v1 = s.Scroll.Velocity.Y;
        var p1 = s.Content.AnchoredPosition.Y;
        // Ten steps after release the speed must be lower but not yet gone, and the content must
        // have moved on by itself.
        Assert.True(v1 > 0f && v1 < v0, $"velocity {v0} → {v1}");
        Assert.True(p1 > p0, $"position {p0} → {p1}");
        // It comes to rest and never leaves the content's range (1400 - 400 = 1000).
        s.F.Step(600);
        Assert.Equal(0f, s.Scroll.Velocity.Y);
        Assert.InRange(s.Content.AnchoredPosition.Y, 0f, 1000.01f);
    }

    [Fact]
    public void ClampedBoundsHoldWhileDragging()
    {
        var s = Scroll(MovementType.Clamped);
        var start = new Vector2(360, 500);
        s.F.Down(start);
        // The content already shows its start, so dragging down has nowhere to go and the position
        // stays at 0.
        s.F.MoveTo(start + new Vector2(0, -300));
        Assert.Equal(0f, s.Content.AnchoredPosition.Y, 3);
        // Dragging up by 1500 asks for more than the range allows and must stop at 1400 - 400 =
        // 1000.
        s.F.MoveTo(start + new Vector2(0, 1500));
        Assert.Equal(1000f, s.Content.AnchoredPosition.Y, 2);
        s.F.Up();
        s.F.Step(60);
        Assert.Equal(1000f, s.Content.AnchoredPosition.Y, 2);
        // The vertical value runs from 1 at the start of the content to 0 at its end.
        Assert.Equal(0f, s.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ElasticBoundsSpringBack()
    {
        var s = Scroll(MovementType.Elastic);
        var start = new Vector2(360, 500);
        s.F.Down(start);
        s.F.MoveTo(start + new Vector2(0, -20));
        // Pulled 200 pixels past the start, the content may follow only part of the way, hence a
        // position between -200 and 0.
        s.F.MoveTo(start + new Vector2(0, -200));
        var over = s.Content.AnchoredPosition.Y;
        Assert.True(over < 0f && over > -200f, $"rubber band at {over}");
        s.F.Up();
        // After release the spring has 120 steps to bring the content back to its start, where the
        // normalized value is 1.
        s.F.Step(120);
        Assert.Equal(0f, s.Content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, s.Scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void NormalizedPositionAndValueChanged()
    {
        var s = Scroll();
        var values = new List<Vector2>();
        s.Scroll.OnValueChanged.AddListener(values.Add);
        s.Scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1000f, s.Content.AnchoredPosition.Y, 2);
        // Halfway through the range of 1000 is position 500. Both setters move the content at
        // once, before any step.
        s.Scroll.NormalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(500f, s.Content.AnchoredPosition.Y, 2);
        s.F.Step();
        // Two changes were made, but listeners hear of them once, in the step, with the final
        // value 0.5.
        Assert.Single(values);
        Assert.Equal(0.5f, values[0].Y, 3);
        // A velocity set from code scrolls the content too; positive y moves it up, towards its
        // end.
        s.Scroll.Velocity = new Vector2(0, 300);
        s.F.Step();
        Assert.True(s.Content.AnchoredPosition.Y > 500f);
    }

    [Fact]
    public void ViewportClipsDrawingAndTouches()
    {
        var s = Scroll();
        // Scroll the button out of the viewport: it is neither hit nor drawn unclipped.
        s.Scroll.VerticalNormalizedPosition = 0.5f;
        // The content has moved up by 500, more than the viewport's height of 400, which carries
        // the button near its top out of view. The step brings layout and drawing up to date.
        s.F.Step();
        var at = s.F.Engine.Ui.ScreenCenter(s.Button.RectTransform);
        Assert.NotSame(s.Button.SceneObject, s.F.Engine.Ui.Raycast(at));
        Assert.Contains("push", s.F.Renderer.Calls);
        var clip = s.F.Renderer.Clips[0];
        // A 600 × 400 area centred on (360, 640) has its lower-left corner at (60, 440).
        RectLayoutTests.AssertRect(new Rect(60, 440, 600, 400), clip);
        // Each pushed clip needs its pop, or the clipping would carry over to whatever is drawn
        // next.
        Assert.Equal(s.F.Renderer.Calls.Count(c => c == "push"), s.F.Renderer.Calls.Count(c => c == "pop"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_scroll_view_without_a_viewport_clips_its_content_unless_told_not_to(bool clips, bool outsideHit)
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var view = UiFixture.Box(canvas, "View", Vector2.Zero, new Vector2(200, 200));
        view.AddComponent<ScrollRect>(r => r.ClipsToView = clips);
        // The view spans x 260 to 460 and the card 610 to 710, so the card is on screen but wholly
        // outside the view. It can be hit only when clipping is off.
        var card = UiFixture.Box(view, "Card", new Vector2(300, 0), new Vector2(100, 100));
        f.Step();
        Assert.Equal(outsideHit, f.Engine.Ui.Raycast(f.Engine.Ui.ScreenCenter(card.RectTransform!)) == card);
    }
}
