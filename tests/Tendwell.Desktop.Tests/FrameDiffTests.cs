/*
 * Feeds FrameDiff.Changed pairs of quad lists and compares the rectangle it returns with one
 * worked out by hand, in both directions. The quads are plain values made by one helper, so a case
 * differs from its neighbour only in the arguments it names. A last test checks the field-by-field
 * equality of two quads.
 */
using System.Numerics;

namespace Tendwell.Desktop.Tests;

/// <summary>Where a frame must be redrawn: every pixel a differing quad of either frame can touch, and no more.</summary>
public class FrameDiffTests
{
    /// <summary>
    /// The four numbers are left, top, right and bottom edges, not a width and height.
    /// </summary>
    private static readonly PixelRect Screen = new(0, 0, 200, 300);

    /// <summary>
    /// Corners run top left, bottom left, bottom right, top right, and the texture coordinates
    /// follow the same order.
    /// </summary>
    private static FrameQuad Quad(float x, float y, float w, float h, uint texture = 1, uint rgba = 0xFFFFFFFF, PixelRect? clip = null) => new()
    {
        Texture = texture,
        Rgba = rgba,
        Clip = clip ?? Screen,
        P0 = new(x, y), P1 = new(x, y + h), P2 = new(x + w, y + h), P3 = new(x + w, y),
        T0 = new(0, 0), T1 = new(0, 1), T2 = new(1, 1), T3 = new(1, 0),
    };

    private static readonly FrameQuad Back = Quad(0, 0, 200, 300);
    private static readonly FrameQuad A = Quad(10, 10, 20, 20, texture: 2);
    /// <summary>
    /// Lies between pixels on purpose: x from 100.5 to 110.5 rounds outwards to 100 and 111, and a
    /// margin of one pixel gives the 99 and 112 in the cases.
    /// </summary>
    private static readonly FrameQuad B = Quad(100.5f, 150.25f, 10, 10, texture: 3);

    /// <summary>
    /// Lists are compared position by position, which is why an inserted quad marks the later ones
    /// too. For the moved quad, 10 to 30 joined with 40 to 60 spans 10 to 60, and the margin makes
    /// it 9 to 61; clips then cut the result.
    /// </summary>
    public static TheoryData<string, FrameQuad[], FrameQuad[], PixelRect> Cases => new()
    {
        { "nothing changed", [Back, A, B], [Back, A, B], PixelRect.Empty },
        { "a quad moved: where it was and where it is", [Back, A, B], [Back, Quad(40, 10, 20, 20, texture: 2), B], new(9, 9, 61, 31) },
        { "a colour changed", [Back, A, B], [Back, A, Quad(100.5f, 150.25f, 10, 10, texture: 3, rgba: 0x80FFFFFF)], new(99, 149, 112, 162) },
        { "another texture", [Back, A], [Back, Quad(10, 10, 20, 20, texture: 9)], new(9, 9, 31, 31) },
        { "a quad added at the end", [Back, A], [Back, A, B], new(99, 149, 112, 162) },
        { "a quad taken away at the end", [Back, A, B], [Back, A], new(99, 149, 112, 162) },
        { "a quad put in between marks every quad after it", [Back, B], [Back, A, B], new(9, 9, 112, 162) },
        { "a clip changed: the pixels it lets through in either frame", [Back, Quad(0, 0, 50, 50, clip: new(0, 0, 20, 20))],
            [Back, Quad(0, 0, 50, 50, clip: new(30, 30, 40, 40))], new(0, 0, 40, 40) },
        { "a corner not a number: the whole clip", [Back, A], [Back, Quad(float.NaN, 10, 20, 20, texture: 2, clip: new(5, 5, 60, 70))], new(5, 5, 60, 70) },
        { "far out of the frame: within the clip", [Back], [Back, Quad(-1e9f, -1e9f, 2e9f, 2e9f)], Screen },
        { "the background changed: everything", [Back, A], [Quad(0, 0, 200, 300, rgba: 0xFF000000), A], new(0, 0, 200, 300) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Changed_is_every_pixel_a_differing_quad_can_touch(string why, FrameQuad[] before, FrameQuad[] now, PixelRect expected)
    {
        Assert.True(expected == FrameDiff.Changed(before, now), $"{why}: {FrameDiff.Changed(before, now)}");
        // Either way round: what was drawn and what is drawn count alike.
        Assert.Equal(FrameDiff.Changed(before, now), FrameDiff.Changed(now, before));
    }

    [Fact]
    public void Quads_are_the_same_only_when_every_field_is()
    {
        // The assignment copies the quad, so changing q leaves the shared A as it was.
        var q = A;
        Assert.True(FrameQuad.Same(q, A));
        q.T2 = new Vector2(1, 0.999f);
        Assert.False(FrameQuad.Same(q, A));
    }
}
