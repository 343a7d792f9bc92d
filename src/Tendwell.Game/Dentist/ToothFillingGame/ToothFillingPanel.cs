/*
 * Builds the filling panel through the shared builder, choosing the dentist's puzzle, item type
 * and pictures; the name is the builder's own constant.
 */
using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's filling panel, in the dentist's pictures.</summary>
public static class ToothFillingPanel
{
    public const string Name = FillingPanelBuilder.Name;

    public static SceneObject Build(SceneObject canvas, GameEngine engine) =>
        FillingPanelBuilder.Build<ToothFillingGame, ItemGame>(canvas, engine, PuzzleArt.Dentist);
}
