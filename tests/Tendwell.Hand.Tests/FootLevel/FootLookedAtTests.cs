/*
 * Follows one spot through two tools: the torch finishes it and leaves a ring, then the tweezers
 * finish it and the ring goes. Both tools are held from the start so their itemsDone flags can be
 * read at each stage.
 */
using Foot;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.FootGame;

/// <summary>The torch only looks: where it has looked a ring stays until the tweezers have pulled the thorn there.</summary>
public class FootLookedAtTests
{
    [Fact]
    public void A_thorn_the_torch_found_keeps_a_ring_until_the_tweezers_pull_it()
    {
        var w = new FootLevelWorld().Start(0);
        var torch = w.Hold(FootLevelTools.TorchTool);
        var tweezers = w.Hold(FootLevelTools.TweezersTool);
        var spot = torch.targetItems[0];
        // A missing mark and an inactive one both count as no ring.
        static bool Ringed(Tendwell.Engine.SceneObject s) => s.Find(LookedAtMark.MarkName) is { ActiveInHierarchy: true };
        Assert.False(Ringed(spot));

        TreatmentToolPlay.WorkNextSpot(w.Play, torch, FootLevelWorld.ToolPath(torch.SceneObject), FootLevelWorld.PathOf(spot));
        Assert.True(torch.itemsDone[0]);
        Assert.True(Ringed(spot), "the thorn the torch found keeps a ring");
        // Skipping the first spot shows that the ring belongs to the spot worked on and not to the
        // whole tray.
        Assert.DoesNotContain(torch.targetItems.Skip(1), Ringed);

        w.Use(FootLevelTools.TweezersTool);
        Assert.True(tweezers.itemsDone[0]);
        Assert.DoesNotContain(torch.targetItems, Ringed);
    }
}
