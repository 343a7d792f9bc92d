/*
 * Checks that the main action of each mini-game sets off the expected sounds. Each entry in Plays
 * builds its own world through the helpers of that game's play tests, starts the game, and calls
 * SoundsHeard once with the result dropped, so that start-up sounds stay out of the check. It then
 * performs the action and returns the world, from which the theory reads the sounds heard since.
 */
using Cat;
using Tendwell.Game.Tests.CatMiniGames;

namespace Tendwell.Game.Tests.CatMiniGamePlay;

/// <summary>Each clinic mini-game's key actions are heard through the cat sound board.</summary>
public class MiniGameSoundTests
{
    /// <summary>
    /// Holds functions and not worlds, so a world is built only when its case runs and no two cases
    /// share one. The keys must match the names in the theory's inline data, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Func<MiniGameWorld>> Plays = new()
    {
        ["crane catch"] = () =>
        {
            var (w, game) = CranePlayTests.Crane();
            w.Start(game.StartGame);
            // The start gets 1.2 seconds to play out before its sounds are dropped and the catch
            // begins.
            w.Play.Advance(1.2f);
            w.SoundsHeard();
            CranePlayTests.CatchOne(w, game);
            return w;
        },
        ["mouth germ tap"] = () =>
        {
            var (w, game) = MouthBacteriaPlayTests.Mouth();
            w.Start(game.StartGame);
            w.Play.RunUntil(() => MouthBacteriaPlayTests.Germs(game).Count > 0, 1.3f, "a germ appears");
            // The germ's first half second passes before the sounds are dropped, so what is heard
            // later comes from the tap and the moments after it.
            w.Play.Advance(0.5f);
            w.SoundsHeard();
            // Fresh returns null when no unsquashed germ is left; the wait above ensures that a
            // germ has appeared.
            MouthBacteriaPlayTests.TapGerm(w, MouthBacteriaPlayTests.Fresh(game)!);
            w.Play.Advance(0.3f);
            return w;
        },
        ["mouth germ jumps"] = () =>
        {
            var (w, game) = MouthBacteriaPlayTests.Mouth();
            w.Start(game.StartGame);
            w.Play.RunUntil(() => MouthBacteriaPlayTests.Germs(game).Count > 0, 1.3f, "a germ appears");
            // Dropped as soon as a germ is there, unlike in the tap case, because the jump to be
            // heard falls in the half second that follows.
            w.SoundsHeard();
            w.Play.Advance(0.5f);
            return w;
        },
        ["bone piece"] = () =>
        {
            var (w, game) = BonePuzzlePlayTests.Bones();
            w.Start(game.StartGame);
            w.Play.Advance(0.1f);
            w.SoundsHeard();
            BonePuzzlePlayTests.PutIn(w, 1);
            return w;
        },
        ["sewing stitch"] = () =>
        {
            var (w, game) = SewingPlayTests.Sewing();
            w.Start(game.StartGame);
            w.Play.Advance(0.3f);
            w.SoundsHeard();
            // One full stitch on thread 0: the needle comes from above, enters at the start and
            // leaves at the end. Coming from the other side would sew nothing.
            SewingPlayTests.DrawNeedle(w, SewingPlayTests.Above(w, game, 0), SewingPlayTests.Point(w, game, 0, NeedleScript.Start),
                SewingPlayTests.Point(w, game, 0, NeedleScript.End));
            return w;
        },
        ["ear germ tap"] = () =>
        {
            var (w, game, _) = EarBacteriaPlayTests.Ear();
            w.Start(game.StartGame);
            w.Play.Advance(0.3f);
            w.SoundsHeard();
            // The germ is tapped through a path made from its own name, taken from the manager's
            // list.
            w.Play.Tap($"{w.PanelPath}/Bacterias/{game.earBacterias[0].Name}");
            return w;
        },
        ["teeth tools to the end"] = () =>
        {
            var (w, game) = TeethPlayTests.Teeth();
            w.Start(game.StartTeethGame);
            w.Play.Advance(0.1f);
            w.SoundsHeard();
            // The order is fixed: WorkAll asserts that its tool is showing, and the paste shows
            // only after the drill's step. Sounds are not dropped between the steps, so the final
            // list covers all three tools.
            TeethPlayTests.WorkAll(w, game, game.drill!, TeethManager.TeethHole);
            TeethPlayTests.WorkAll(w, game, game.fixMaterial!, TeethManager.FixedTooth);
            TeethPlayTests.WorkAll(w, game, game.polisher!, TeethManager.CleanTooth);
            w.Play.Advance(0.2f);
            return w;
        },
        ["potion right pour"] = () =>
        {
            var (w, game) = MagicPotionPlayTests.Potion();
            MagicPotionPlayTests.Start(w, game);
            w.SoundsHeard();
            MagicPotionPlayTests.PourInto(w, game, MagicPotionPlayTests.Mission(game)[0]);
            // The pour has to finish first, so that sounds from its end are in the list too.
            w.Play.RunUntil(() => !game.pouringSequenceStarted, 3f, "the pour ends");
            return w;
        },
        ["potion wrong pour"] = () =>
        {
            var (w, game) = MagicPotionPlayTests.Potion();
            MagicPotionPlayTests.Start(w, game);
            w.SoundsHeard();
            // The wrong kind is worked out before the finger moves, from the mission as it stands
            // at that moment.
            MagicPotionPlayTests.PourInto(w, game, Enumerable.Range(0, 8).First(k => !MagicPotionPlayTests.Mission(game).Contains(k)));
            // Covers the pour and the restart in one wait, as the flag drops only once the new
            // mission is there; hence 5 seconds and not the 3 of a right pour.
            w.Play.RunUntil(() => !game.pouringSequenceStarted, 5f, "the new mission is drawn");
            return w;
        },
    };

    [Theory]
    [InlineData("crane catch", new[] { "crane", "bacteriaKill" })]
    [InlineData("mouth germ tap", new[] { "bacteriaKill" })]
    [InlineData("mouth germ jumps", new[] { "mouthBacteriaJump" })]
    [InlineData("bone piece", new[] { "boneMatched" })]
    [InlineData("sewing stitch", new[] { "woundPatched" })]
    [InlineData("ear germ tap", new[] { "bacteriaKill" })]
    [InlineData("teeth tools to the end", new[] { "teethDrill", "creme", "teethPolisher", "successParticle" })]
    [InlineData("potion right pour", new[] { "liquidPouring", "bacteriaKill" })]
    [InlineData("potion wrong pour", new[] { "liquidPouring", "wrongLiquid" })]
    public void TheKeyActionIsHeard(string play, string[] sounds)
    {
        var heard = Plays[play]().SoundsHeard();
        // Each expected sound must be among those heard; extra sounds and their order do not
        // matter.
        Assert.All(sounds, s => Assert.Contains(s, heard));
    }
}
