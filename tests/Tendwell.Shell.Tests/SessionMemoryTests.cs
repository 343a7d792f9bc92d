using System.Runtime.CompilerServices;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests;

/// <summary>
/// A long session in one process, as the window's --play plays one road after another: each road in an engine of
/// its own that ends when the road does. What the games keep in their statics must not keep an ended engine, its
/// scenes and its sounds alive, or memory grows with every game visited.
/// </summary>
public class SessionMemoryTests
{
    [Fact]
    public void Every_road_in_turn_leaves_no_ended_engine_alive_and_the_heap_bounded()
    {
        var roads = GameRegistry.Games.SelectMany(g => g.Roads).Order(StringComparer.Ordinal).ToList();
        var kept = new List<string>();
        long? first = null, most = 0;
        foreach (var road in roads)
        {
            var (engine, scene) = PlayAndEnd(road);
            Collect();
            if (engine.IsAlive || scene.IsAlive) kept.Add(road);
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            first ??= heap;
            most = Math.Max(most.Value, heap);
        }

        Assert.Empty(kept);
        // One engine's worth at most: an ended engine and its synthesised sounds are several MB each.
        Assert.True(most - first < 8L << 20, $"the heap grew from {first >> 20} MB to {most >> 20} MB over {roads.Count} roads");
    }

    [Fact]
    public void An_ended_engine_has_destroyed_its_scenes_and_the_kept_objects()
    {
        var (host, engine) = (new HeadlessHost(), (GameEngine?)null);
        engine = host.CreateEngine(null, PlayScript.CreateClock(), 1);
        GameContent.Register(engine);
        engine.Scenes.LoadImmediately(GameContent.FirstScene);
        for (var i = 0; i < 120; i++) engine.Step(1f / 60);
        var objects = engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).ToList();
        Assert.Contains(objects, o => o.Scene == engine.Scenes.Persistent);
        var ended = 0;
        engine.Ended += () => ended++;

        engine.End();
        engine.End();

        Assert.All(objects, o => Assert.False(o.IsAlive, o.Name));
        Assert.Null(engine.Scenes.Active);
        Assert.Equal(1, ended);
        Assert.False(GameRuntime.HasEngine);
    }

    public static IEnumerable<object[]> Scenes() => ScreenChecks.ScreenWorld.Registered();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void An_engine_ends_from_any_scene_with_no_error_and_nothing_left_alive(string scene)
    {
        var world = new ScreenChecks.ScreenWorld(scene);
        world.Engine.Dispatcher.StrictNames = true;
        var objects = world.Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).ToList();

        world.Engine.End(); // a logged error throws

        Assert.All(objects, o => Assert.False(o.IsAlive, o.Path));
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    // Apart, so that no local of the caller keeps the engine.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Engine, WeakReference Scene) PlayAndEnd(string road)
    {
        var script = RoadRun.Load(road);
        var host = new HeadlessHost(GameStart.DrawLeadsBack("session"));
        var engine = host.CreateEngine(null, PlayScript.CreateClock(), script.Seed);
        engine.Log.ThrowOnError = true;
        engine.Dispatcher.StrictNames = true;
        GameContent.Register(engine);
        ScriptedRun.Prepare(engine, script);
        engine.Scenes.LoadImmediately(GameContent.FirstScene);
        script.Run(new PlayDriver(engine, host));
        var scene = new WeakReference(engine.Scenes.Active);
        engine.NotifyQuit();
        engine.End();
        return (new WeakReference(engine), scene);
    }
}
