/*
 * Plays the potion panel to its three outcomes: mixed by hand, finished by the automatic maker
 * after a rewarded video, and finished by a reward that arrives during a pour. The nested Potion
 * class holds the world, the panel, its manager and the launcher on the tool, and gives the tests
 * the child's actions. A reward counts only while rewardPending is set, and during a pour it is
 * held in autoMakeWaiting until the pour ends.
 */
using Tendwell.Engine;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Tests.Ear;
using Hospital;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HospitalPuzzles;

public class MagicPotionPlayTests
{
    private sealed class Potion
    {
        public readonly PuzzleWorld W;
        public readonly SceneObject Panel;
        public readonly MagicPotionManager Game;
        public readonly PanelLauncher Launcher;

        public Potion(bool ads = false)
        {
            W = new PuzzleWorld(ads);
            Panel = W.BuildPanel("potion");
            Game = Panel.GetComponent<MagicPotionManager>()!;
            Launcher = W.Tool.GetComponent<PanelLauncher>()!;
            // Lets the newly built panel and tool run their first frames before a test touches
            // them.
            W.Play.Advance(0.1f);
        }

        public bool MakerOffered => Game.makePotionAutomaticallyButton!.ActiveInHierarchy;
        public string MakerPath => PuzzleWorld.PathOf(Game.makePotionAutomaticallyButton!);
        /// <summary>
        /// Worked out anew on each read, in mission order, so a kind drops out once its potion is
        /// used. Take the kind into a local before pouring it.
        /// </summary>
        public int[] Missing => Game.missionItems.Select(i => i.GetComponent<PotionScript>()!).Where(p => !p.potionUsed).Select(p => p.potionIndex).ToArray();

        public void Open()
        {
            W.Play.Tap(PuzzleWorld.ToolPath(W.Tool));
            // Being visible is not enough: the manager must also have set firstTimeStarted before
            // its state is read.
            W.Play.RunUntil(() => Panel.ActiveInHierarchy && Game.firstTimeStarted, 2f, "the potion panel opens");
            W.Play.Advance(1.3f);
        }

        /// <summary>The child drags the bottle of the kind into the blender; the pour starts.</summary>
        public void StartPour(int kind)
        {
            W.Play.Drag(LauncherPlay.BottlePath(Game, kind), PuzzleWorld.PathOf(Game.blender!), 0.2f);
            W.Play.RunUntil(() => Game.pouringSequenceStarted, 1f, "the pour starts");
        }
    }

    [Fact]
    public void AChildMakesThePotionAndTheLauncherBecomesATreatmentTool()
    {
        var p = new Potion();
        p.Open();
        Assert.True(p.MakerOffered);
        // This world was built without ads, and the maker is still offered, with its lock image on
        // the unlocked sprite.
        Assert.Same(p.Game.potionAutoUnlockedSprite, p.Game.potionLockImage!.Sprite);
        EarPuzzlePlay.MakePotion(p.W.Play, p.Game);
        p.W.Play.RunUntil(() => p.Launcher.miniGameCompleted, 3f, "the potion is made");
        Assert.False(p.MakerOffered, "the maker is not offered after completion");
        // The potion only unlocks the tool: its spots still count it.
        Assert.Equal(0, p.W.Counted);
        p.W.Close(p.Panel);
        Assert.True(p.W.TrayGivenBack());
        // With the mini game completed, the tool is used on its spots like any other, and only
        // that moves the count from 0 to 1.
        DentistLevelWorld.UseTool(p.W.Play, p.W.Tool);
        Assert.True(p.W.Tool.CheckIfAllItemsAreFinished());
        Assert.Equal(1, p.W.Counted);
    }

    [Fact]
    public void TheRewardedMakerPoursTheMissingPotions()
    {
        var p = new Potion(ads: true);
        p.Open();
        var first = p.Missing[0];
        LauncherPlay.Pour(p.W.Play, p.Game, first);
        p.W.Play.Tap(p.MakerPath);
        // The tap only records that a reward is awaited; pouring begins after the video has been
        // watched.
        Assert.True(p.Game.rewardPending);
        p.W.Ads!.WatchVideo();
        p.W.Play.RunUntil(() => p.Game.gameFinished, 8f, "the maker pours the two missing potions");
        Assert.True(p.Launcher.miniGameCompleted);
        Assert.False(p.MakerOffered);
    }

    [Fact]
    public void ARewardIsIgnoredWithoutAnOfferAndWaitsForAPourToEnd()
    {
        var p = new Potion();
        p.Open();
        // A reward no maker button asked for (another placement's, or a second one) makes nothing.
        p.Game.VideoWatchedRewardPlayer();
        // Half a second gives a maker started by the unasked reward time to show itself.
        p.W.Play.Advance(0.5f);
        Assert.False(p.Game.makingPotionAutomatically);
        Assert.True(p.MakerOffered);

        var kind = p.Missing[0];
        p.StartPour(kind);
        Assert.False(p.MakerOffered, "the maker is not offered during a pour");
        // The offer's reward arrives in the middle of the pour: the potion is made once the pour has been judged.
        p.Game.rewardPending = true;
        // The maker is not offered during a pour, so the test sets the pending flag itself instead
        // of tapping the button, then delivers the reward.
        p.Game.VideoWatchedRewardPlayer();
        Assert.True(p.Game.autoMakeWaiting);
        p.W.Play.RunUntil(() => p.Game.makingPotionAutomatically, 4f, "the maker starts after the pour");
        p.W.Play.RunUntil(() => p.Game.gameFinished, 8f, "the maker finishes the potion");
        Assert.False(p.MakerOffered);
    }
}
