/*
 * Plays a first phase made up of the two panel tools, bacteria light and filling, to its end. Each
 * tool's own game is played through the shared panel helper, which must finish the tool and add
 * one to the phase count.
 */
using Dentist;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The bacteria light and the filling tool as the level places them: their panels are played to finish the phase.</summary>
public class PanelToolPlayTests
{
    [Fact]
    public void APhaseOfPanelToolsIsFinishedThroughTheirGames()
    {
        int light = DentistLevelTools.IndexOf("Item09"), filling = DentistLevelTools.IndexOf("Item10");
        var w = new DentistLevelWorld()
            .WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,2,4", $"{light},{filling},0,1,2,4,6,7")).Start(0);
        w.OpenMouth();
        foreach (var index in new[] { light, filling })
        {
            Assert.True(PanelPlay.TryUse(w.Play, w.Level, w.Level.allItems[index]));
            Assert.True(w.Level.allItems[index].GetComponent<HoldItemOverItem>()!.CheckIfAllItemsAreFinished());
        }
        Assert.Equal(2, w.Level.phaseQuestsCompleted[0]);
        w.Play.RunUntil(() => w.Level.nextPhaseButton!.ActiveSelf, 2f, "the next-phase button");
        // Tools already destroyed or hidden are left out, because just the ones still on show need
        // to be draggable again.
        Assert.All(w.Level.allItems.Where(t => t.IsAlive && t.ActiveInHierarchy), t => Assert.True(t.GetComponent<ItemDragScript>()!.Enabled));
    }
}
