namespace Tendwell.Engine;

/// <summary>
/// A method called by name on every component of the animator's object when playback crosses its time (seconds),
/// with no argument or one string, int, float or object argument.
/// </summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument);
