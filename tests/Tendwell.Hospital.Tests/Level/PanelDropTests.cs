using Hospital;
using Tendwell.Engine;
using Tendwell.Game.Tests.Dentist;

namespace Tendwell.Game.Tests.HospitalPlay;

/// <summary>A tool that opens a pop-up tray or a panel game for one spot opens it for the spot it is let go over, not the first it passes.</summary>
public class PanelDropTests
{
    [Fact]
    public void ThePlasterBoxCarriedOverOneCutToAnotherCoversTheOneItIsLetGoOver()
    {
        var i = HospitalLevelTools.IndexOf;
        var file = LevelWorld.LevelFile("2", $"{i(HospitalLevelTools.PlasterTool)},{i("Item1")}", 1);
        var w = Enumerable.Range(1, 40).Select(seed => new LevelWorld(seed).WithLevelFile(file).Start(0))
            .First(x => x.Hold(HospitalLevelTools.PlasterTool).targetItems.Count == 2);
        var box = w.Hold(HospitalLevelTools.PlasterTool);
        var (passed, dropped) = (box.targetItems[0], box.targetItems[1]);
        var popup = box.itemPopup!;

        w.Play.Drag(LevelWorld.ToolPath(box.SceneObject), [LevelWorld.SpotPath(passed), LevelWorld.SpotPath(dropped)], 0.15f);
        w.Play.RunUntil(() => popup.ActiveInHierarchy, 3f, "the plaster tray opens");
        w.Play.Advance(1.3f);
        Assert.Same(dropped, box.activeSceneObject);

        HospitalPopupPlay.Choose(w.Play, popup);
        w.Play.RunUntil(() => box.itemsDone[1], 3f, "the cut let go over is covered");
        Assert.False(box.itemsDone[0], "the cut passed on the way is still to cover");
    }
}
