namespace TolvaneSDK;

/// <summary>
/// A data asset of which the first loaded one is reached through <see cref="Instance"/>. Loading an asset is
/// constructing it; until one is loaded the look-up returns null and searches again on the next call.
/// </summary>
public abstract class SingletonAsset<T> where T : SingletonAsset<T>
{
    private static readonly List<T> Loaded = new();
    private static T? _cached;

    protected SingletonAsset()
    {
        lock (Loaded) Loaded.Add((T)this);
    }

    public static T? Instance
    {
        get
        {
            if (_cached != null) return _cached;
            lock (Loaded) _cached = Loaded.Count > 0 ? Loaded[0] : null;
            return _cached;
        }
    }
}
