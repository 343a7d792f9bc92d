/*
 * Checks the PNG encoder by reading its output back with code written here. Known CRC-32 values
 * are tested first, because the round trip then uses that same Crc32 to verify chunks. The round
 * trip encodes a generated pixel pattern, walks the chunks, inflates the image data, undoes the
 * row filters and expects the input bytes again.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tendwell.Engine.Tests.Rendering;

public class PngEncoderTests
{
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("IEND", 0xAE426082u)]
    public void Crc32MatchesKnownValues(string text, uint crc) => Assert.Equal(crc, PngEncoder.Crc32(Encoding.ASCII.GetBytes(text)));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 7)]
    public void EncodedImageHasValidChunksAndDecodesBack(int w, int h)
    {
        // Four bytes per pixel; the pattern wraps at 256, so byte 7 is 7 * 37 + 11 = 270, stored
        // as 14.
        var rgba = new byte[w * h * 4];
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + 11);
        var png = PngEncoder.Encode(new FrameImage(w, h, rgba));

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = new List<(string type, byte[] data)>();
        for (var at = 8; at < png.Length;)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, len).ToArray();
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + len));
            // The checksum covers the four type bytes and the data but not the length field.
            Assert.Equal(PngEncoder.Crc32(png.AsSpan(at + 4, 4 + len)), crc);
            chunks.Add((type, data));
            // Length, type and checksum take 4 bytes each, so an empty IEND chunk still advances
            // by 12.
            at += 12 + len;
        }
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.type));
        var ihdr = chunks[0].data;
        Assert.Equal(w, BinaryPrimitives.ReadInt32BigEndian(ihdr));
        Assert.Equal(h, BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)));
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, ihdr[8..]);

        Assert.Equal(rgba, Unfilter(Inflate(chunks[1].data), w, h));
    }

    /// <summary>
    /// A 2 × 2 image needs 2 * 2 * 4 = 16 bytes, so 15 is one short.
    /// </summary>
    [Fact]
    public void RejectsShortPixelData() =>
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(new FrameImage(2, 2, new byte[15])));

    private static byte[] Inflate(byte[] zlib)
    {
        using var z = new ZLibStream(new MemoryStream(zlib), CompressionMode.Decompress);
        using var o = new MemoryStream();
        z.CopyTo(o);
        return o.ToArray();
    }

    /// <summary>Undoes the filters the encoder may use (None, Sub, Up).</summary>
    private static byte[] Unfilter(byte[] raw, int w, int h)
    {
        var stride = w * 4;
        // Each row starts with one filter byte: 3 × 2 pixels give 2 * (12 + 1) = 26 bytes.
        Assert.Equal(h * (stride + 1), raw.Length);
        var o = new byte[h * stride];
        for (var y = 0; y < h; y++)
        {
            var f = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var x = raw[y * (stride + 1) + 1 + i];
                // Predictions come from bytes already restored in the output, so rows and bytes
                // must be visited in ascending order. Four bytes back is the same channel of the
                // pixel to the left; outside the image the prediction is 0.
                int pred = f switch
                {
                    0 => 0,
                    1 => i >= 4 ? o[y * stride + i - 4] : 0,
                    2 => y > 0 ? o[(y - 1) * stride + i] : 0,
                    _ => throw new InvalidDataException($"unexpected filter {f}"),
                };
                // The cast keeps the low eight bits, so 250 + 10 gives 4.
                o[y * stride + i] = (byte)(x + pred);
            }
        }
        return o;
    }
}
