namespace Tendwell.Engine;

public enum DataFileReadStatus
{
    Missing,
    Read,
    /// <summary>Not a regular file, or past the cap: not opened or not kept, and best set aside.</summary>
    Refused,
    /// <summary>The system would not let it be read.</summary>
    Failed,
}
