namespace Tendwell.Engine;

/// <summary>
/// The loudness shape of a synthesised sound: a soft rise over <see cref="Attack"/> seconds, an exponential fall of
/// <see cref="Decay"/> per second (0 holds), and a soft fade over the last <see cref="Release"/> seconds.
/// </summary>
public readonly record struct SoundEnvelope(float Attack = 0.01f, float Decay = 0f, float Release = 0.05f)
{
    /// <summary>A plucked or tapped sound: quick rise, fading away.</summary>
    public static SoundEnvelope Pluck => new(0.005f, 6f, 0.03f);
    /// <summary>A held note with soft edges.</summary>
    public static SoundEnvelope Soft => new(0.02f, 0f, 0.06f);

    /// <summary>The gain at <paramref name="t"/> seconds of a sound lasting <paramref name="length"/> seconds.</summary>
    public float At(float t, float length)
    {
        var g = Decay > 0f ? MathF.Exp(-Decay * t) : 1f;
        if (Attack > 0f && t < Attack) g *= Smooth(t / Attack);
        var tail = length - t;
        if (Release > 0f && tail < Release) g *= Smooth(MathF.Max(0f, tail) / Release);
        return g;
    }

    // Raised-cosine ramp: no corner at either end, so no click.
    private static float Smooth(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * MathX.Clamp01(x));
}
