namespace Tendwell.Engine.Headless;

/// <summary>A play-through step that could not be done: says what, in which scene, when, and what was running.</summary>
public sealed class PlayFailedException(string message) : Exception(message);
