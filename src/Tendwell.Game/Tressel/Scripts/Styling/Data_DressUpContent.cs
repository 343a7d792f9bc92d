using Tendwell.Engine;

namespace Tressel;

/// <summary>
/// The catalogue of everything a pony can wear or have as hair. Entry 0 of the hair lists is the hair of the pony
/// created last; entry 0 of the wearables is "nothing".
/// </summary>
public sealed class Data_DressUpContent
{
    public List<Sprite?> mane1 = new(), mane2 = new(), tail = new();
    public List<Color> hairColors = new();
    public List<Sprite?> wings = new(), dresses = new(), headWears = new(), feetDecos = new();

    /// <summary>The entry at an index; an index the list does not have gives entry 0 and one log line.</summary>
    public static T? At<T>(List<T> list, int index, EngineLog log)
    {
        if (index >= 0 && index < list.Count) return list[index];
        log.Warn($"catalogue index {index} is outside its list of {list.Count}; entry 0 is shown");
        return list.Count > 0 ? list[0] : default;
    }
}
