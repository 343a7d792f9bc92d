/*
 * Plays the plaster phase by hand: the box is dragged onto a cut, a pattern is tapped in the
 * pop-up, and the clock runs before the cut disappears. PutPlaster does the drag and the tap, and
 * the tests then move time on and look at the cuts, the tool and the next button. The box must be
 * back on the tray before it can be dragged again, so the waits between steps matter.
 */
using Animal;
using Tendwell.Engine;
using Xunit;

namespace Tendwell.Game.Tests.Pets;

public class PlasterPlayTests
{
    private const string Tool = "Canvas/" + MiniGame1Manager.PlasterPath;
    private const string Choices = "Canvas/PopUps/" + SkinMinigameScene.PlasterPopUp;
    private const string NextHolder = "Canvas/Menus/ButtonNextHolder";

    private static string Cut(int n) => $"Canvas/PetSpots/Cuts/Cut{n}";

    private static bool Shown(SkinWorld w, string path) => w.Engine.Find(path) is { ActiveInHierarchy: true };

    /// <summary>
    /// Cut and choice both count from 1. The half second lets the pop-up open, and the assertion
    /// stops the test there if the box never reached the cut.
    /// </summary>
    private static void PutPlaster(SkinWorld w, int cut, int choice)
    {
        w.Play.Drag(Tool, Cut(cut), 0.2f);
        w.Play.Advance(0.5f);
        Assert.True(Shown(w, Choices), "the plaster choices open on the cut");
        w.Play.Tap($"{Choices}/AnimationHolder/Body/Plaster{choice}");
        w.Play.Advance(0.3f);
    }

    [Fact]
    public void EachPlasterGoesOnItsCutForTheClockAndTheLastFinishesTheGameOnceWithAFullBar()
    {
        var w = new SkinWorld();
        w.SkipTo(MiniGame1Phases.BandagePhase);

        PutPlaster(w, 1, 3);
        var plaster = w.Object(Cut(1) + "/Cut/Plaster");
        Assert.True(plaster.ActiveInHierarchy);
        Assert.Equal("plaster_bones", plaster.GetComponent<Image>()!.Sprite!.Name);
        Assert.False(Shown(w, Choices));
        Assert.True(Shown(w, "Canvas/SmallClockTimer"));
        // The box is hidden through its alpha while the clock runs and stays active, so it can
        // still be looked up.
        Assert.Equal(0f, w.Object(Tool).GetComponent<CanvasGroup>()!.Alpha);

        // With the 0.3 seconds spent in PutPlaster this makes 3.3 seconds, past the end of the
        // clock.
        w.Play.Advance(3f);
        Assert.False(Shown(w, Cut(1) + "/Cut"));
        Assert.Equal(1, w.Manager.bandagesPut);
        Assert.Equal(1f, w.Object(Tool).GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(MiniGame1Phases.BandagePhase, w.Phase);
        // The box glides home before it can be picked up again.
        w.Play.Advance(1f);

        PutPlaster(w, 2, 1);
        // The last plaster waits for its clock: the cut is still there and the game not yet finished.
        Assert.False(Shown(w, NextHolder));
        w.Play.Advance(3.5f);
        Assert.False(Shown(w, Cut(2) + "/Cut"));
        Assert.True(Shown(w, NextHolder));
        // Extra time in which a repeated finish would add a second log entry.
        w.Play.Advance(2f);
        Assert.Equal(1, w.Engine.Log.Entries.Count(e => e.Message == "Bandage next phase block"));
        Assert.Equal(1f, w.Bar.FillAmount, 3);
    }

    [Fact]
    public void APlasterChoiceDressesTheCutTheToolArrivedOnThoughTheToolHasLeftIt()
    {
        var w = new SkinWorld();
        w.SkipTo(MiniGame1Phases.BandagePhase);
        w.Play.Drag(Tool, Cut(1), 0.2f);
        // The tool has glided home: no trigger holds it on the cut any more.
        w.Play.Advance(1.5f);
        w.Play.Tap($"{Choices}/AnimationHolder/Body/Plaster2");
        w.Play.Advance(0.3f);
        Assert.True(Shown(w, Cut(1) + "/Cut/Plaster"));
        Assert.False(Shown(w, Cut(2) + "/Cut/Plaster"));
        w.Play.Advance(3.2f);
        Assert.False(Shown(w, Cut(1) + "/Cut"));
        Assert.True(Shown(w, Cut(2) + "/Cut"));
    }
}
