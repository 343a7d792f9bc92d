/*
 * Holds an immutable colour and its arithmetic; only Lerp clamps anything, and that is its t, so
 * components outside 0..1 pass through.
 */
namespace Tendwell.Engine;

/// <summary>An RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1, 1);
    public static Color Black => new(0, 0, 0, 1);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        // Reads two hex digits at i as a byte and scales it to 0..1: "80" is 128, giving about
        // 0.502. Non-hex digits throw FormatException.
        float C(int i) => Convert.ToInt32(s.Substring(i, 2), 16) / 255f;
        return s.Length switch
        {
            6 => new Color(C(0), C(2), C(4)),
            8 => new Color(C(0), C(2), C(4), C(6)),
            _ => throw new FormatException($"not a colour: {hex}"),
        };
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathX.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Multiplies per component, alpha included, so white leaves a colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
