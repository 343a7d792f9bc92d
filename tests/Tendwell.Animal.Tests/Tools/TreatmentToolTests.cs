/*
 * Tests the shared behaviour of tray tools in a small ToolWorld: how many spots they draw, how
 * contact time finishes a spot, the glide home, and the hand-over to a pop-up. Each test sets the
 * tool's fields in the world's builder, then drags it with the play driver and moves time on. A
 * spot's result is read from itemsDone, and a tool's finished work from the world's counter.
 */
using System.Numerics;
using Animal;
using Tendwell.Engine;
using Xunit;

namespace Tendwell.Game.Tests.Pets;

public class TreatmentToolTests
{
    [Theory]
    [InlineData(2, 4, new[] { 2, 3 })]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(1, 2, new[] { 1 })]
    public void ATrayToolDrawsFromItsMinimumUpToBelowItsMaximumAndTheRestGo(int min, int max, int[] allowed)
    {
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 8; seed++)
        {
            var w = new ToolWorld((w, _) => w.Tool("Tool", 0, t => { t.targetItemsCountMin = min; t.targetItemsCountMax = max; }), spots: 4, seed: seed);
            var tool = w.ToolAt("Tool");
            seen.Add(tool.targetItems.Count);
            Assert.Equal(tool.targetItems.Count, tool.itemsDone.Count);
            // Of the four spots placed, only the drawn ones may remain in the world.
            Assert.Equal(tool.targetItems.Count, w.Spots.Count);
        }
        // A subset is asked for, since eight seeds need not hit each allowed count; the maximum is
        // exclusive, so 2 to 4 allows 2 and 3, while 3 to 3 still gives 3.
        Assert.Subset(allowed.ToHashSet(), seen);
    }

    [Fact]
    public void AHeldToolFinishesItsSpotAfterItsContactTimeAndReportsThePhaseOnce()
    {
        var w = new ToolWorld((w, _) => w.Tool("Brush", 0, t => { t.progressTime = 1f; t.itemsProgressSpeed = 1f; }), spots: 1);
        var spot = "Canvas/Spots/Spot1";
        // Half a second of the one second needed leaves the spot unfinished.
        w.Play.Drag("Canvas/Tray/Brush", spot, 0.5f);
        Assert.False(w.ToolAt("Brush").itemsDone[0]);
        Assert.Equal(0, w.Counter.Count);

        w.Play.Advance(1.5f);
        // 0.8 seconds alone would be too short; added to the first 0.5 it makes 1.3, so contact
        // time has to carry over between visits.
        w.Play.Drag("Canvas/Tray/Brush", spot, 0.8f);
        Assert.True(w.ToolAt("Brush").itemsDone[0]);
        w.Play.Advance(1.5f);
        // Another visit to a finished spot must not report again, so the counter stays at 1.
        w.Play.Drag("Canvas/Tray/Brush", spot, 0.5f);
        Assert.Equal(1, w.Counter.Count);
    }

    [Fact]
    public void AToolGlidingHomeCannotBeGrabbedUntilItIsThere()
    {
        var w = new ToolWorld((w, _) => w.Tool("Brush", 0, _ => { }), spots: 1);
        var drag = w.Engine.Find("Canvas/Tray/Brush")!.GetComponent<ItemDragScript>()!;
        // Dropped away from the spot, the tool starts its glide home.
        w.Play.Drag("Canvas/Tray/Brush", new Vector2(360, 900));
        // The press is set on the host directly, at the tool's position in mid-glide, to catch it
        // before it arrives.
        w.Host.PointerPosition = w.Play.ScreenPoint(w.Engine.Find("Canvas/Tray/Brush")!);
        w.Host.PointerHeld = true;
        w.Play.Frame();
        Assert.False(drag.isHoldingItem);
        w.Host.PointerHeld = false;
        w.Play.Advance(2f);
        Assert.False(drag.returningToStartPosition);
        w.Play.Drag("Canvas/Tray/Brush", "Canvas/Spots/Spot1", 0.1f);
        // The tool can be gliding again only if this second drag really picked it up.
        Assert.True(drag.returningToStartPosition);
    }

    [Fact]
    public void AShortWorkingTimeFinishesTheSpotItArrivedOnAndNoLockOutlivesTheUnlock()
    {
        var w = new ToolWorld((w, _) =>
        {
            // An animated tool forgets its spot when it leaves it on the way home; the unlock at the end of its
            // short working time comes before the lock of its arrival would land.
            w.Tool("Thermometer", -120, t =>
            {
                t.justDragToAppropriatePlace = t.needsWaitTime = t.itemAnimatedWhenOverItem = true;
                // Equal bounds draw both spots, so Spot1 is certain to be a target and one visit
                // leaves the work half done.
                t.targetItemsCountMin = t.targetItemsCountMax = 2;
                t.waitTime = 0.1f;
            });
            // A second tool with no targets, there to show that the lock on its neighbours is
            // lifted too.
            w.Tool("Other", 120, t => t.allTargetItems = new());
        }, spots: 2);
        var spot = w.Spots[0];
        w.Play.Drag("Canvas/Tray/Thermometer", "Canvas/Spots/Spot1", 0.5f);
        w.Play.Advance(2f);

        var tool = w.ToolAt("Thermometer");
        Assert.Null(tool.activeSceneObject);
        // The index is looked up because the drawn order need not be the order in the scene.
        Assert.True(tool.itemsDone[tool.targetItems.IndexOf(spot)]);
        Assert.Equal(0, w.Counter.Count);
        Assert.All(w.Tray.Children, o => Assert.True(o.GetComponent<ItemDragScript>()!.Enabled, o.Name + " can be dragged again"));
    }

    /// <summary>
    /// Builds a tool that opens a pop-up with a single choice, wired to each other. The panel is
    /// hidden last, after its parts are in place, so that the tool's arrival is what opens it.
    /// </summary>
    private static void PopUp(ToolWorld w, SceneObject canvas, bool wait)
    {
        var popup = AnimalFrameKit.Panel(canvas, "Choices", w.Engine, new Vector2(400, 300), "art/Animal/Popups/popup_tray.svg");
        var tool = w.Tool("Thermometer", 0, t =>
        {
            t.justDragToAppropriatePlace = t.opensPopup = t.needSpriteSetAndAnimationPlay = true;
            t.needsWaitTime = wait;
            t.waitTime = 0.5f;
            t.itemPopup = popup;
        });
        var choice = SceneKit.Place(popup.Find("AnimationHolder/Body")!.AddChild("Choice", ui: true), Vector2.Zero, new Vector2(120, 120));
        choice.AddComponent<Image>();
        var item = choice.AddComponent<PopupItem>(p => { p.type = PopUpItemType.Thermometer; p.itemForThisPopup = tool.SceneObject; p.popup = popup; });
        choice.AddComponent<Button>(b => b.OnClick.Bind(item, nameof(PopupItem.PopupItemClicked)));
        popup.SetActive(false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APopUpToolLeavesItsReportToTheChoiceAndATimedOneWorksFromTheChoice(bool wait)
    {
        var w = new ToolWorld((w, canvas) => PopUp(w, canvas, wait), spots: 1);
        w.Play.Drag("Canvas/Tray/Thermometer", "Canvas/Spots/Spot1", 0.5f);
        w.Play.Advance(1f);
        var tool = w.ToolAt("Thermometer");
        Assert.True(w.Engine.FindIncludingInactive("Canvas/Choices")!.ActiveInHierarchy);
        // Without a working time the spot is done on arrival; with one it waits for the choice. In
        // both cases nothing is reported yet.
        Assert.Equal(!wait, tool.itemsDone[0]);
        Assert.Equal(0, w.Counter.Count);

        w.Play.Tap("Canvas/Choices/AnimationHolder/Body/Choice");
        // The timed tool starts its half second of work only from the choice, so it gets longer to
        // finish and free the tray.
        w.Play.Advance(wait ? 5f : 1f);
        Assert.True(tool.itemsDone[0]);
        Assert.Equal(1, w.Counter.Count);
        Assert.False(w.Engine.FindIncludingInactive("Canvas/Choices")!.ActiveInHierarchy);
        Assert.True(tool.GetComponent<ItemDragScript>()!.Enabled);
    }
}
