/*
 * Parses SVG text only as far as the root element and works out one size from its attributes. Read
 * gets width and height in pixels from Length and the box size from ViewBox, then combines
 * whichever are usable. Malformed XML and unusable roots come back as null with a reason, which
 * ResourceStore reports. Nothing is kept between calls; ResourceStore caches the result per path.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Tendwell.Engine;

/// <summary>Reads the natural size of an SVG from its root element: width/height, else the viewBox.</summary>
internal static class SvgSizeReader
{
    /// <summary>The size in SVG user units (px), or null with the reason.</summary>
    public static Vector2? Read(string text, out string? error)
    {
        error = null;
        // By default the reader throws on a DOCTYPE, which SVG files often carry; Ignore skips it,
        // and the null resolver stops external fetches.
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Ignore,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            IgnoreWhitespace = true,
        };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            {
                error = "the root element is not <svg>";
                return null;
            }
            var w = Length(reader.GetAttribute("width"));
            var h = Length(reader.GetAttribute("height"));
            var box = ViewBox(reader.GetAttribute("viewBox"));
            if (w is > 0 && h is > 0) return new Vector2(w.Value, h.Value);
            if (box is { } b)
            {
                // The missing side follows the viewBox's aspect: width 200 with a 50 by 25 box
                // gives 200 * 25 / 50 = 100. ViewBox returns only positive sides, so neither
                // division meets zero.
                if (w is > 0) return new Vector2(w.Value, w.Value * b.Y / b.X);
                if (h is > 0) return new Vector2(h.Value * b.X / b.Y, h.Value);
                return b;
            }
            error = "no width/height or viewBox on <svg>";
            return null;
        }
        catch (XmlException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>A length in px; relative units (%, em) give null so the viewBox decides.</summary>
    private static float? Length(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        var s = value.Trim();
        var unit = 1f;
        // Steps back over the suffix, so "12pt" splits into "12" and "pt" and gives 12 * 96 / 72 =
        // 16.
        var end = s.Length;
        while (end > 0 && char.IsLetter(s[end - 1]) || end > 0 && s[end - 1] == '%') end--;
        switch (s[end..])
        {
            case "": case "px": break;
            case "pt": unit = 96f / 72f; break;
            case "pc": unit = 16f; break;
            case "in": unit = 96f; break;
            case "cm": unit = 96f / 2.54f; break;
            case "mm": unit = 96f / 25.4f; break;
            default: return null;
        }
        return float.TryParse(s.AsSpan(0, end), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v * unit : null;
    }

    /// <summary>
    /// Needs exactly four parts but parses only the last two, width and height; the origin does not
    /// affect the size.
    /// </summary>
    private static Vector2? ViewBox(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        var parts = value.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w) ||
            !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h) || w <= 0 || h <= 0)
            return null;
        return new Vector2(w, h);
    }
}
