using Tendwell.Engine;

namespace Cat;

/// <summary>Marks the tool tray's scroll; it has no behaviour of its own.</summary>
public class ItemsScroll : Component { }
