using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>A drag tool that is no <see cref="DragItem"/> (a plug, a lever): where its drag leads and how far it has come.</summary>
public interface IDragGesture
{
    /// <summary>Where the drag that works leads now; null while the tool cannot work yet.</summary>
    SceneObject? GestureSpot { get; }

    /// <summary>A number that moves when the tool has worked.</summary>
    int GestureProgress { get; }
}
