/*
 * Builds the whole PNG in memory and returns it as one array. Encode writes the signature, then
 * the header, one IDAT chunk holding every row as a single zlib stream, and an empty end chunk.
 * WriteChunk frames each of them with length, type and CRC. The CRC table is filled once at type
 * initialisation and only read afterwards, so calls share no changing state.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tendwell.Engine;

/// <summary>Writes an RGBA image (top row first) as a PNG file: 8-bit RGBA, no interlace, Up-filtered rows.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(FrameImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.Width <= 0 || image.Height <= 0) throw new ArgumentException("an image needs at least one pixel");
        var stride = image.Width * 4;
        // A longer buffer is accepted; bytes past the last row are ignored.
        if (image.Rgba.Length < stride * image.Height) throw new ArgumentException("pixel data is shorter than width × height × 4");

        using var png = new MemoryStream();
        png.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        header[10] = 0; header[11] = 0; header[12] = 0; // deflate, adaptive filters, no interlace
        WriteChunk(png, "IHDR", header);

        using (var raw = new MemoryStream())
        {
            // Disposing this stream writes the last compressed block and the checksum, so it must
            // close before raw is read; leaveOpen keeps raw usable.
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                // The Up filter costs nothing to compute and shrinks flat screenshots a lot.
                var row = new byte[stride + 1];
                for (var y = 0; y < image.Height; y++)
                {
                    var cur = image.Rgba.AsSpan(y * stride, stride);
                    // The top row has no row above it, so it goes out unfiltered (type 0).
                    if (y == 0) { row[0] = 0; cur.CopyTo(row.AsSpan(1)); }
                    else
                    {
                        row[0] = 2;
                        var prev = image.Rgba.AsSpan((y - 1) * stride, stride);
                        // The difference wraps modulo 256: 5 below 250 is stored as 11, and a
                        // reader gets 250 + 11 = 261, which is 5 again.
                        for (var i = 0; i < stride; i++) row[i + 1] = (byte)(cur[i] - prev[i]);
                    }
                    z.Write(row);
                }
            }
            // GetBuffer can be longer than what was written, hence the cut to Length.
            WriteChunk(png, "IDAT", raw.GetBuffer().AsSpan(0, (int)raw.Length));
        }
        WriteChunk(png, "IEND", ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    /// <summary>The CRC-32 (ISO-HDLC, as PNG and zip use) of the bytes.</summary>
    public static uint Crc32(ReadOnlySpan<byte> data) => ~UpdateCrc(0xFFFFFFFFu, data);

    /// <summary>
    /// Takes and returns the running value without the final inversion, so WriteChunk can chain
    /// type and data.
    /// </summary>
    private static uint UpdateCrc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        s.Write(typeBytes);
        s.Write(data);
        // The chunk CRC covers the type and the data, not the length.
        var crc = ~UpdateCrc(UpdateCrc(0xFFFFFFFFu, typeBytes), data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Entry 128 shifts down to 1 in seven steps, and the eighth makes it 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
