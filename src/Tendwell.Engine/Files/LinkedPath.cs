namespace Tendwell.Engine;

/// <summary>Paths as the file system sees them, for checks that must not be fooled by a link.</summary>
public static class LinkedPath
{
    private const int MaxLinks = 40; // as the system's own limit

    /// <summary>
    /// The full path with every link along it followed (a part that does not exist yet is kept as written), so that
    /// "is this inside that folder" compares where the files really go.
    /// </summary>
    public static string Resolve(string path)
    {
        var pending = new List<string>(Segments(Path.GetFullPath(path), out var current));
        for (var links = 0; pending.Count > 0;)
        {
            var next = Path.Combine(current, pending[0]);
            pending.RemoveAt(0);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) throw new IOException($"{path} goes through more than {MaxLinks} links");
            // A relative target is relative to the folder the link is in, which is resolved already.
            pending.InsertRange(0, Segments(Path.GetFullPath(target, current), out current));
        }
        return current;
    }

    private static string[] Segments(string full, out string root)
    {
        root = Path.GetPathRoot(full)!;
        return full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
    }
}
