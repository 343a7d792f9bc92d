/*
 * Reads the system time afresh on each access, so two reads can differ.
 */
namespace Tendwell.Engine;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
