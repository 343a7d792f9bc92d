using Tendwell.Engine;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// The round green check mark is drawn like a button in every game. Where a scene gives one a button's place (on an
/// object named as a button, such as a panel's "Button" beside its close button), a child presses it: wherever the
/// scene holds one, shown at its start or later, it is the picture of a button with a receiver. A check that pops up
/// as a sign of work done (in a hint, over a won game) is no control and is not held to this.
/// </summary>
internal static class CheckMarksPress
{
    private static readonly string[] CheckButtonPictures = ["check_icon.svg", "check_mark.svg", "done_mark.svg"];

    public static void EveryCheckMarkIsAButtonThatDoesSomething(string scene)
    {
        var world = new ScreenWorld(scene);
        var dead = world.Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects())
            .Where(o => o.GetComponent<Image>() is { Sprite.Path: { } p } && CheckButtonPictures.Contains(Path.GetFileName(p)))
            .Where(o => InAButtonsPlace(o) && !OnAButton(o))
            .Select(o => o.Path).ToList();
        Assert.True(dead.Count == 0, $"a check mark that looks pressable but is no button on {scene}: {string.Join("; ", dead)}");
    }

    private static bool InAButtonsPlace(SceneObject o) =>
        o.Name.EndsWith("Button", StringComparison.Ordinal) || o.Parent?.Name.EndsWith("Button", StringComparison.Ordinal) == true;

    private static bool OnAButton(SceneObject o)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x.GetComponent<Button>() != null) return NoDeadButton.HasReceiver(x);
        return false;
    }
}
