namespace Tendwell.Desktop;

/// <summary>Splits text into lines: at newlines, and at spaces where a line would pass the width.</summary>
public static class TextLayout
{
    public static List<string> Lines(string text, float maxWidth, Func<string, float> measure)
    {
        var ranges = new List<(int Start, int Length)>();
        LineRanges(text, maxWidth, (start, length) => measure(text.Substring(start, length)), ranges);
        return ranges.Select(r => text.Substring(r.Start, r.Length)).ToList();
    }

    /// <summary>
    /// The lines as ranges of the text, into <paramref name="lines"/> (cleared first): nothing is allocated, so a
    /// text can be laid out again in any frame. A line break is "\n" or "\r\n".
    /// </summary>
    /// <param name="measure">The width of the text's range (start, length).</param>
    public static void LineRanges(string text, float maxWidth, Func<int, int, float> measure, List<(int Start, int Length)> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var nl = text.IndexOf('\n', start);
            var end = nl < 0 ? text.Length : nl > start && text[nl - 1] == '\r' ? nl - 1 : nl;
            Paragraph(text, start, end, maxWidth, measure, lines);
            if (nl < 0) return;
            start = nl + 1;
        }
    }

    private static void Paragraph(string text, int start, int end, float maxWidth, Func<int, int, float> measure, List<(int, int)> lines)
    {
        if (float.IsPositiveInfinity(maxWidth) || measure(start, end - start) <= maxWidth) { lines.Add((start, end - start)); return; }
        // Words lie between single spaces, so a line of whole words is always one range of the paragraph.
        int lineStart = start, lineEnd = start;
        var wordStart = start;
        while (wordStart <= end)
        {
            var space = text.IndexOf(' ', wordStart, end - wordStart);
            var wordEnd = space < 0 ? end : space;
            if (lineEnd == lineStart) { lineStart = wordStart; lineEnd = wordEnd; }
            else if (measure(lineStart, wordEnd - lineStart) > maxWidth)
            {
                lines.Add((lineStart, lineEnd - lineStart));
                lineStart = wordStart;
                lineEnd = wordEnd;
            }
            else lineEnd = wordEnd;
            wordStart = wordEnd + 1;
        }
        lines.Add((lineStart, lineEnd - lineStart));
    }
}
