using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Hospital;

public static partial class HospitalPuzzlePanels
{
    /// <summary>
    /// The mouth bacteria game "MouthBacteriaPanel": the dark mouth, the light the finger moves over it, five bacteria
    /// that a tap squashes only under the light, and the counter. The level tool passes the level's canvas and
    /// engine, the built tool that opens it, and its <c>ItemGame</c> class. The game's own sub-tool stands for the
    /// tool's spots: the win finishes the tool and counts it for the phase once.
    /// </summary>
    public static SceneObject MouthBacteria<TGame>(SceneObject canvas, GameEngine engine, TreatmentTool tool)
        where TGame : PanelGameEnd, new()
    {
        var panel = GermPanelBuilder.Build<MouthBacteriaItemGameManager, Bacteria, TGame>(canvas, engine, Look, countsOnPanel: true);
        // The game counts its tool itself: the mini-game end only celebrates.
        panel.GetComponent<TGame>()!.partOfPhase = false;
        panel.AddComponent<PuzzlePanelMenu>();
        GermPanelBuilder.AttachTo(panel, tool);
        PanelGameTail.DestroysWith(tool, panel);
        return panel;
    }
}
