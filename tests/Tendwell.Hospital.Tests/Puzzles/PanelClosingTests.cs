using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HospitalPuzzles;

/// <summary>What every hospital panel game shares: a panel closed before its game is won gives the tray back, however it is closed.</summary>
public class PanelClosingTests
{
    public static TheoryData<string, string> Rows()
    {
        var rows = new TheoryData<string, string>();
        foreach (var game in new[] { "bones", "suture", "potion", "bacteria" })
            foreach (var way in new[] { "close button", "back key", "switched off" })
                rows.Add(game, way);
        return rows;
    }

    [Theory, MemberData(nameof(Rows))]
    public void ClosingAnUnfinishedPanelBringsBackTheButtonBarAndUnlocksTheTray(string game, string way)
    {
        var w = new PuzzleWorld();
        var panel = w.BuildPanel(game);
        w.Open(panel);
        // The tray as a tool at work leaves it: the bar away, the tools still.
        w.Tool.buttonsHolder!.SetActive(false);
        foreach (var t in new[] { w.Tool, w.Other }) t.GetComponent<ToolDrag>()!.Enabled = false;

        switch (way)
        {
            case "close button": w.Close(panel); break;
            case "back key":
                w.Host.PressBack();
                w.Play.RunUntil(() => !panel.ActiveInHierarchy, 2f, "the back key closes the panel");
                break;
            default: panel.SetActive(false); w.Play.Frame(); break;
        }

        Assert.False(panel.ActiveInHierarchy);
        Assert.True(w.TrayGivenBack(), "the button bar shows and every tool can be dragged");
        Assert.Equal(0, w.Counted);
        Assert.False(w.Tool.CheckIfAllItemsAreFinished());
    }
}
