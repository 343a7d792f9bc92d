namespace Tendwell.Desktop;

/// <summary>
/// Places rectangles on a square page in rows ("shelves"): each goes on the first shelf tall enough with room left,
/// else on a new shelf. Rectangles keep a gap so bilinear sampling never reads a neighbour.
/// </summary>
public sealed class ShelfPacker(int size, int gap)
{
    // Room for a page's shelves from the start: a picture placed in a steady frame allocates nothing.
    private readonly List<(int Y, int Height, int X)> _shelves = new(64);
    private int _nextY;

    public int Size => size;

    /// <summary>The top-left corner of a w × h place on the page, or null when the page has no room for it.</summary>
    public (int X, int Y)? Insert(int w, int h)
    {
        if (w <= 0 || h <= 0 || w + gap > size || h + gap > size) return null;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var (y, height, x) = _shelves[i];
            // A shelf much taller than the picture would waste its height; such pictures start a shelf of their own.
            if (h > height || h < height / 2 || x + w + gap > size) continue;
            _shelves[i] = (y, height, x + w + gap);
            return (x, y);
        }
        if (_nextY + h + gap > size) return null;
        _shelves.Add((_nextY, h, w + gap));
        var at = (0, _nextY);
        _nextY += h + gap;
        return at;
    }
}
