using System.Numerics;

namespace Tendwell.Engine.Tests.Ui;

/// <summary>The UI's selected object is the selectable control under the last press.</summary>
public class SelectedTests
{
    [Theory]
    // what is pressed → what is selected afterwards ("" = nothing)
    [InlineData("Play", "Play")]                   // a button
    [InlineData("Play/Icon", "Play")]              // a picture on a button: the button
    [InlineData("Locked", "")]                     // a button that is not interactable
    [InlineData("Scroll/Content/Card", "Scroll")]  // an item of a scroll view: the scroll view
    [InlineData("Scroll/Content/Buy", "Buy")]      // a button inside a scroll view: the button
    [InlineData("Picture", "")]                    // a graphic that takes rays but is no control
    [InlineData("", "")]                           // no UI at all
    public void APressSelectsTheNearestSelectableControlOrClearsTheSelection(string pressed, string selected)
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var play = UiFixture.Box(canvas, "Play", new Vector2(0, 400), new Vector2(200, 100));
        play.AddComponent<Button>();
        UiFixture.Box(play, "Icon", Vector2.Zero, new Vector2(40, 40));
        var locked = UiFixture.Box(canvas, "Locked", new Vector2(0, 250), new Vector2(200, 100));
        locked.AddComponent<Button>().Interactable = false;
        var scroll = UiFixture.Box(canvas, "Scroll", new Vector2(0, 0), new Vector2(600, 200));
        var content = UiFixture.Box(scroll, "Content", Vector2.Zero, new Vector2(600, 200));
        scroll.AddComponent<ScrollRect>().Content = content.RectTransform;
        UiFixture.Box(content, "Card", new Vector2(-150, 0), new Vector2(100, 100));
        UiFixture.Box(content, "Buy", new Vector2(150, 0), new Vector2(100, 100)).AddComponent<Button>();
        UiFixture.Box(canvas, "Picture", new Vector2(0, -300), new Vector2(200, 100));
        f.Step();

        // Something else is selected first, so that clearing shows.
        f.Tap(play);
        Assert.Same(play, f.Engine.Ui.Selected);
        if (pressed == "") f.Tap(new Vector2(10, 10));
        else f.Tap(canvas.Find(pressed)!);
        Assert.Equal(selected, f.Engine.Ui.Selected?.Name ?? "");
    }
}
