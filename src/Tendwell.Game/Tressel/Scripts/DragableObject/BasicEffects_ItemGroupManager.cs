using Tendwell.Game.DragTargets;

namespace Tressel;

/// <summary>Shows or hides a list of objects one at a time and says when the list has been run through.</summary>
public class BasicEffects_ItemGroupManager : ItemGroupEffects;
