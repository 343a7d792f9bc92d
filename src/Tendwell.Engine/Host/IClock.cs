namespace Tendwell.Engine;

/// <summary>The wall clock, injectable so that tests can move days.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
