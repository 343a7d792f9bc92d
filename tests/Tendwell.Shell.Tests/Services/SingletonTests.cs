/*
 * Checks how singleton components and assets find, create and replace their instance, and which
 * one wins when there are two. Most tests go through the Engine helper, which builds scene "S"
 * from a callback and also registers a nearly empty "Other" scene, so that a scene change can show
 * what survives. The Instance properties are static and are read after the helper has made its
 * engine.
 */
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;
using Root = TolvaneSDK.TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class SingletonTests
{
    private static GameEngine Engine(Action<Scene> build)
    {
        var host = new HeadlessHost();
        var engine = host.CreateEngine(new DirectoryAssetSource(Path.GetTempPath()));
        GameContent.Register(engine);
        engine.Scenes.Register("S", (scene, _) => build(scene));
        engine.Scenes.Register("Other", (scene, _) => scene.AddRoot("Plain"));
        engine.Scenes.LoadImmediately("S");
        // One frame has already run when a test gets the engine, so a test that steps again is
        // looking at the second frame.
        engine.Step(1 / 60f);
        return engine;
    }

    [Fact]
    public void A_missing_instance_is_created_once_per_scene_named_after_its_type()
    {
        // The scene is left empty, so reading Instance has nothing to find and must create the
        // component.
        var engine = Engine(_ => { });
        var first = StatManager.Instance;
        Assert.Same(first, StatManager.Instance);
        Assert.Equal("TolvaneSDK.StatManager", first.SceneObject.Name);
        Assert.Same(engine.Scenes.Active, first.SceneObject.Scene);

        engine.Scenes.LoadImmediately("Other"); // the created one ends with its scene
        var second = StatManager.Instance;
        Assert.NotSame(first, second);
        // Exactly one is left: the first went with scene "S", and the second was made on demand in
        // "Other".
        Assert.Single(engine.FindComponents<StatManager>());
    }

    [Fact]
    public void An_instance_in_the_scene_is_found_and_a_destroyed_one_is_searched_again()
    {
        var engine = Engine(scene =>
        {
            scene.AddRoot("A").AddComponent<StatManager>();
            scene.AddRoot("B").AddComponent<StatManager>();
        });
        var found = StatManager.Instance;
        Assert.Equal("A", found.Name);

        engine.Destroy(found.SceneObject);
        // The frame gives the destruction time to take effect before Instance is asked again and
        // has to fall back to the object on B.
        engine.Step(1 / 60f);
        Assert.Equal("B", StatManager.Instance.Name);
    }

    [Fact]
    public void Check_instance_removes_a_second_component_but_keeps_its_object()
    {
        var engine = Engine(scene =>
        {
            scene.AddRoot("A").AddComponent<StatManager>();
            scene.AddRoot("B").AddComponent<StatManager>();
        });
        var second = engine.FindComponents<StatManager>()[1];
        // The check answers true for the current instance and false for the other; the false
        // answer also removes that component, which is verified after a frame, while its object B
        // stays.
        Assert.True(StatManager.Instance.CheckInstance());
        Assert.False(second.CheckInstance());
        engine.Step(1 / 60f);

        Assert.False(second.IsAlive);
        Assert.NotNull(engine.Find("B"));
    }

    [Fact]
    public void Of_two_services_roots_the_first_wins_and_only_it_starts_the_services()
    {
        // Captured by the build callback, which runs inside the helper, so both are set by the
        // time it returns.
        StatManager? firstStats = null, secondStats = null;
        var engine = Engine(scene =>
        {
            var a = scene.AddRoot("RootA");
            firstStats = a.AddComponent<StatManager>();
            a.AddComponent<Root>(r => r.statManager = firstStats);
            var b = scene.AddRoot("RootB");
            secondStats = b.AddComponent<StatManager>();
            b.AddComponent<Root>(r => r.statManager = secondStats);
        });
        engine.Step(1 / 60f);

        Assert.Equal("RootA", Root.Instance.Name);
        // RootB is looked for among the persistent roots and then everywhere, inactive objects
        // included, so a merely hidden duplicate would fail the test.
        Assert.DoesNotContain(engine.Scenes.Persistent.Roots, r => r.Name == "RootB");
        Assert.Null(engine.FindIncludingInactive("RootB"));
        Assert.True(firstStats!.servicesInitialized);
        Assert.False(secondStats!.servicesInitialized);

        engine.Scenes.LoadImmediately("Other"); // the winner and its managers survive
        Assert.Same(firstStats, StatManager.Instance);
        Assert.Equal("RootA", Root.Instance.Name);
    }

    [Fact]
    public void A_root_loaded_again_later_removes_itself()
    {
        var engine = Engine(scene => scene.AddRoot("Root").AddComponent<Root>());
        var first = Root.Instance;
        // Loading "S" again builds a second Root beside the surviving first one; after a frame
        // only the first may remain.
        engine.Scenes.LoadImmediately("S");
        engine.Step(1 / 60f);

        Assert.Same(first, Root.Instance);
        Assert.Single(engine.FindComponents<Root>(includeInactive: true));
    }

    /// <summary>
    /// Private to this class, so no other test class can create one and upset the null check on the
    /// static Instance.
    /// </summary>
    private sealed class TestAsset : SingletonAsset<TestAsset>;

    [Fact]
    public void A_data_asset_is_nothing_until_one_is_loaded()
    {
        Assert.Null(TestAsset.Instance);
        var asset = new TestAsset();
        // A second asset must not replace the first: Instance still has to be the one created
        // earlier.
        _ = new TestAsset();
        Assert.Same(asset, TestAsset.Instance);
    }
}
