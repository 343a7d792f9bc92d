using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Tests.Ear;
using Tendwell.Game.Tests.HospitalPlay;

namespace Tendwell.Game.Tests;

/// <summary>A panel open on a level's canvas takes the finger: a press on it never also grabs the tray tool drawn under it.</summary>
public class PanelCoversTrayFamilyTests
{
    /// <summary>One game's level with its tray open, and a tool of its first tray.</summary>
    public sealed record Row(GameEntry Game, Func<(PlayDriver Play, SceneObject Tool)> Start)
    {
        public override string ToString() => Game.Id;
    }

    public static TheoryData<Row> Games() => new()
    {
        new Row(Registered.Of(global::Dentist.DentistGame.Value), () =>
        {
            var w = new DentistLevelWorld().Start(0);
            w.OpenMouth();
            return (w.Play, w.PhaseTools(0).First().SceneObject);
        }),
        new Row(Registered.Of(global::Ear.EarGame.Value), () =>
        {
            var w = new EarLevelWorld().Start(0);
            return (w.Play, w.PhaseTools(0).First().SceneObject);
        }),
        new Row(Registered.Of(global::Hospital.HospitalGame.Value), () =>
        {
            var w = new LevelWorld().Start(0);
            return (w.Play, w.PhaseTools(0)[0]);
        }),
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void APressOnAnOpenPanelStopsThereAndItsOwnPiecesStillTakeIt(Row row)
    {
        var (play, tool) = row.Start();
        var panel = MagicPotionPanel.Build(play.Engine.Find("Canvas")!, play.Engine);
        var bottle = panel.GetComponent<MagicPotionManager>()!.potionObjects[0];
        var atTool = play.ScreenPoint(tool);

        Assert.Same(tool, PressAt(play, atTool));

        panel.SetActive(true);
        play.Advance(0.3f);
        Assert.Null(PressAt(play, atTool));
        Assert.Same(bottle, PressAt(play, play.ScreenPoint(bottle)));

        panel.SetActive(false);
        play.Advance(0.3f);
        Assert.Same(tool, PressAt(play, atTool));
    }

    /// <summary>What a finger put down at the point presses, lifted again at once.</summary>
    private static SceneObject? PressAt(PlayDriver play, System.Numerics.Vector2 screen)
    {
        play.Host.PointerPosition = screen;
        play.Frame();
        play.Host.PointerHeld = true;
        play.Frame();
        var pressed = play.Engine.Physics.PressedObject;
        play.Host.PointerHeld = false;
        play.Frame();
        play.Advance(0.3f);
        return pressed;
    }
}
