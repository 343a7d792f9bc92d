using Tendwell.Engine;

namespace Hand;

/// <summary>The hand board's sources that the hospital's board has none of, as the key table reaches them.</summary>
public interface IHandSounds
{
    AudioSource? Error { get; set; }
    AudioSource? Grickalica { get; set; }
    AudioSource? Polishing { get; set; }
    AudioSource? Zanoktica { get; set; }
    AudioSource? BlueDirt { get; set; }
}
