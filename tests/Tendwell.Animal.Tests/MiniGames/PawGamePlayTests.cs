/*
 * Plays the paw game both on its own and from the select screen. PawWorld either builds the scene
 * or wraps a game that is already running, and its Treat and PlayThrough use the tools on claws,
 * dirt and cuticles. The tests check which marks show in each phase, how tools arrive and leave,
 * how the bar fills and which pet slot is rotated on leaving. Claws have rough, plain and polished
 * pictures laid over each other, so their state is read from the alpha of each.
 */
using Animal;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The paw game played with its five real tools, one sliding in after the other.</summary>
public class PawGamePlayTests
{
    private const string File = PawMinigameScene.NailFile, Polish = PawMinigameScene.Polish;

    [Fact]
    public void TheChosenPetsPawIsManicuredThroughAllFivePhasesAndNextLeavesWithTheSlotRotated()
    {
        var w = new PawWorld(pet: 2, build: (scene, engine) =>
        {
            PawMinigameScene.Build(scene, engine);
            // A bar left part full by the scene must not count: every game starts empty.
            scene.Find("Canvas/Menus/ProgressBarHolder/ProgressBar")!.GetComponent<Image>()!.FillAmount = 0.6f;
        });
        // Stands in for a choice on the select screen: slot 1 is the one being played and holds
        // pet 2, the same pet the world was opened with. Leaving by Next must then move the slot
        // on to pet 3.
        w.Engine.Prefs.SetInt("PetOnSelectScene", 1);
        w.Engine.Prefs.SetInt("FirstPetIndex", 2);
        Assert.Equal(0f, w.Bar.FillAmount);
        Assert.Equal("Monkey", w.Engine.Find(MiniGame4Manager.PetHolder)!.Children[0].Name);
        Assert.Equal(1f, w.Alpha(PawWorld.Claw(1) + "/" + PawMinigameScene.RoughClaw));

        w.PlayThrough();

        Assert.Equal(MiniGame4Phases.NailPolish, w.Phase);
        Assert.True(w.Shown(PawWorld.NextHolder));
        Assert.False(w.Shown("Canvas/Menus/ButtonHome"));
        Assert.Equal(1f, w.Bar.FillAmount, 3);
        for (var toe = 1; toe <= 4; toe++)
        {
            // A finished claw shows its polished picture alone. The rough and plain ones are still
            // there but fully transparent.
            Assert.Equal(0f, w.Alpha(PawWorld.Claw(toe) + "/" + PawMinigameScene.RoughClaw));
            Assert.Equal(0f, w.Alpha(PawWorld.Claw(toe) + "/" + PawMinigameScene.PlainClaw));
            Assert.Equal(1f, w.Alpha(PawWorld.Claw(toe) + "/" + PawMinigameScene.PolishedClaw));
            Assert.Equal(0f, w.Alpha($"{PawWorld.Spots}Cuticles/Cuticle{toe}/AnimationHolder"));
        }
        Assert.Equal(0f, w.Alpha(PawWorld.Spots + "Dirt/Dirt1/AnimationHolder"));
        // One request for each phase loaded. The finish after the fifth phase adds none.
        Assert.Equal(5, w.Interstitials("phase", "animal_LoadCurrentPhase"));

        w.Play.Tap(PawWorld.NextHolder + "/ButtonNext");
        w.Play.RunUntilScene(MiniGameManager.SelectScene);
        Assert.Equal(3, w.Engine.Prefs.GetInt("FirstPetIndex", -1));
    }

    /// <summary>The dirt, the cuticles and the split claws show with their tools; the long claws the file starts on stay throughout.</summary>
    [Fact]
    public void EachAilmentOfThePawShowsWithTheToolThatTreatsIt()
    {
        var w = new PawWorld();
        // Each group is tested as a whole, so expecting false passes as soon as one of its spots
        // is hidden, while expecting true needs all of them to show.
        void Shows(bool dirt, bool cuticles, bool split)
        {
            Assert.True(w.Shown(PawWorld.Claw(1)) && w.Shown(PawWorld.Claw(4)), $"{w.Phase}: the long claws");
            Assert.Equal(dirt, w.Shown(PawWorld.Spots + "Dirt/Dirt1") && w.Shown(PawWorld.Spots + "Dirt/Dirt2"));
            Assert.Equal(cuticles, Enumerable.Range(1, 4).All(t => w.Shown($"{PawWorld.Spots}Cuticles/Cuticle{t}")));
            Assert.Equal(split, w.Shown(PawWorld.Claw(2)) && w.Shown(PawWorld.Claw(3)));
        }
        Shows(false, false, false);
        w.Treat(File, "Claws/Claw1", "Claws/Claw4");
        // Marks already treated stay switched on, faded or not, so an argument that has become
        // true stays true in the later calls.
        Shows(true, false, false);
        w.Treat(PawMinigameScene.Cotton, "Dirt/Dirt1", "Dirt/Dirt2");
        Shows(true, true, false);
        w.Treat(PawMinigameScene.CuticleRemover, "Cuticles/Cuticle1", "Cuticles/Cuticle2", "Cuticles/Cuticle3", "Cuticles/Cuticle4");
        Shows(true, true, true);
        w.Treat(PawMinigameScene.Clipper, "Claws/Claw2", "Claws/Claw3");
        Assert.Equal(MiniGame4Phases.NailPolish, w.Phase);
        Shows(true, true, true);
    }

    [Fact]
    public void TheFileComesFirstThenTheHoldersFirstChildAndASlidOutToolCannotBeHeldAgain()
    {
        var w = new PawWorld();
        var holder = w.Manager.itemsHolder!;
        // The starting tool is the holder's second child, so the order of the children alone does
        // not give the order of use.
        Assert.Equal(holder.Children[1], w.Manager.activeTool);
        w.WaitForTool(File);
        var rest = w.Engine.ScreenPointOf(w.Play.Object(PawWorld.Tool(File)))!.Value;
        Assert.True(rest.X < w.Engine.Screen.Width, "the file has slid onto the screen");

        w.Treat(File, "Claws/Claw1", "Claws/Claw4");
        Assert.Equal(MiniGame4Phases.CottonPincete, w.Phase);
        Assert.Equal(holder.Children[0], w.Manager.activeTool);
        // Lets the slide out finish before the file's drag, collider and position are checked.
        w.Play.Advance(1.5f);
        var file = w.Play.Object(PawWorld.Tool(File));
        Assert.Null(file.GetComponent<ToolDrag>());
        Assert.False(file.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(w.Engine.ScreenPointOf(file)!.Value.X > w.Engine.Screen.Width, "the file has slid off the screen");
    }

    [Fact]
    public void ATreatedLookShowsOnlyWhereItsToolHasWorked()
    {
        var w = new PawWorld();
        w.Treat(File, "Claws/Claw1");
        Assert.Equal(0f, w.Alpha(PawWorld.Claw(1) + "/" + PawMinigameScene.RoughClaw));
        Assert.Equal(1f, w.Alpha(PawWorld.Claw(4) + "/" + PawMinigameScene.RoughClaw));
        // Two claws need filing in this phase, so one finished claw must not end it.
        Assert.Equal(MiniGame4Phases.NailFiling, w.Phase);
        // Holding the file still on a claw files nothing: filing is rubbing.
        w.Play.Drag(PawWorld.Tool(File), PawWorld.Claw(4), 2f);
        Assert.Equal(1f, w.Alpha(PawWorld.Claw(4) + "/" + PawMinigameScene.RoughClaw));
    }

    [Fact]
    public void TheHeldFileMarksTheLongClawsAndShowsItsWorkingPictureOverOne()
    {
        var w = new PawWorld();
        w.WaitForTool(File);
        var file = w.Play.Object(PawWorld.Tool(File));
        var host = w.Host;
        host.PointerPosition = w.Play.Reachable(PawWorld.Tool(File), "drag");
        // One frame with the finger over the file but not yet down, so that the press in the next
        // frame begins on the tool.
        w.Play.Frame();
        host.PointerHeld = true;
        w.Play.Frame();
        Assert.True(w.Shown(PawWorld.Claw(1) + "/IndicatorHolder"));
        Assert.True(w.Shown(PawWorld.Claw(4) + "/IndicatorHolder"));
        // Claw 2 is a split one, treated later with the clipper, so the file must not mark it.
        Assert.False(w.Shown(PawWorld.Claw(2) + "/IndicatorHolder"));
        var claw = w.Play.ScreenPoint(w.Play.Object(PawWorld.Claw(1)));
        // Covers a quarter of the remaining distance in each frame. After 40 frames about 0.00001
        // of it is left, so the file is over the claw after a smooth movement instead of a jump.
        for (var i = 0; i < 40; i++) { host.PointerPosition = System.Numerics.Vector2.Lerp(host.PointerPosition, claw, 0.25f); w.Play.Frame(); }
        Assert.Equal("nail_file_work", file.GetComponent<Image>()!.Sprite!.Name);
        host.PointerHeld = false;
        w.Play.Advance(1.5f);
        Assert.Equal("nail_file", file.GetComponent<Image>()!.Sprite!.Name);
        Assert.False(w.Shown(PawWorld.Claw(1) + "/IndicatorHolder"));
    }

    [Fact]
    public void NextPhaseAfterTheLastRepeatsTheFinishAndTheBarStaysFull()
    {
        var w = new PawWorld();
        // No tool is used here: the first four calls move through the phases and the fifth shows
        // the finish.
        for (var i = 0; i < 5; i++) w.Manager.NextPhase();
        w.Play.Advance(2f);
        Assert.Equal(1f, w.Bar.FillAmount, 3);
        var polish = w.Play.Object(PawWorld.Tool(Polish));
        Assert.Null(polish.GetComponent<ToolDrag>());
        var burst = w.Manager.miniGameFinishedPS!;
        // The first burst must have died away, otherwise the particles counted below could be left
        // over from it.
        Assert.Equal(0, burst.ParticleCount);
        w.Manager.NextPhase();
        w.Play.Frame();
        Assert.Equal(MiniGame4Phases.NailPolish, w.Phase);
        Assert.True(burst.ParticleCount > 0, "the success burst plays again");
        w.Play.Advance(1f);
        Assert.Equal(1f, w.Bar.FillAmount, 3);
    }
}

/// <summary>The paw game reached from the select screen, as a child reaches it, played to the end and left by Next.</summary>
public class PawGameRoadTests
{
    [Fact]
    public void TheSlotsPetGetsTheManicureAndNextRotatesThatSlotOnly()
    {
        var w = new FrameWorld(AnimalScenes.Select, p =>
        {
            // Slot keys count from 0 while TapSlot counts from 1, so index 1 here is the slot
            // tapped below as 2. It gets pet 1, the cat, and game 3, the paw game.
            p.SetInt(MiniGamePetsData.PetKeys[1], 1);
            p.SetInt(MiniGamePetsData.MiniGameKeys[1], 3);
        });
        var before = w.Slots();
        w.TapSlot(2);
        w.Play.RunUntilScene(PawMinigameScene.Name, 2f);
        w.Play.Advance(0.5f);
        // Wraps the game the tap has opened, so it plays in the same engine and with the same
        // stored slots.
        var paw = new PawWorld(w.Engine, w.Play, w.Host);
        Assert.Equal("Cat", w.Engine.Find(MiniGame4Manager.PetHolder)!.Children[0].Name);

        paw.PlayThrough();
        w.Play.Tap(PawWorld.NextHolder + "/ButtonNext");
        w.Play.RunUntil(() => w.Active != PawMinigameScene.Name, 3f, "Next leaves the paw game");
        var after = w.Slots();
        // The slots on either side must be unchanged, while the played one gets a new pet and a
        // different game.
        Assert.Equal(before[0], after[0]);
        Assert.Equal(before[2], after[2]);
        Assert.NotEqual(before[1].Pet, after[1].Pet);
        Assert.NotEqual(3, after[1].Game);
    }
}
