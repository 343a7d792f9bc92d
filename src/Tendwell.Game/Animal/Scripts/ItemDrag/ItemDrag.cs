using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>The pet care game's draggable item: the shared one with the standard trigger modes.</summary>
public class ItemDrag : DragItem;
