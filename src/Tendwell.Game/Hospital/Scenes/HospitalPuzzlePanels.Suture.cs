using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Hospital;

public static partial class HospitalPuzzlePanels
{
    public const string SutureName = SutureBuilder.Name;

    /// <summary>
    /// The needle tool's suture game "SuturePanel". The level tool passes the level's canvas and engine, the built
    /// needle tool, and its <c>ItemGame</c> class (which here only celebrates: the game counts the tool itself, with
    /// its last wound).
    /// </summary>
    public static SceneObject Suture<TGame>(SceneObject canvas, GameEngine engine, TreatmentTool needleTool)
        where TGame : PanelGameEnd, new() =>
        SutureBuilder.Build<TGame, NeedleControls, NeedleScript>(canvas, engine, needleTool, SutureLook);

    public static readonly SutureBuilder.SutureArt SutureLook = new(Look, new Vector2(360, 120), new Vector2(0.9f, 0.77f));
}
