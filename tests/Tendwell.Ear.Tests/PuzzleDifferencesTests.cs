/*
 * Plays the bone puzzle, the bacteria game and the tooth filling from the ear level and pins down
 * the behaviour that is particular to the ear. World starts a level with the tested tool alone in
 * its first phase, so a single count there means that this tool is finished. The puzzles are
 * played through EarPuzzlePlay and plain drags, while the filling game has its own driver,
 * Filling, which controls the pointer frame by frame. The hint and win tests depend on elapsed
 * play time, so their waits are placed just before and just after the expected moment.
 */
using System.Numerics;
using Ear;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>Where the ear's puzzle games differ from the dentist's: piece size, the tracing hint, the caries, the bacteria's count.</summary>
public class PuzzleDifferencesTests
{
    /// <summary>
    /// The tool is alone in phase 0 and Item1 waits in phase 1, so the phase's count can only come
    /// from the tool.
    /// </summary>
    private static EarLevelWorld World(string tool, int seed = 7) =>
        new EarLevelWorld(seed).WithLevelFile(EarLevelWorld.LevelFile("1,1", $"{EarLevelTools.IndexOf(tool)},0", 2)).Start(0);

    /// <summary>
    /// The size at which a piece rests in the tray: 0.6 in the dentist's game and full size in the
    /// ear's.
    /// </summary>
    public static TheoryData<string, float> RestScales => new() { { "dentist", 0.6f }, { "ear", 1f } };

    /// <summary>
    /// One test body serves both games. Each branch only opens its own world, and the drag and the
    /// checks run on the shared base types.
    /// </summary>
    [Theory, MemberData(nameof(RestScales))]
    public void APieceDroppedOnTheWrongSlotGoesBackToTheTray(string game, float scale)
    {
        PlayDriver play;
        BonePuzzle puzzle;
        if (game == "dentist")
        {
            var d = new BonePuzzleWorld();
            d.OpenWithTool();
            (play, puzzle) = (d.Play, d.Manager);
        }
        else
        {
            var w = World(EarLevelTools.BonePuzzleTool);
            var tool = w.Tool(EarLevelTools.BonePuzzleTool);
            EarPuzzlePlay.Open(w.Play, tool, tool.itemPanel!);
            (play, puzzle) = (w.Play, tool.itemPanel!.GetComponent<BonePuzzle>()!);
        }
        var piece = puzzle.boneParts[0].GetComponent<BonePuzzlePiece>()!;
        // Piece 0 belongs in slot 0, so slot 1 is a wrong drop.
        play.Drag(BonePuzzleWorld.PiecePath(0), BonePuzzleWorld.SlotPath(1), 0.3f);
        // The piece travels back over time; its place and scale are compared only once it has come
        // to rest.
        play.Advance(1.4f);
        Assert.False(piece.boneMatched);
        Assert.Equal(piece.startPosition, piece.Transform.LocalPosition);
        Assert.Equal(scale, piece.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TheBonePuzzleWinLightsItsSparkleInsteadOfMendingATooth()
    {
        var w = World(EarLevelTools.BonePuzzleTool);
        var tool = w.Tool(EarLevelTools.BonePuzzleTool);
        var puzzle = tool.itemPanel!.GetComponent<BonePuzzleManager>()!;
        EarPuzzlePlay.Open(w.Play, tool, puzzle.SceneObject);
        EarPuzzlePlay.SolveBones(w.Play, puzzle);
        // Checked straight after the last piece, before the sparkle, because the button must
        // already be blocked while the win is being booked.
        Assert.False(puzzle.closeButton!.Interactable, "the close button waits for the win");
        w.Play.RunUntil(() => puzzle.winParticle!.ActiveSelf, 1f, "the sparkle");
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        // The ear panel has no tooth to mend, so the win must cope with this field being null.
        Assert.Null(puzzle.brokenToothAnimator);
        // The close button cannot cut the booking short: a tap while the win shows does nothing.
        w.Play.Tap(EarPuzzlePlay.PathOf(puzzle.closeButton.SceneObject));
        Assert.True(puzzle.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AnEarSlotHasNoPictureToShowButGlowsWhenItsPieceLands()
    {
        var w = World(EarLevelTools.BonePuzzleTool);
        var tool = w.Tool(EarLevelTools.BonePuzzleTool);
        var puzzle = tool.itemPanel!.GetComponent<BonePuzzleManager>()!;
        EarPuzzlePlay.Open(w.Play, tool, puzzle.SceneObject);
        var glow = puzzle.SceneObject.Find("XRayFrame/BoneSlot1")!.GetComponent<global::Tendwell.Engine.Image>()!;
        Assert.NotNull(glow.Sprite);
        // The glow is there from the start but fully transparent, so only its alpha tells whether
        // it shows.
        Assert.Equal(0f, glow.Color.A, 3);

        w.Play.Drag(BonePuzzleWorld.PiecePath(0), BonePuzzleWorld.SlotPath(0), 0.3f);
        var brightest = 0f;
        // The glow rises and fades within a short time. Keeping the highest alpha over 30 frames
        // catches the peak without knowing its exact frame.
        for (var i = 0; i < 30; i++) { w.Play.Frame(); brightest = MathF.Max(brightest, glow.Color.A); }
        Assert.True(brightest > 0.9f, $"the slot glows as its piece lands (at most {brightest})");
        w.Play.Advance(1f);
        Assert.Equal(0f, glow.Color.A, 3);
    }

    [Fact]
    public void TheBacteriaWinMarksOnlyTheToolsFirstSpotAndShowsNoCounter()
    {
        var w = World(EarLevelTools.BacteriaTool);
        var tool = w.Tool(EarLevelTools.BacteriaTool);
        var game = tool.itemPanel!.GetComponent<MouthBacteriaItemGameManager>()!;
        Assert.Null(game.SceneObject.Find("BacteriaNumber"));
        // A second spot of the tool, done elsewhere.
        tool.itemsDone.Add(false);
        EarPuzzlePlay.UseBacteriaLight(w.Play, tool, game);
        // The win marks index 0 alone. The added second spot stays open, so the tool is not
        // finished, nothing is counted and the next-phase button stays hidden.
        Assert.Equal([true, false], tool.itemsDone);
        Assert.Equal(0, w.Level.phaseQuestsCompleted[0]);
        Assert.False(w.Level.nextPhaseButton!.ActiveInHierarchy);
        // Each bacterium must be in one of these two states on its own animator; any other state
        // fails.
        Assert.True(game.SceneObject.Find("Bacterias")!.Children.All(b => b.GetComponent<Animator>()!.GetCurrentState().IsName("ExplosionAnimation")
            || b.GetComponent<Animator>()!.GetCurrentState().IsName("BacteriaIdle")), "the bacterium's own object plays the squash");
    }

    /// <summary>
    /// Drives the star-tracing game with a raw pointer, so that a test can press, slide, hold and
    /// lift at chosen moments.
    /// </summary>
    private sealed class Filling
    {
        public readonly EarLevelWorld W;
        public readonly TreatmentTool Tool;
        public readonly SceneObject Panel;
        public readonly ToothFillingGame Game;

        public Filling(int seed = 7)
        {
            W = World(EarLevelTools.FillingTool, seed);
            Tool = W.Tool(EarLevelTools.FillingTool);
            Panel = Tool.itemPanel!;
            Game = Panel.GetComponentInChildren<ToothFillingGame>(includeInactive: true)!;
        }

        public PlayDriver Play => W.Play;
        public bool HintShows => Game.tutorialHolder!.ActiveSelf;
        /// <summary>
        /// The stars are numbered from 1 in the panel, and the position is looked up anew on each
        /// call.
        /// </summary>
        public Vector2 Star(int n) => Play.ScreenPoint(Panel.Find("Star" + n)!);

        public void Open() => EarPuzzlePlay.Open(Play, Tool, Panel);

        /// <summary>Presses on the first star and slides through the others, keeping the finger down.</summary>
        public void Slide(params int[] stars)
        {
            // The pointer is placed one frame before it is pressed, so the press begins on the
            // star and not wherever the pointer was left.
            Play.Host.PointerPosition = Star(stars[0]);
            Play.Frame();
            Play.Host.PointerHeld = true;
            Play.Advance(0.1f);
            // Moves in 20 small steps per pair of stars, one frame each, so the finger is seen
            // along the way. Slide(1, 2) takes 20 frames between the two stars. The finger stays
            // down until Lift.
            for (var i = 1; i < stars.Length; i++)
                for (var f = 1; f <= 20; f++) { Play.Host.PointerPosition = Vector2.Lerp(Star(stars[i - 1]), Star(stars[i]), f / 20f); Play.Frame(); }
            Play.Advance(0.1f);
        }

        public void Lift() { Play.Host.PointerHeld = false; Play.Frame(); }

        /// <summary>
        /// Presses wherever the pointer was left, without moving it to a star.
        /// </summary>
        public void Press() { Play.Host.PointerHeld = true; Play.Frame(); }
    }

    [Fact]
    public void AFailedTraceShowsTheHintAfterThreeSecondsAndAgainEverySevenUntilTheNextPress()
    {
        var f = new Filling();
        f.Open();
        Assert.False(f.HintShows);
        // Two stars of the trace and then a release make a failed try: the collected count drops
        // from 2 to 0 and the hint's wait begins.
        f.Slide(1, 2);
        Assert.Equal(2, f.Game.starsCollected);
        f.Lift();
        Assert.Equal(0, f.Game.starsCollected);
        // 2.8 s is just short of the 3 s delay, and the next 0.4 s brings the total to 3.2 s, just
        // past it.
        f.Play.Advance(2.8f);
        Assert.False(f.HintShows);
        f.Play.Advance(0.4f);
        Assert.True(f.HintShows);
        Assert.True(f.Game.tutorialHolder!.Children[0].GetComponent<Animator>()!.GetCurrentState().IsName("ShowHint"));

        // Hidden by hand, because only a hint that is off can be seen to come back.
        f.Game.tutorialHolder.SetActive(false);
        f.Play.Advance(7f);
        Assert.True(f.HintShows, "the hint repeats 7 s later");

        f.Press();
        Assert.False(f.HintShows);
        // Longer than the 7 s between repeats, so a repeat that was still scheduled would show.
        f.Play.Advance(8f);
        Assert.False(f.HintShows, "a press ends the repeats");
    }

    [Fact]
    public void APressSoonAfterARelease_OrAStarOutOfOrder_SchedulesNoHint()
    {
        var f = new Filling();
        f.Open();
        f.Slide(1, 2);
        f.Lift();
        // The press comes at 1.5 s and the wait then runs to 5.5 s, well past the moment at which
        // the hint would have appeared.
        f.Play.Advance(1.5f);
        f.Press();
        f.Play.Advance(4f);
        Assert.False(f.HintShows, "the press within 3 s cancelled the hint");
        // Letting go again starts a new 3 s wait, even though this press collected no star.
        f.Lift();
        f.Play.Advance(3.2f);
        Assert.True(f.HintShows);

        // Jumping from star 1 to star 4 resets the count while the finger is still down, so this
        // failure involves no release.
        f.Slide(1, 4);
        Assert.Equal(0, f.Game.starsCollected);
        f.Play.Advance(4f);
        Assert.False(f.HintShows, "a star out of order schedules no hint");
    }

    [Fact]
    public void TheWinBurstsTheCariesAndTheLastSpotCountsTheToolOneSecondLater()
    {
        // A level where the tool drew two spots: the first win counts nothing, the second counts the tool.
        var f = Enumerable.Range(7, 40).Select(seed => new Filling(seed)).First(x => x.Tool.itemsDone.Count == 2);
        while (f.Tool.itemsDone.Contains(false))
        {
            // Must be worked out before the game is played, because the win changes itemsDone.
            var last = f.Tool.itemsDone.Count(d => !d) == 1;
            f.Open();
            f.Slide(1, 2, 3, 4, 5, 6);
            f.Lift();
            Assert.True(f.Game.gameWon);
            Assert.False(f.HintShows);
            // Right after the win nothing is counted yet, not even for the last spot; the count is
            // checked again 1.1 s later.
            Assert.Equal(0, f.W.Level.phaseQuestsCompleted[0]);
            f.Play.Advance(1.1f);
            Assert.Null(f.Game.fillingAnimationHolder!.SceneObject.Find("CariesPS"));
            Assert.True(f.Game.fillingAnimationHolder.GetCurrentState().IsName("CariesExplode"));
            Assert.Equal(last ? 1 : 0, f.W.Level.phaseQuestsCompleted[0]);
            // The done mark follows the same rule as the count: it plays only when the last spot
            // is won.
            var mark = f.Tool.finishedUsingItemMarkHolder!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation");
            Assert.Equal(last, mark);
            // The panel can be closed for the next round only after the button has been given
            // back.
            f.Play.RunUntil(() => f.Game.closeFillingWindowButton!.Interactable, 3f, "the closing sequence ends");
            EarPuzzlePlay.Close(f.Play, f.Panel);
        }
        Assert.Equal(1, f.W.Level.phaseQuestsCompleted[0]);
    }
}
