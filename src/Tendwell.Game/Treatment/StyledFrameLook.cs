using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// How a game dresses its styled frame: its pictures, its sky, the curtain's emblem, its kept board object
/// and how that board is filled, and how its kept state is brought in.
/// </summary>
public sealed record StyledFrameLook(StyledFrameArt Art, string Sky, string Emblem, string BoardObject, Action<SceneObject, GameEngine> FillBoard,
    Action<Scene> EnsureState)
{
    public FrameKit.FrameLook Frame => new(Art.Panel, Emblem, Art.Curtain);

    /// <summary>Makes the shell's kept objects when the game runs without the shell, and fills the board object.</summary>
    public void EnsureBoard(Scene scene, GameEngine engine)
    {
        if (ShellObjects.KeptBoardObject(scene, engine, BoardObject) is { } obj) FillBoard(obj, engine);
    }
}
