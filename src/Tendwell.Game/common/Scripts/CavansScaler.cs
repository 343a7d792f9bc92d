using Tendwell.Engine;

/// <summary>A marker on the hub's canvas; it has no behaviour.</summary>
public sealed class CavansScaler : Component { }
