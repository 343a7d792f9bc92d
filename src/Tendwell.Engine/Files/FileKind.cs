namespace Tendwell.Engine;

/// <summary>What a path names, found without opening it.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    /// <summary>A pipe, a device or a socket: opening or reading it may never end.</summary>
    Other,
}
