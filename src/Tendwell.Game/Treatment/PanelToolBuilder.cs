using Tendwell.Engine;
using Tendwell.Game.PanelGames;

namespace Tendwell.Game.Treatment;

/// <summary>Builds the tray tools that open a mini-game panel on their spot, with the panel on the level's canvas.</summary>
public static class PanelToolBuilder
{
    /// <summary>Makes a built tool the filling tool of a built filling panel.</summary>
    public static void AttachFilling(SceneObject tool, SceneObject panel)
    {
        var hold = tool.GetComponent<TreatmentTool>()!;
        // The tool's spot is finished by the tracing, not by dropping the tool on it.
        hold.justDragToAppropriatePlace = hold.opensPanel = hold.justOpensPopup = hold.thisItemOpensMiniGame = true;
        hold.itemPanel = panel;
        panel.GetComponentInChildren<StarTracing>(includeInactive: true)!.itemForThisGame = hold;
    }
}
