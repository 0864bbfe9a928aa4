/*
 * Encodes 8-bit RGBA pixels as a PNG: signature, header chunk, one chunk holding all the
 * compressed rows, end chunk. The path overload creates the file and passes the pixels to the
 * stream overload, which writes strictly forward through Chunk. Compressed rows are gathered in
 * memory first, because a chunk states its length ahead of its data.
 */
using System.IO.Compression;

namespace Hushwood.Platform.Rendering;

/// <summary>Writes RGBA pixels as a PNG file (for maps and tools; the window saves its own screenshots).</summary>
public static class PngWriter
{
    public static void Write(string path, Texture image)
    {
        using var fs = File.Create(path);
        Write(fs, image.Width, image.Height, image.Pixels);
    }

    public static void Write(Stream output, int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Rows are packed without padding, so 2 by 3 pixels take exactly 24 bytes; a mismatch
        // throws before anything reaches the stream.
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        output.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour with alpha
        Chunk(output, "IHDR", header);

        using var raw = new MemoryStream();
        // Disposing the compressor writes out its remaining data and checksum, so this block must
        // end before raw is read.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                z.WriteByte(0); // no filter
                z.Write(rgba.Slice(y * width * 4, width * 4));
            }
        }
        Chunk(output, "IDAT", raw.ToArray());
        Chunk(output, "IEND", Array.Empty<byte>());
    }

    static void Chunk(Stream output, string type, byte[] data)
    {
        var len = new byte[4];
        WriteBigEndian(len, 0, (uint)data.Length);
        output.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length. The running value carries from one
        // call to the next, so the starting ones and the final inversion belong here, not in Crc.
        uint crc = Crc(typeBytes, 0xFFFFFFFFu);
        crc = Crc(data, crc) ^ 0xFFFFFFFFu;
        var crcBytes = new byte[4];
        WriteBigEndian(crcBytes, 0, crc);
        output.Write(crcBytes);
    }

    static uint Crc(byte[] data, uint crc)
    {
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }

    static void WriteBigEndian(byte[] buffer, int at, uint value)
    {
        // Highest byte first, as PNG requires: 258 becomes 0, 0, 1, 2.
        buffer[at] = (byte)(value >> 24); buffer[at + 1] = (byte)(value >> 16);
        buffer[at + 2] = (byte)(value >> 8); buffer[at + 3] = (byte)value;
    }
}
