namespace Tendwell.Engine;

/// <summary>Seedable random numbers: ints in [min, max), floats in [min, max]. The same seed gives the same series.</summary>
public sealed class GameRandom(int seed)
{
    // 2^24 steps: every value is exact in a float, and both ends can be drawn.
    private const int Steps = 1 << 24;
    private Random _random = new(seed);

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An int in [min, max); min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max], both ends included; min when the two are equal.</summary>
    public float Range(float min, float max)
    {
        var v = min + Unit() * (max - min);
        // Rounding in the multiply could step just past an end.
        return min <= max ? Math.Clamp(v, min, max) : Math.Clamp(v, max, min);
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => Unit();

    private float Unit() => _random.Next(0, Steps + 1) / (float)Steps;
}
