namespace Tendwell.Game.Tests.Shell;

/// <summary>"Common_Toolbox": tabs show a game's unlocked tools in their slots and clear its new marks.</summary>
public class ToolboxScreenTests
{
    private static string Slot(int t) => "Canvas/Shelves/Slot" + t;

    [Fact]
    public void A_tab_shows_the_unlocked_tools_in_their_own_slots_and_clears_the_new_marks()
    {
        var world = new DrawWorld().Load("Common_Splash");
        foreach (var t in new[] { 0, 3, 7 }) world.Toolbox.setNewToolUnlocked(2, t);
        world.Toolbox.setNewToolUnlocked(4, 1);
        world.Load(ToolboxScene.Name);

        // The screen opens on game 0 (its first three tools), and the tabs of games with new tools carry a dot.
        Assert.Equal(new[] { true, true, true, false, false, false, false, false }, Filled(world));
        Assert.Null(world.Engine.Find("Canvas/Tab0/RedDot"));
        Assert.NotNull(world.Engine.Find("Canvas/Tab2/RedDot"));
        Assert.NotNull(world.Engine.Find("Canvas/Tab4/RedDot"));
        Assert.Null(world.Engine.Find("Canvas/Tab1/RedDot"));

        world.Play.Tap("Canvas/Tab2");
        Assert.Equal(new[] { true, false, false, true, false, false, false, true }, Filled(world));
        Assert.Equal("01_AnimalCream", world.Engine.Find(Slot(0))!.Children.Single().Name);
        Assert.False(world.Toolbox.hasNewTool(2));
        Assert.Null(world.Engine.Find("Canvas/Tab2/RedDot"));
        Assert.NotNull(world.Engine.Find("Canvas/Tab2/ActiveBack"));
        Assert.Null(world.Engine.Find("Canvas/Tab0/ActiveBack"));
        Assert.NotNull(world.Engine.Find("Canvas/Tab4/RedDot")); // other tabs keep their dots
        Assert.True(world.Toolbox.hasNewTool(4));

        world.Play.Tap("Canvas/Tab2"); // the same tab again rebuilds the same tools
        Assert.Equal(3, world.Engine.FindComponent<ToolboxManager>()!.toolList.Count);
        world.Play.Tap("Canvas/Tab4");
        Assert.Equal(new[] { false, true, false, false, false, false, false, false }, Filled(world));

        world.Play.Tap("Canvas/HomeButton");
        world.Play.RunUntilScene(ToolboxData.HubScene, 1f);
    }

    private static bool[] Filled(DrawWorld world) =>
        Enumerable.Range(0, 8).Select(t => world.Engine.Find(Slot(t))!.Children.Count == 1).ToArray();
}
