using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// A picture: an SVG asset (or a plain white quad when <see cref="Path"/> is null), its size in canvas units,
/// its pivot, and for sheets the part of the source it shows.
/// </summary>
public sealed class Sprite
{
    public Sprite(string? path, Vector2 size, Vector2? pivot = null, Rect? sourceRect = null, string? name = null)
    {
        Path = path;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        SourceRect = sourceRect ?? new Rect(0, 0, 1, 1);
        Name = name ?? (path == null ? "white" : System.IO.Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>Asset path relative to the assets folder ("art/Dentist/mirror.svg"); null for a white quad.</summary>
    public string? Path { get; }
    public string Name { get; }
    /// <summary>Natural size in canvas units (100 per world unit).</summary>
    public Vector2 Size { get; }
    public Vector2 Pivot { get; }
    /// <summary>The part of the source picture, in 0..1, y up.</summary>
    public Rect SourceRect { get; }
    /// <summary>Host cache slot (rasterised texture).</summary>
    public object? HostData { get; set; }

    public static Sprite White { get; } = new(null, new Vector2(100, 100));

    public override string ToString() => Name;
}
