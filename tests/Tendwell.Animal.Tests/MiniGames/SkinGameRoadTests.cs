/*
 * Plays the skin game through the real select scene. It seeds the second slot, snapshots the
 * slots, taps into the game, checks the pet, swats one mosquito, then leaves by the menu button
 * and compares the slots with the snapshot. The swat relies on Wandering to pick a mosquito that a
 * tap can reach.
 */
using Animal;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The skin game reached from the select screen, as a child reaches it, and left again.</summary>
public class SkinGameRoadTests
{
    [Fact]
    public void TheSlotsPetIsTheOneTreatedAndLeavingByThePetSelectButtonLeavesTheSlotsAsTheyWere()
    {
        var w = new FrameWorld(AnimalScenes.Select, p =>
        {
            // Keys count from 0 and TapSlot from 1, so index 1 is slot 2; its pet 3 is the Dog
            // expected below.
            p.SetInt(MiniGamePetsData.PetKeys[1], 3);
            p.SetInt(MiniGamePetsData.MiniGameKeys[1], 0);
        });
        var before = w.Slots();
        w.TapSlot(2);
        w.Play.RunUntilScene(SkinMinigameScene.Name, 2f);
        w.Play.Advance(1.5f);
        Assert.Equal("Dog", w.Engine.Find(SkinMinigameScene.PetHolder)!.Children[0].Name);

        // A swat on a mosquito wandering in view.
        var net = w.Engine.Find("Canvas/FG/Muhotepaljka")!.GetComponent<MosquitoKillerNet>()!;
        w.Play.RunUntil(() => Wandering(w).Count > 0, 6f, "a mosquito wanders in view");
        w.Play.TapAt(w.Play.ScreenPoint(Wandering(w)[0]));
        w.Play.RunUntil(() => MiniGame1Manager.Instance!.mosquitosKilled == 1, 1f, "the tapped mosquito is swatted");
        Assert.True(net.bEnabled);

        w.Play.Tap("Canvas/Menus/ButtonPetSelect");
        w.Play.RunUntilScene(AnimalScenes.Select, 2f);
        w.Play.Advance(1f);
        Assert.Equal(before, w.Slots());
    }

    /// <summary>
    /// The list is built afresh on each call, so RunUntil sees current positions; the 40 pixel
    /// margin keeps the tap clear of the screen edges.
    /// </summary>
    private static List<SceneObject> Wandering(FrameWorld w) =>
        w.Engine.Find("Canvas/FG/Mosquitos")!.Children
            .Where(m => m.GetComponent<MosquitoMove>() is { bMove: true, bUnisten: false, speed: < 0.45f })
            .Where(m => w.Play.ScreenPoint(m) is var p && p.X > 40 && p.X < w.Engine.Screen.Width - 40 && p.Y > 40 && p.Y < w.Engine.Screen.Height - 40)
            .ToList();
}
