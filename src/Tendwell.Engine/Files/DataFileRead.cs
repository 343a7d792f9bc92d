namespace Tendwell.Engine;

/// <summary>The outcome of <see cref="DataFile.Read"/>: the bytes, or why there are none (the end of a log line).</summary>
public readonly record struct DataFileRead(DataFileReadStatus Status, byte[]? Bytes, string? Problem);
