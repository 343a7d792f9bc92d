/*
 * Checks how a tool of the mouth game slides in and out, and what the tooth pop-up does when no
 * tooth is waiting. The slide test steps simulated time to points before and after each movement
 * and compares positions with the manager's two markers. Its steps build on each other: the tool
 * slides in, is dragged, is removed and is then shown again.
 */
using System.Numerics;
using Animal;
using Tendwell.Engine;
using Xunit;

namespace Tendwell.Game.Tests.Pets;

public class MouthGameSlideTests
{
    /// <summary>
    /// The resting point of a slide in, 95% of the way from the off-screen marker to the on-screen
    /// one. With markers at 0 and 100 the tool stops at 95.
    /// </summary>
    private static Vector3 Short(MiniGame2Manager m) =>
        m.itemPositionOffScreen!.Position + (m.itemPositionOnScreen!.Position - m.itemPositionOffScreen.Position) * 0.95f;

    [Fact]
    public void AToolSlidesInFivePercentShortAndRestsThereThenSlidesOutWithoutItsDrag()
    {
        var w = new MouthWorld();
        var pliers = w.Manager.pliers!;
        Assert.False(pliers.GetComponent<BoxCollider2D>()!.Enabled);
        w.Play.Tap(MouthWorld.Main + "OpenMouthButton");
        // The slide waits 1 s, then takes 20 steps of 0.01 s.
        w.Play.Advance(0.9f);
        Assert.Equal(w.Manager.itemPositionOffScreen!.Position, pliers.Transform.Position);
        // That makes 1.5 seconds in all, past the end of the slide at 1 + 20 × 0.01 = 1.2 seconds.
        w.Play.Advance(0.6f);
        Assert.Equal(Short(w.Manager).Y, pliers.Transform.Position.Y, 3);
        Assert.True(pliers.GetComponent<BoxCollider2D>()!.Enabled, "a tool on the screen takes the finger");
        // The drag script must record the place where the slide stopped, as that is where a
        // released tool returns.
        Assert.Equal(pliers.Transform.LocalPosition, pliers.GetComponent<ItemDragScript>()!.startPosition);

        // Dragged and let go over nothing, it glides back to where its slide stopped.
        w.Play.Drag(MouthWorld.Tool(MouthMinigameScene.Pliers), new Vector2(500, 600), 0.2f);
        w.Play.Advance(1.5f);
        Assert.Equal(Short(w.Manager).Y, pliers.Transform.Position.Y, 1);

        w.Manager.RemoveItemFromScreen(pliers);
        w.Play.Advance(0.6f);
        Assert.Null(pliers.GetComponent<ItemDragScript>());
        Assert.False(pliers.GetComponent<BoxCollider2D>()!.Enabled);
        w.Play.Advance(0.3f);
        var off = w.Manager.itemPositionOffScreen.Position;
        var on = Short(w.Manager);
        // The slide out stops 5% short too, measured from the resting point. With markers at 0 and
        // 100 it goes from 95 towards 0 and stops at 4.75.
        Assert.Equal(on.Y + (off.Y - on.Y) * 0.95f, pliers.Transform.Position.Y, 2);

        // Without its drag a tool still slides, but nothing can take a resting place or a touch.
        w.Manager.ShowItemOnScreen(pliers);
        w.Play.Advance(1.5f);
        Assert.True(pliers.Transform.Position.Y > off.Y + 1f);
        Assert.False(pliers.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void ATeethChoiceWithNoPulledToothOnlyClosesThePopUp()
    {
        var w = new MouthWorld();
        // The pulled tooth is held in a static field, so it is cleared in case an earlier test
        // left one there.
        ToothSelectPopUp.tooth = null;
        var popup = w.Engine.FindIncludingInactive(MouthWorld.Choices)!;
        w.Engine.Find("Canvas")!.GetComponent<MenuManager>()!.ShowPopUpMenu(popup);
        w.Play.Advance(0.5f);
        w.Play.Tap(MouthWorld.Choices + "/AnimationHolder/Body/Tooth2");
        Assert.False(popup.ActiveSelf);
        for (var row = 0; row < 2; row++) Assert.False(w.Engine.FindIncludingInactive(w.Tooth(row) + "/NewTooth")!.ActiveSelf);
    }
}
