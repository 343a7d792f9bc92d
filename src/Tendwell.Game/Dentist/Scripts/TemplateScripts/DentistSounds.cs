using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Dentist;

/// <summary>The dentist board's sounds: the keyed boards' stock clips, registered as "Dentist/" + key.</summary>
public static class DentistSounds
{
    public static string ClipName(string key) => KeyedStockSounds.ClipName(key);

    public static void Register(SoundLibrary clips) => KeyedStockSounds.Register(clips);
}
