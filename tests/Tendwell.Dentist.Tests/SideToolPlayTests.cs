using System.Numerics;
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class SideToolPlayTests
{
    private static readonly int Polisher = DentistLevelTools.IndexOf("ItemPolisher");

    /// <summary>Phase 0 is the brush and the polisher; the brush's last spot brings the water.</summary>
    private static DentistLevelWorld World() => new DentistLevelWorld()
        .WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,2,4", $"0,{Polisher},1,2,4,5,6,7"))
        .Start(0);

    private static SideTool Work(DentistLevelWorld w, SideTool tool, string targetPath)
    {
        w.Play.Drag(tool.SceneObject.Path, targetPath, 0.1f);
        return tool;
    }

    [Fact]
    public void TheWaterRemovalToolRemovesTheWaterOnceWhileTheTrayWaitsAndASecondDragDoesNothing()
    {
        var w = World();
        var holder = SideToolWorld.AddSideTools(w);
        w.OpenMouth();
        var water = holder.Children[1].GetComponent<SideTool>()!;
        Assert.Equal("WaterRemovalTool", water.Name);
        Assert.Same(w.Level.waterInMouth, water.target);
        var locked = SideToolWorld.Lock(w.Level.allItems[Polisher]);

        w.UseTool(w.Level.allItems[0].GetComponent<HoldItemOverItem>()!);
        var box = w.Level.waterInMouth!.GetComponent<BoxCollider2D>()!;
        Assert.True(box.Enabled, "the brush brought the water");

        Work(w, water, "CharacterHolder/WaterRemovalPlace");
        Assert.True(water.doingWork);
        Assert.False(box.Enabled, "the water goes once");
        w.Play.RunUntil(() => water.anim!.GetCurrentState().IsName("WaterRemovalToolActive"), 2f, "the tool works on the water");
        Assert.False(w.Level.allItems[0].GetComponent<ItemDragScript>()!.Enabled, "the tray waits while the side tool works");
        w.Play.RunUntil(() => !water.doingWork, 3f, "the tool is done");
        w.Play.RunUntil(() => !water.GetComponent<ItemDragScript>()!.returningToStartPosition, 3f, "the tool glides home");
        Assert.True(w.Level.allItems[0].GetComponent<ItemDragScript>()!.Enabled, "the tray moves again");
        Assert.False(locked.Enabled, "a tool locked behind a video stays frozen");
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);

        Work(w, water, "CharacterHolder/WaterRemovalPlace");
        w.Play.Advance(0.5f);
        Assert.False(water.doingWork);
        Assert.True(water.anim!.GetCurrentState().IsName("WaterRemovalToolIdle"));
    }

    [Fact]
    public void TheAirBlowerBlowsPuffsWhileItWorksAndStopsWhenItGoesBack()
    {
        var w = World();
        w.OpenMouth();
        var blower = w.Level.sidetoolsHolder!.Find("AirBlowerTool")!.GetComponent<SideTool>()!;
        Assert.EndsWith("air_puff.svg", blower.puffs!.Sprite!.Path);
        Work(w, blower, "CharacterHolder/AirBlowerPlace");
        w.Play.RunUntil(() => blower.doingWork && blower.puffs.ParticleCount > 0, 1.5f, "the blower blows");
        w.Play.RunUntil(() => !blower.doingWork, 3f, "the blower is done");
        Assert.False(blower.puffs.IsEmitting);
    }

    /// <summary>With the next-phase button showing, both side tools and the button can be touched: nothing lies on another.</summary>
    [Fact]
    public void TheNextPhaseButtonLeavesBothSideToolsFreeToTouch()
    {
        var w = World();
        w.OpenMouth();
        w.UseTool(w.Level.allItems[0].GetComponent<HoldItemOverItem>()!);
        TapPlay.TryUse(w.Play, w.Level, w.Level.allItems[Polisher]);
        w.Play.RunUntil(() => w.Level.nextPhaseButton!.ActiveSelf, 3f, "the next-phase button");
        w.Play.Tap("ItemsHolder/SideToolsHolder/WaterRemovalTool");
        w.Play.Tap("ItemsHolder/SideToolsHolder/AirBlowerTool");
        w.Play.Advance(0.3f);
        w.Play.Tap("Canvas/NextPhaseButton");
        Assert.Equal(1, w.Level.currentPhase);
    }

    [Fact]
    public void ASideToolUnderAParentAwayFromTheOriginStillArrivesAndWorksAgainLater()
    {
        var w = World();
        var holder = SideToolWorld.AddSideTools(w);
        holder.Transform.LocalPosition = new Vector3(1.2f, -0.8f, 0);
        w.OpenMouth();
        var blower = holder.Children[0].GetComponent<SideTool>()!;
        var place = blower.target!;

        for (var round = 0; round < 2; round++)
        {
            Work(w, blower, place.Path);
            w.Play.RunUntil(() => blower.anim!.GetCurrentState().IsName("AirBlowerToolActive"), 2f, "the blower reaches the mouth");
            var at = blower.Transform.Position;
            Assert.True(Vector2.Distance(new(at.X, at.Y), new(place.Transform.Position.X, place.Transform.Position.Y)) < 0.05f, "it works on its target");
            w.Play.RunUntil(() => !blower.doingWork, 3f, "the blower is done");
            w.Play.RunUntil(() => !blower.GetComponent<ItemDragScript>()!.returningToStartPosition, 3f, "the blower glides home");
        }
        Assert.Equal(0, w.Level.phaseQuestsCompleted[0]);
    }
}
