namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// From every screen the back key leads to the hub, and nothing inside a game quits the app; from every screen with
/// a Home button, tapping Home on each screen in turn leads to the hub.
/// </summary>
internal static class BackFromAnywhere
{
    public static void RepeatedBackReachesTheHubAndNeverQuits(string scene)
    {
        var world = new ScreenWorld(scene);
        var seen = new List<string> { world.Active };
        for (var press = 0; press < 8 && world.Active != ScreenWorld.Hub && !world.Host.QuitRequested; press++)
        {
            world.Host.PressBack();
            world.Play.Advance(2.5f);
            if (seen[^1] != world.Active) seen.Add(world.Active);
        }
        if (KnownScreenDefects.NoWayBack.ContainsKey(scene)) return;
        Assert.False(world.Host.QuitRequested, $"back quit the app from {string.Join(" → ", seen)}");
        Assert.True(world.Active == ScreenWorld.Hub, $"back from {scene} went {string.Join(" → ", seen)}, not to the hub");
    }

    public static void HomeOnEachScreenReachesTheHub(string scene)
    {
        var world = new ScreenWorld(scene);
        var seen = new List<string> { world.Active };
        for (var press = 0; press < 6 && world.Active != ScreenWorld.Hub; press++)
        {
            var home = HomeButton(world);
            if (home == null)
            {
                if (KnownScreenDefects.NoHome.ContainsKey(world.Active) || (press == 0 && scene == ScreenWorld.Hub)) return;
                Assert.Fail($"no Home button on {world.Active} (reached from {string.Join(" → ", seen)})");
            }
            world.Play.Tap(home!.Path);
            world.Play.Advance(2.5f);
            GameTile.CloseAd(world.Play);
            if (seen[^1] != world.Active) seen.Add(world.Active);
        }
        Assert.False(world.Host.QuitRequested);
        Assert.True(world.Active == ScreenWorld.Hub, $"Home from {scene} went {string.Join(" → ", seen)}, not to the hub");
    }

    // The pet care mini-games name theirs "ButtonHome", as their frame's paths do.
    private static Tendwell.Engine.SceneObject? HomeButton(ScreenWorld world) =>
        world.Engine.Scenes.Active?.AllObjects().FirstOrDefault(o => o.Name is "HomeButton" or "ButtonHome" && o.ActiveInHierarchy);
}
