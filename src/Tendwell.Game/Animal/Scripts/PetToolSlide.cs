using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.MiniGames;

namespace Animal;

/// <summary>The pet tools' slide: a tool is dragged by its tray drag script.</summary>
public sealed class PetToolSlide : ToolSlide
{
    protected override Component? DragOf(SceneObject item) => item.GetComponent<ItemDragScript>();

    protected override void SetDragHome(Component drag, Vector3 localPosition) =>
        ((ItemDragScript)drag).startPosition = localPosition;
}
