using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The pet board's sounds the effect framework plays itself, looked up when needed: the board registers its source
/// here when it exists, and without a board the effects stay silent.
/// </summary>
public static class EffectSounds
{
    /// <summary>The board's "MixingFood" source, or null when there is no board.</summary>
    public static Func<AudioSource?> MixingFood { get; set; } = () => null;
}
