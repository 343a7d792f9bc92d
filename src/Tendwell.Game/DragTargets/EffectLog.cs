using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>
/// How the effect framework reports an incompletely authored object: one error line naming the object's path, and
/// the game goes on (the caller skips what it could not do).
/// </summary>
public static class EffectLog
{
    public static void Error(Component where, string message) =>
        where.Engine.Log.Error($"{where.SceneObject.Path}: {message}");
}
