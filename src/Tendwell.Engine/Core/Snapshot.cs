namespace Tendwell.Engine;

/// <summary>
/// A copy of a list to walk while callbacks change the list, in an array borrowed from <see cref="SnapshotArrays{T}"/>
/// and given back on dispose: switching objects on and off, messages and destroys take no new array each time.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable where T : class
{
    private readonly T[] _items;
    private readonly int _count;

    public Snapshot(List<T> list)
    {
        _count = list.Count;
        _items = _count == 0 ? [] : SnapshotArrays<T>.Rent(_count);
        list.CopyTo(_items);
    }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, _count);

    public void Dispose()
    {
        if (_count == 0) return;
        Array.Clear(_items, 0, _count);
        SnapshotArrays<T>.Return(_items);
    }
}

/// <summary>
/// The arrays snapshots borrow, kept per thread (each engine runs on one) and never let go. The runtime's shared pool
/// drops arrays it has held for a while of wall-clock time at a full collection, so on a busy machine a steady frame
/// could find its array gone and take a new one.
/// </summary>
internal static class SnapshotArrays<T> where T : class
{
    // By size: lengths of 4, 8, 16, ... A frame walks a few nested lists at once, so each size keeps a few arrays.
    [ThreadStatic] private static Stack<T[]>?[]? t_free;

    private static int SizeClass(int length) => Math.Max(2, 32 - System.Numerics.BitOperations.LeadingZeroCount((uint)length - 1));

    public static T[] Rent(int length)
    {
        var size = SizeClass(length);
        var free = (t_free ??= new Stack<T[]>?[32])[size];
        return free is { Count: > 0 } ? free.Pop() : new T[1 << size];
    }

    public static void Return(T[] array)
    {
        var size = SizeClass(array.Length);
        if (array.Length != 1 << size) return; // not one of ours
        ((t_free ??= new Stack<T[]>?[32])[size] ??= new Stack<T[]>()).Push(array);
    }
}
