/*
 * Moves the pointer frame by frame to test tools that react while they are held over a spot. At()
 * plays up to the wanted tool; then Press, MoveTo, Hold and Release must come in that order, since
 * they share the host's pointer position and held state, and MoveTo starts from wherever the
 * pointer was left. Use bundles the four for one full go. Progress is read from the tool's own
 * component, and the hand-over from the level's currentMissionItemIndex.
 */
using System.Numerics;
using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatPlay;

namespace Tendwell.Game.Tests.CatClinic;

/// <summary>The ear lamp, the mouth spray and the X-ray plate as a child's finger uses them, press by press.</summary>
public class ClinicToolTests
{
    /// <summary>The first seed whose front cat runs the list, in the treatment room with the tool of that name current.</summary>
    private static (ClinicWorld World, Patient Cat, SceneObject Tool) At(int list, string tool)
    {
        ClinicWorld world;
        var seed = 0;
        // Tries seeds from 0 and gives up after 200, in which case the list check below fails.
        do world = new ClinicWorld(seed++).Start(); while (world.Level.patient!.GetComponent<Patient>()!.listInjury != list && seed < 200);
        var cat = world.TakeIn();
        Assert.Equal(list, cat.listInjury);
        while (world.Level.missionItems[world.Level.currentMissionItemIndex].Name != tool) world.UseCurrent();
        world.Play.Advance(0.8f);
        GameTile.CloseAd(world.Play);
        return (world, cat, world.Level.missionItems[world.Level.currentMissionItemIndex]);
    }

    private static void Press(ClinicWorld w, SceneObject tool)
    {
        // One frame passes with the pointer on the tool before it is held, so the press begins
        // there; two more frames let the drag start.
        w.Host.PointerPosition = w.Play.Reachable(tool.Path, "drag");
        w.Play.Frame();
        w.Host.PointerHeld = true;
        w.Play.Frame();
        w.Play.Frame();
    }

    private static void MoveTo(ClinicWorld w, Vector2 to)
    {
        var from = w.Host.PointerPosition;
        // Twenty steps of one frame each let the tool meet what lies on the way; the last step,
        // 20/20, lands exactly on the target.
        for (var i = 1; i <= 20; i++) { w.Host.PointerPosition = Vector2.Lerp(from, to, i / 20f); w.Play.Frame(); }
    }

    private static void Hold(ClinicWorld w, float seconds)
    {
        // Counts frames of 1/60 s, so 0.5 s is about thirty frames.
        for (var t = 0f; t < seconds; t += 1f / 60f) w.Play.Frame();
    }

    /// <summary>Takes the tool from wherever it rests, holds it on the target and lets go.</summary>
    private static void Use(ClinicWorld w, SceneObject tool, SceneObject on, float seconds)
    {
        // The second lets a released tool come back to rest, because Press reads its position only
        // once.
        w.Play.Advance(1f);
        Press(w, tool);
        MoveTo(w, w.Play.ScreenPoint(on));
        Hold(w, seconds);
        Release(w);
    }

    private static void Release(ClinicWorld w)
    {
        w.Host.PointerHeld = false;
        // The lift is noticed when a frame runs, so callers can check its effects straight away.
        w.Play.Frame();
    }

    [Fact]
    public void TheLampLightsOnlyOverTheEarAndKeepsItsProgressWhenItLeaves()
    {
        var (w, cat, lamp) = At(2, "EarLamp");
        var light = lamp.Children[0].GetComponent<Image>()!;
        var hold = lamp.GetComponent<HoldingItemOverItem>()!;
        Press(w, lamp);
        MoveTo(w, w.Play.ScreenPoint(cat.ear!));
        Hold(w, 0.6f);
        Assert.True(light.Enabled, "the light shines into the ear");
        Assert.Equal("EarLampOn", lamp.GetComponent<Animator>()!.GetCurrentState().Name);
        // The time on the ear must have counted, but stay short of finishing the lamp.
        Assert.InRange(hold.holdingTimeItemOne, 0.15f, 0.8f);
        MoveTo(w, w.Play.ScreenPoint(cat.mouth!) + new Vector2(0, 200));
        Hold(w, 0.3f);
        // Read once the lamp is off the ear; letting go must not change it.
        var progress = hold.holdingTimeItemOne;
        Assert.False(light.Enabled, "the light goes out off the ear");
        Assert.Equal("EarLampOff", lamp.GetComponent<Animator>()!.GetCurrentState().Name);
        Release(w);
        Assert.Equal(progress, hold.holdingTimeItemOne, 3);
        Assert.Equal(0, w.Level.currentMissionItemIndex);
        // The 2 s hold adds to the saved progress and completes the lamp.
        Use(w, lamp, cat.ear!, 2f);
        w.Play.RunUntil(() => w.Level.currentMissionItemIndex == 1, 4f, "the lamp is done");
        Assert.False(light.Enabled);
    }

    [Fact]
    public void LiftingTheFingerStopsTheSprayAndTouchingTheMouthAgainGoesOn()
    {
        var (w, cat, spray) = At(3, "MouthSpray");
        var mist = spray.Children[0].GetComponent<ParticleSystem>()!;
        var hold = spray.GetComponent<HoldingItemOverItem>()!;
        var germs = cat.mouth!.Children[0].GetComponent<Image>()!;
        // Compared on screen within 2 units, so the check does not depend on how the two objects
        // are nested.
        Assert.True(Vector2.Distance(w.Play.ScreenPoint(spray), w.Play.ScreenPoint(cat.mouthSprayHolder!)) < 2f, "the spray waits on its slot");
        Press(w, spray);
        MoveTo(w, w.Play.ScreenPoint(cat.mouth));
        Hold(w, 0.5f);
        Assert.True(mist.IsPlaying, "the spray mists while on the mouth");
        Assert.Equal("MouthOpen", cat.mouth.GetComponent<Animator>()!.GetCurrentState().Name);
        Assert.Equal("MouthSprayOn", spray.GetComponent<Animator>()!.GetCurrentState().Name);
        Release(w);
        Assert.False(mist.IsPlaying);
        Assert.False(hold.droppingStarted);
        Assert.Equal("MouthClosed", cat.mouth.GetComponent<Animator>()!.GetCurrentState().Name);
        var progress = hold.holdingTimeItemOne;
        // Half a second has to leave the spray partly done, or the second touch would have nothing
        // to go on with.
        Assert.True(progress > 0.1f && progress < 1f, $"part of the way ({progress})");
        Assert.True(germs.Enabled, "the germs stay until the spray is done");
        w.Play.Advance(1f);
        // This short touch must end above the saved value, which it could not if the count had
        // started again from zero.
        Use(w, spray, cat.mouth, 0.4f);
        Assert.True(hold.holdingTimeItemOne > progress, "the progress goes on from where it was");
        Use(w, spray, cat.mouth, 2f);
        // The spray is the last tool of this list, so finishing it raises the paw.
        w.Play.RunUntil(() => cat.highfiveHand!.ActiveSelf, 5f, "the paw is up");
        Assert.False(germs.Enabled, "the germs are gone");
        Assert.False(mist.IsPlaying);
    }

    [Fact]
    public void ThePlateShowsStillBonesFindsTheCrackOnceAndThenStopsFollowing()
    {
        var (w, _, plate) = At(7, "Rendgen");
        var rendgen = plate.GetComponent<Rendgen>()!;
        var bones = rendgen.bonesImage!;
        var crack = bones.Children.First(o => o.Name == "BonesImage");
        // Both places are noted before the press, as the base for telling what moved.
        var bonesAt = w.Play.ScreenPoint(bones);
        var plateAt = w.Play.ScreenPoint(plate);
        // Over the cat's chest, well clear of the crack in the arm.
        Press(w, plate);
        // An offset of 150 both ways puts the finger about 212 units from the crack.
        MoveTo(w, w.Play.ScreenPoint(crack) + new Vector2(-150, -150));
        Hold(w, 0.3f);
        Assert.True(Vector2.Distance(plateAt, w.Play.ScreenPoint(plate)) > 50f, "the plate follows the finger");
        Assert.True(Vector2.Distance(bonesAt, w.Play.ScreenPoint(bones)) < 1f, "the bones stay still on screen");
        Assert.False(rendgen.brokenBoneFound);
        MoveTo(w, w.Play.ScreenPoint(crack));
        Assert.True(rendgen.brokenBoneFound, "the crack is found under the window");
        // With the collider off, the plate no longer takes part in hits after the find.
        Assert.False(plate.GetComponent<BoxCollider2D>()!.Enabled);
        var foundAt = w.Play.ScreenPoint(plate);
        // The finger is still down here, so a plate that went on following would move by about 170
        // units.
        MoveTo(w, foundAt + new Vector2(120, 120));
        Assert.True(Vector2.Distance(foundAt, w.Play.ScreenPoint(plate)) < 1f, "the plate stays on the crack");
        Release(w);
        w.Play.RunUntil(() => w.Level.currentMissionItemIndex == 1, 3f, "the X-ray hands over to the bone puzzle");
        // The extra second would show a second hand-over as index 2.
        w.Play.Advance(1f);
        Assert.Equal(1, w.Level.currentMissionItemIndex);
        // The find is logged once, although the finger went on moving after it; the text has to
        // equal the logged message exactly.
        Assert.Single(w.Engine.Log.Entries, e => e.Message == "Pronadjen prelom!");
    }
}
