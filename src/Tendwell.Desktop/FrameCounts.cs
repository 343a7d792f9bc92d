namespace Tendwell.Desktop;

/// <summary>
/// What a frame cost the renderer's batch: each change that ends a draw call, by cause (a texture switch, by what
/// it switched to; a blend change; a clip), and the glyph quads drawn. A bare loop drawing its quads with one
/// texture has none.
/// </summary>
public struct FrameCounts
{
    /// <summary>Switches to a shared page of small pictures.</summary>
    public int ToPages;
    /// <summary>Switches to a large picture's texture of its own (backgrounds, panels).</summary>
    public int ToOwnTextures;
    /// <summary>Switches to a font's glyph texture (one per text size bucket).</summary>
    public int ToFonts;
    /// <summary>Switches to the plain white texture (sprites without a picture).</summary>
    public int ToPlain;
    public int Blends;
    public int Clips;
    public int Glyphs;

    public readonly int BatchBreaks => ToPages + ToOwnTextures + ToFonts + ToPlain + Blends + Clips;

    public override readonly string ToString() =>
        $"{BatchBreaks} breaks: {ToPages} to pages, {ToOwnTextures} to own textures, {ToFonts} to fonts, {ToPlain} to plain, {Blends} blends, {Clips} clips";
}
