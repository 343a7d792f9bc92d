using Baby;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The hint hand left alone: each hint comes back on its own, 2.5 s after it ended, as long as nobody acts.</summary>
public class HintHandTests
{
    [Theory]
    [InlineData("Baby_Minigame 1", Tutorial.MoveToPosition)]
    [InlineData("Baby_Minigame 2", Tutorial.TapOnPosition)]
    public void A_hint_left_alone_comes_back_2_5_s_after_it_ended_again_and_again(string scene, string kind)
    {
        var w = new BabyMiniGameWorld(scene);
        var hint = () => Tutorial.Instance!;
        w.Play.RunUntil(() => hint().lastTutorial == kind, 10f, "the first hint ended");
        var phase = hint().phase;
        for (var round = 0; round < 3; round++)
        {
            var ended = w.Engine.Time.Time;
            Assert.False(hint().bActive);
            w.Play.RunUntil(() => hint().bActive, 4f, "the hint came back");
            // The fifth repeat tick, every 0.5 s from the end, then the opening's 0.1 s: 2.6 s, give or take the frames the waits round up to.
            Assert.InRange(w.Engine.Time.Time - ended, 2.6f - 1 / 60f, 2.6f + 2 / 60f);
            Assert.Equal(phase, hint().phase);
            Assert.Equal(hint().tutStartPos[phase]!.Transform.Position, hint().animTutorial!.SceneObject.Transform.Position);
            w.Play.RunUntil(() => hint().lastTutorial == kind, 6f, "the hint ended again");
        }
    }
}
