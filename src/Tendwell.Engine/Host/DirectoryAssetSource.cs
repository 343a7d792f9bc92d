/*
 * Serves text assets from one root folder, turning each relative path into a full path before
 * touching the disk. A path that does not resolve, or has nothing behind it, gives null, false or
 * an empty sequence instead of an exception.
 */
namespace Tendwell.Engine;

/// <summary>Assets read from a folder on disk.</summary>
public sealed class DirectoryAssetSource(string root) : IAssetSource
{
    /// <summary>
    /// Made absolute once, so a later change of the working directory does not move it and Resolve
    /// can compare full paths.
    /// </summary>
    public string Root { get; } = System.IO.Path.GetFullPath(root);

    private string? Resolve(string relative)
    {
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, relative));
        return full.StartsWith(Root, StringComparison.Ordinal) ? full : null;
    }

    public string? ReadText(string relativePath)
    {
        var p = Resolve(relativePath);
        return p != null && File.Exists(p) ? File.ReadAllText(p) : null;
    }

    public bool Exists(string relativePath) => Resolve(relativePath) is { } p && File.Exists(p);

    /// <summary>
    /// Runs lazily, on enumeration. Ordinal sorting keeps the order independent of culture, and
    /// results are relative to Root, not to the folder asked for.
    /// </summary>
    public IEnumerable<string> List(string relativeFolder)
    {
        var p = Resolve(relativeFolder);
        if (p == null || !Directory.Exists(p)) yield break;
        foreach (var f in Directory.EnumerateFiles(p, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            yield return System.IO.Path.GetRelativePath(Root, f).Replace('\\', '/');
    }

    /// <summary>Finds the assets folder beside the executable, or in the source tree above it.</summary>
    public static string Locate()
    {
        var here = System.IO.Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(here)) return here;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            // A parent's assets folder counts only beside the solution file, so an unrelated
            // folder of that name is passed over.
            var a = System.IO.Path.Combine(d.FullName, "assets");
            if (Directory.Exists(a) && File.Exists(System.IO.Path.Combine(d.FullName, "Tendwell.slnx"))) return a;
        }
        throw new DirectoryNotFoundException("assets folder not found");
    }
}
