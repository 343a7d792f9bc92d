using System.Buffers;

namespace Tendwell.Engine;

/// <summary>
/// A copy of a list to walk while callbacks change the list, in an array borrowed from the shared pool and given back
/// on dispose: switching objects on and off, messages and destroys take no new array each time.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable where T : class
{
    private readonly T[] _items;
    private readonly int _count;

    public Snapshot(List<T> list)
    {
        _count = list.Count;
        _items = _count == 0 ? [] : ArrayPool<T>.Shared.Rent(_count);
        list.CopyTo(_items);
    }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, _count);

    public void Dispose()
    {
        if (_count == 0) return;
        Array.Clear(_items, 0, _count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
