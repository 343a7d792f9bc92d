/*
 * Checks how a tapping tool picks its targets from a list of candidate spots when it is set up.
 * Each case builds a small scene in a headless engine, calls SetItemAwake by hand, steps one frame
 * and then compares the tool's lists with the spots still alive. Eight seeds repeat each case,
 * because the number drawn is random.
 */
using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Dentist;

public class TapToolSetUpTests
{
    /// <summary>
    /// The upper bound is exclusive when it exceeds the lower: 1 to 3 gives 1 or 2. Equal bounds
    /// give that number, and 2 to 5 with three candidates stops at 3.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 4, true, 2, 2)]
    [InlineData(1, 3, 4, true, 1, 2)]
    [InlineData(2, 5, 3, false, 2, 3)]
    public void SetUpDrawsWithinItsBoundsAndDestroysTheRest(int min, int max, int candidates, bool indicators, int low, int high)
    {
        for (var seed = 0; seed < 8; seed++)
        {
            var engine = new HeadlessHost().CreateEngine(clock: new ManualClock(new DateTime(2026, 6, 1)), seed: seed);
            TapingItem? tap = null;
            var spots = new List<SceneObject>();
            engine.Scenes.Register("SetUp", (scene, _) =>
            {
                var root = scene.AddRoot("Injuries");
                for (var i = 0; i < candidates; i++) spots.Add(root.AddChild($"Spot{i}"));
                tap = scene.AddRoot("Tool").AddComponent<TapingItem>(t =>
                {
                    t.allTargetItems = [.. spots];
                    t.targetItemsCountMin = min;
                    t.targetItemsCountMax = max;
                    if (indicators) t.allIndicatorImagesObjectHolders = spots.Select(s => s.AddChild("Marker")).ToList();
                });
            });
            engine.Scenes.LoadImmediately("SetUp");
            tap!.SetItemAwake();
            engine.Step(1f / 60f);

            Assert.InRange(tap.targetItems.Count, low, high);
            Assert.Equal(tap.targetItems.Count, tap.itemsDone.Count);
            Assert.Equal(indicators ? tap.targetItems.Count : 0, tap.indicatorImagesObjects.Count);
            Assert.All(tap.targetItems, s => Assert.True(s.IsAlive));
            // As the targets are alive, equal counts mean the spots not drawn are gone.
            Assert.Equal(tap.targetItems.Count, spots.Count(s => s.IsAlive));
            Assert.False(tap.CheckIfAllItemsAreFinished());
        }
    }
}
