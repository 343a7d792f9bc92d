using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's mouth bacteria panel, in the dentist's pictures.</summary>
public static class MouthBacteriaPanel
{
    public const string Name = GermPanelBuilder.Name, LightBoardName = GermPanelBuilder.LightBoardName;

    public static SceneObject Build(SceneObject canvas, GameEngine engine) =>
        GermPanelBuilder.Build<MouthBacteriaItemGameManager, Bacteria, ItemGame>(canvas, engine, PuzzleArt.Dentist, countsOnPanel: true);

    /// <summary>Makes a tool the one that opens a built panel.</summary>
    public static void AttachTo(SceneObject panel, HoldItemOverItem tool) => GermPanelBuilder.AttachTo(panel, tool);
}
