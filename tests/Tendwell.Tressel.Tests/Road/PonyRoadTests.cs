/*
 * Plays a scripted run of the game from its hub tile and inspects the live engine whenever the
 * script reaches a "shot" step. The run's callback records the shot's name and passes it to Check,
 * which selects the assertions by that name and reads scene objects and GlobalVariables. A name
 * without a case passes through Check unexamined, so the final comparison of the recorded names is
 * what proves those screens were reached, and in order. Logged errors are gathered during the run
 * and must be none at the end.
 */
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tressel;

namespace Tendwell.Game.Tests.PonyGame;

/// <summary>
/// The pony road (tests/roads/pony.play) from the hub's tile 5 through the selection, horse care, mane care,
/// dress-up and the photo back to the selection, checked at each of its pictures: the pony is the one picked, every
/// tool finishes its zones, and what is done on one screen shows on the next.
/// </summary>
public class PonyRoadTests
{
    [Fact]
    public void From_tile_five_the_pony_is_washed_styled_dressed_and_photographed_and_the_road_leads_back_to_the_selection()
    {
        var script = PlayScript.Load(Path.Combine(AppContext.BaseDirectory, "roads", "pony.play"), out var error);
        // A script that fails to load comes back as null, and the loader's own error text becomes
        // the failure message.
        Assert.True(script != null, error);
        var (engine, play) = GameTile.Start("pony-road", script.Seed, script.Prepare, asShipped: true);
        var errors = new List<string>();
        engine.Log.Written += e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); };
        var seen = new List<string>();

        // Checking happens inside the callback because later steps change the state a shot stands
        // for. Other steps are skipped, and dropping the five characters of "shot " turns "shot
        // wet" into "wet".
        script.Run(play, (_, step) =>
        {
            if (!step.Text.StartsWith("shot ")) return;
            var shot = step.Text[5..];
            seen.Add(shot);
            Check(engine, shot);
        });

        Assert.Empty(errors);
        Assert.Equal(["main", "select", "horse-care-start", "lathered", "wet", "dry", "horse-care-done", "mane-care-start", "cut", "waves", "curls",
            "dyed", "dress-up-start", "dressed", "photo", "sparkles", "select-again"], seen);
    }

    private static void Check(GameEngine engine, string shot)
    {
        // Many shots look up the same paths, so a missing object is reported together with the
        // shot at which it was missing.
        SceneObject O(string path) => engine.Find(path) ?? throw new Xunit.Sdk.XunitException($"at '{shot}': no '{path}'");
        // The prefix test sends "dress-up-start" and "dressed" to DressUpHolder and other shots to
        // CharacterHolder, so a new shot name beginning with "dress" changes where the pony is
        // sought. The pony has to be the holder's first child.
        CharacterSetUp Pony() => O("Canvas/" + (shot.StartsWith("dress") ? "DressUpHolder" : "CharacterHolder")).Children[0].GetComponent<CharacterSetUp>()
            ?? throw new Xunit.Sdk.XunitException($"at '{shot}': no pony");
        // A tool may be switched off by the time its shot is taken, hence the search through
        // inactive objects first; if that finds nothing, O raises the error naming the shot.
        ItemDrag Tool(string path) => (engine.FindIncludingInactive(path) ?? O(path)).GetComponent<ItemDrag>()!;
        switch (shot)
        {
            case "horse-care-start":
                Assert.Equal("CharacterPony0", O("Canvas/CharacterHolder").Children[0].Name);
                break;
            case "lathered":
                Assert.Equal(3, Tool("Canvas/Phases/PhaseSoap/ItemSoap").targetsDone);
                Assert.All(O("Canvas/CharacterHolder/Zones/Dirt").Children, m => Assert.False(m.ActiveSelf));
                break;
            case "wet":
                Assert.Equal(6, Tool("Canvas/Phases/PhaseShower/ItemShower").targetsDone);
                Assert.All(Pony().HairParts, h => Assert.True(h!.SceneObject.Find("Drops")!.ActiveSelf));
                Assert.True(Pony().mane1Obj!.Transform.LocalScale.Y > 1.02f);
                break;
            case "dry":
                Assert.Equal(3, Tool("Canvas/Phases/PhaseDryer/ItemDryer").targetsDone);
                Assert.All(Pony().HairParts, h => Assert.False(h!.SceneObject.Find("Drops")!.ActiveSelf));
                break;
            case "horse-care-done":
                Assert.Equal(3, Tool("Canvas/Phases/PhaseSpray/ItemSpray").targetsDone);
                Assert.All(Pony().HairParts, h => Assert.True(h!.SceneObject.Find("Stars")!.ActiveSelf));
                // currentPhase is a zero-based index, so the last phase is the length minus one:
                // with four phases it would be 3.
                Assert.Equal(TresselHorseCareScene.Phases.Length - 1, engine.FindComponent<LevelHorseCareManager>()!.currentPhase);
                break;
            case "cut":
                Assert.Equal(3, Tool("Canvas/Panels/PanelCut/ItemScissors").targetsDone);
                // Scales are compared after rounding to two decimals, so 0.604 would pass and 0.62
                // would not. Mane and tail are cut to different lengths.
                Assert.Equal(0.6f, Pony().mane1Obj!.Transform.LocalScale.Y, 2);
                Assert.Equal(0.7f, Pony().tailObj!.Transform.LocalScale.Y, 2);
                break;
            case "waves":
                Assert.Equal((1, 1, 1), (GlobalVariables.currentMane1, GlobalVariables.currentMane2, GlobalVariables.currentTail));
                break;
            case "curls":
                Assert.Equal((2, 2, 2), (GlobalVariables.currentMane1, GlobalVariables.currentMane2, GlobalVariables.currentTail));
                break;
            case "dyed":
                // Dyeing moves all three style numbers on from the curls' 2 to 3 as well as
                // setting the colour, which must be both stored in GlobalVariables and visible on
                // the pony.
                Assert.Equal((3, 3, 3), (GlobalVariables.currentMane1, GlobalVariables.currentMane2, GlobalVariables.currentTail));
                Assert.Equal(PonyTemplates.DyeColors[4], GlobalVariables.currentTailColor);
                Assert.Equal(PonyTemplates.DyeColors[4], Pony().mane1Obj!.Color);
                break;
            case "dress-up-start":
                // The cut lengths were kept when mane care was left; the dye and styles show here too.
                Assert.Equal(0.6f, Pony().mane1Obj!.Transform.LocalScale.Y, 2);
                // The dye is read from mane2Obj here, from mane1Obj at "dyed" and from tailObj at
                // "photo", so the three shots together cover all three hair objects.
                Assert.Equal(PonyTemplates.DyeColors[4], Pony().mane2Obj!.Color);
                break;
            case "dressed":
                // The stored choices and the visible parts are checked separately, since a number
                // could be saved without its image being switched on.
                Assert.Equal((2, 1, 1, 2), (GlobalVariables.currentWings, GlobalVariables.currentDress, GlobalVariables.currentHeadWear, GlobalVariables.currentFeetDeco));
                Assert.True(Pony().wingsObj!.Enabled && Pony().dressObj!.Enabled && Pony().headWearObj!.Enabled);
                break;
            case "photo":
                // The dress was put on in the previous scene, so seeing it here shows that the
                // outfit carried over to the pony under CharacterHolder.
                Assert.True(Pony().dressObj!.Enabled);
                Assert.Equal(PonyTemplates.DyeColors[4], Pony().tailObj!.Color);
                break;
            case "sparkles":
                Assert.True(engine.FindComponent<LevelTakePhotoManager>()!.particleSystemHolder!.IsPlaying);
                break;
        }
    }
}
