/*
 * Tests the x-ray phase of the check-up game and the bone puzzle it leads to. AtXray opens the
 * game and skips ahead through the running manager, and InPuzzle goes on from there by dragging
 * the plate onto the leg. The tests start from one of these two helpers, then move objects or the
 * finger and let simulated time pass before they check the scene. The manager is reached through a
 * static Instance, so a world must be opened before it is used.
 */
using System.Numerics;
using Animal;
using Tendwell.Engine;
using Xunit;

namespace Tendwell.Game.Tests.Pets;

public class CheckUpXrayTests
{
    private const string Xray = "Canvas/" + MiniGame6Manager.ItemsHolderPath + "/RendgenItem";
    private const string Bones = "Canvas/" + MiniGame6Manager.ItemsHolderPath + "/" + MiniGame6Manager.XrayPicturePath;
    private const string Puzzle = "Canvas/" + CheckUpMinigameScene.Puzzle;
    private const string Close = Puzzle + "/Tray/" + BonePart.CloseButton;

    private static string Piece(int k) => Puzzle + "/Tray/Pieces/Piece" + k;
    private static string Slot(int k) => Puzzle + "/AnimationHolder/Body/Slots/Slot" + k;

    private static SkinWorld AtXray(int pet = 0)
    {
        var w = CheckUpPlayTests.Open(pet);
        // Three skips lead from the opening phase to the x-ray. The assert below stops a test here
        // if the phases are ever reordered, before it can fail somewhere less clear.
        for (var i = 0; i < 3; i++) MiniGame6Manager.Instance!.NextPhase();
        w.Play.Advance(1.5f);
        Assert.Equal(MiniGame6Phases.RentgenPhase, MiniGame6Manager.Instance!.currentPhase);
        return w;
    }

    private static SkinWorld InPuzzle()
    {
        var w = AtXray();
        w.Play.Drag(Xray, "Canvas/" + CheckUpMinigameScene.Spots + "/" + CheckUpMinigameScene.Leg, 0.2f);
        w.Play.Advance(0.6f);
        return w;
    }

    [Theory]
    [InlineData(1, "cat_skeleton")]
    [InlineData(3, "dog_skeleton")]
    public void ThePlateShowsTheTreatedPetsSkeletonStandingStillWhileThePlateMoves(int pet, string skeleton)
    {
        var w = AtXray(pet);
        var bones = w.Object(Bones);
        var plate = w.Object(Xray);
        var main = w.Object("Canvas/MainPanel");
        Assert.Equal(skeleton, bones.GetComponent<Image>()!.Sprite!.Name);
        // Measured against the main panel, so a shift that panel and bones share cancels out and
        // only a movement of the bones across the panel shows.
        Vector3 Relative() => bones.Transform.Position - main.Transform.Position;
        var still = Relative();

        var start = plate.Transform.LocalPosition;
        plate.Transform.LocalPosition = start + new Vector3(-120f, 380f, 0f);
        // The plate is moved by hand, so a frame has to run before the game can put the bones back
        // in place.
        w.Play.Frame();
        Assert.Equal(still.X, Relative().X, 3);
        Assert.Equal(still.Y, Relative().Y, 3);

        var rendgen = plate.GetComponent<Rendgen>()!;
        rendgen.SetStartPosition();
        Assert.Equal(rendgen.rendgenStartPosition, plate.Transform.LocalPosition);
        Assert.Equal(rendgen.bonesStartPosition, bones.Transform.LocalPosition);
        Assert.True(plate.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 4, 2, 1, 3 })]
    public void BonesSnapInAnyOrderAndOnlyTheLastShowsTheCloseButton(int[] order)
    {
        var w = InPuzzle();
        for (var n = 0; n < order.Length; n++)
        {
            // Checked before each bone goes in. With the order 4, 2, 1, 3 the button must still be
            // hidden when 4, 2 and 1 are placed.
            Assert.False(w.Engine.FindIncludingInactive(Close)!.ActiveInHierarchy, "the close button waits for the last bone");
            var k = order[n];
            w.Play.Drag(Piece(k), Slot(k), 0.2f);
            w.Play.Advance(1f);
            Assert.False(w.Engine.FindIncludingInactive(Piece(k))!.ActiveSelf);
            var slot = w.Object(Slot(k));
            Assert.True(slot.Children[0].ActiveSelf, "the slot lights up");
            Assert.Equal($"bone_piece_{k}", slot.GetComponent<Image>()!.Sprite!.Name);
        }
        Assert.True(w.Object(Close).ActiveInHierarchy);
    }

    [Fact]
    public void ABoneOnAnotherBonesSlotGoesBackToItsPlace()
    {
        var w = InPuzzle();
        var piece = w.Object(Piece(1));
        var home = piece.Transform.LocalPosition;
        w.Play.Drag(Piece(1), Slot(3), 0.3f);
        w.Play.Advance(1.5f);
        Assert.True(piece.ActiveSelf);
        // Slot 3 must stay dark, which shows that the wrong piece was refused and not merely moved
        // home after counting.
        Assert.False(w.Object(Slot(3)).Children[0].ActiveSelf);
        Assert.Equal(home.X, piece.Transform.LocalPosition.X, 1);
        Assert.Equal(home.Y, piece.Transform.LocalPosition.Y, 1);
        Assert.False(w.Engine.FindIncludingInactive(Close)!.ActiveInHierarchy);
    }
}
