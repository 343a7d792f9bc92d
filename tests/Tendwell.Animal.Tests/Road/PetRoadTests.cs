/*
 * Runs the recorded play script from the hub to the healed pet and back, and checks the game's
 * state at each step that takes a picture. The script supplies the seed and the prepared
 * preferences, so the run starts from a known state. Its step callback passes each picture's name
 * to Check, which looks at the live scene at that moment. After the run, the logged errors and the
 * sequence of pictures are asserted as a whole.
 */
using Animal;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Pets;

/// <summary>
/// The pet care road (tests/roads/pet.play) from the hub's tile 2 to a healthy pet and back through the tool draw,
/// checked at each of its pictures: the pet is the slot's, each mark goes with its tool, and the slot played rotates.
/// </summary>
public class PetRoadTests
{
    private static readonly string[] Cuts = ["Canvas/PetSpots/Cuts/Cut1", "Canvas/PetSpots/Cuts/Cut2"];

    [Fact]
    public void FromTileTwoTheFirstSlotsSkinGameIsPlayedToAHealthyPetAndTheSlotRotates()
    {
        var script = PlayScript.Load(Path.Combine(AppContext.BaseDirectory, "roads", "pet.play"), out var error);
        // Load reports a script it cannot read through a null result and an error text, which
        // becomes the failure message.
        Assert.True(script != null, error);
        var (engine, play) = GameTile.Start("pet-road", script.Seed, script.Prepare, asShipped: true);
        var errors = new List<string>();
        // Errors are gathered during the run and asserted after it, so an error between two
        // pictures fails the test as well.
        engine.Log.Written += e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); };
        var seen = new List<string>();

        script.Run(play, (_, step) =>
        {
            // Only picture steps are checked; dropping the five characters of the prefix turns
            // "shot healthy" into "healthy".
            if (!step.Text.StartsWith("shot ")) return;
            var shot = step.Text[5..];
            seen.Add(shot);
            Check(engine, shot);
        });

        Assert.Empty(errors);
        // The exact list guards the script itself: a picture dropped, added or moved fails here.
        // It is also the only check on "cream-on", "sewing-panel" and "plaster-patterns", which
        // have no case in Check.
        Assert.Equal(["slots-before", "skin-start", "mosquitoes-gone", "fleas-gone", "cream-on", "sores-gone", "sewing-panel",
            "cut-1-sewn", "cuts-sewn", "plaster-patterns", "plaster-clock", "healthy", "slots-after"], seen);
    }

    private static void Check(GameEngine engine, string shot)
    {
        // May be null in the select scene, so only the cases inside the skin game use it.
        var skin = MiniGame1Manager.Instance;
        // O fails with the picture's name when the object is missing, while Shown just gives
        // false, which suits the checks that something has gone.
        SceneObject O(string path) => engine.Find(path) ?? throw new Xunit.Sdk.XunitException($"at '{shot}': no active '{path}'");
        bool Shown(string path) => engine.Find(path) is { ActiveInHierarchy: true };
        switch (shot)
        {
            case "slots-before":
                Assert.Contains("Bunny", O(AnimalSelectScene.Holders[0]).Children[^1].Name);
                break;
            case "skin-start":
                Assert.Equal("Bunny", O(SkinMinigameScene.PetHolder).Children[0].Name);
                Assert.Equal(MiniGame1Phases.MosquitoPhase, skin!.currentPhase);
                break;
            case "mosquitoes-gone":
                Assert.Equal(MiniGame1Phases.FleaPhase, skin!.currentPhase);
                Assert.Equal(SkinMinigameScene.Mosquitos, skin.mosquitosKilled);
                Assert.False(Shown("Canvas/FG/Mosquitos"));
                break;
            case "fleas-gone":
                Assert.Equal(MiniGame1Phases.SoresPhase, skin!.currentPhase);
                Assert.False(Shown("Canvas/FG/Bugs"));
                break;
            case "sores-gone":
                Assert.Equal(MiniGame1Phases.CutPhase, skin!.currentPhase);
                // Healed sores are recognised by an alpha of 0, not by being removed or
                // deactivated.
                Assert.All(skin.bodySpots!.Children.Concat(skin.headSpots!.Children), s => Assert.Equal(0f, s.GetComponent<Image>()!.Color.A, 3));
                break;
            case "cut-1-sewn":
                Assert.Equal(1, skin!.sewnCuts);
                Assert.True(Shown(Cuts[0] + "/Cut/CutSewn"));
                Assert.False(O(Cuts[0]).GetComponent<Image>()!.Enabled);
                // The second cut must keep its open picture, which shows that the sewing was
                // credited to the first cut alone.
                Assert.True(O(Cuts[1]).GetComponent<Image>()!.Enabled);
                break;
            case "cuts-sewn":
                Assert.Equal(MiniGame1Phases.BandagePhase, skin!.currentPhase);
                Assert.All(Cuts, c => Assert.True(Shown(c + "/Cut/CutSewn")));
                // The OK button gave the tray back: the plaster box rests in view, ready to be picked up.
                var box = O("Canvas/" + MiniGame1Manager.PlasterPath).GetComponent<ItemDragScript>()!;
                Assert.True(box.Enabled && !box.returningToStartPosition);
                Assert.Equal(SkinMinigameScene.ToolRestY, box.Transform.LocalPosition.Y, 1);
                break;
            case "plaster-clock":
                Assert.True(Shown("Canvas/SmallClockTimer"));
                Assert.True(Shown(Cuts[0] + "/Cut/Plaster"));
                break;
            case "healthy":
                Assert.All(Cuts, c => Assert.False(Shown(c + "/Cut")));
                Assert.Equal(1f, O("Canvas/Menus/ProgressBarHolder/ProgressBar").GetComponent<Image>()!.FillAmount, 3);
                break;
            case "slots-after":
                // Slot 1 played: it takes the one pet no slot showed and the next mini-game no other slot shows.
                Assert.Equal([1, 3, 2], MiniGamePetsData.PetKeys.Select(k => engine.Prefs.GetInt(k)));
                Assert.Equal([1, 3, 2], MiniGamePetsData.MiniGameKeys.Select(k => engine.Prefs.GetInt(k)));
                // The holder showed the Bunny at the start, so the drawn pet has to follow the
                // stored key, now 1.
                Assert.Contains("Cat", O(AnimalSelectScene.Holders[0]).Children[^1].Name);
                break;
        }
    }
}
