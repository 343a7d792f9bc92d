using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>The limb board's sources that the keyed board has none of, as the key table reaches them.</summary>
public interface ILimbSounds
{
    AudioSource? Error { get; set; }
    AudioSource? Grickalica { get; set; }
    AudioSource? Polishing { get; set; }
    AudioSource? Zanoktica { get; set; }
    AudioSource? BlueDirt { get; set; }
}
