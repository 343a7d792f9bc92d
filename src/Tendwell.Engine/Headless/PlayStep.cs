namespace Tendwell.Engine.Headless;

/// <summary>One line of a play script: what it says, a short name for its screenshot, and what it does to the driver.</summary>
public sealed record PlayStep(int Line, string Text, string ShotName, Action<PlayDriver> Act);
