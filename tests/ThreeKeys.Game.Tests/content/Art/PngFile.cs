/*
 * Converts a texture to PNG bytes and back, all in memory. Encode lays the rows out top first,
 * compresses them and frames each part with WriteChunk; Decode walks the chunks, checks each
 * checksum and unpacks the rows. It is no general reader: it relies on the exact pixel format
 * Encode writes, and a wrong signature, checksum or filter byte fails the running test through an
 * assertion.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Content.Art;

/// <summary>A minimal PNG writer and reader (8-bit RGBA, no filtering) for looking at generated textures.</summary>
internal static class PngFile
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a];

    /// <summary>The texture as a PNG, top row first, repeated <paramref name="repeat"/> times each way.</summary>
    public static byte[] Encode(Texture2D texture, int repeat = 1)
    {
        var width = texture.width * repeat;
        var height = texture.height * repeat;
        var row = texture.width * 4;
        var pixels = texture.Pixels;
        // Each row has one extra leading byte for its filter type. It stays 0, meaning no filter,
        // because the copies below start one byte further on.
        var raw = new byte[height * (width * 4 + 1)];
        for (var y = 0; y < height; y++)
        {
            var rowStart = y * (width * 4 + 1);
            // Texture rows start at the bottom and PNG rows at the top, so the order is reversed;
            // the remainder starts the picture again for each repeat. With a height of 4, y = 0
            // and y = 4 both read row 3.
            var source = pixels.Slice((texture.height - 1 - y % texture.height) * row, row);
            for (var copy = 0; copy < repeat; copy++) source.CopyTo(raw.AsSpan(rowStart + 1 + copy * row));
        }

        using var output = new MemoryStream();
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, and colour type 6 for RGBA. The last three bytes stay 0:
        // standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The compressor has to be closed before packed is read, since closing writes its last
            // block and checksum. leaveOpen keeps packed usable after that.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(raw);
            WriteChunk(output, "IDAT", packed.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>Reads back what <see cref="Encode"/> writes: width, height and RGBA bytes, top row first.</summary>
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
    {
        Assert.Equal(Signature, png[..8]);
        var at = 8;
        int width = 0, height = 0;
        using var packed = new MemoryStream();
        while (at < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            // The checksum covers the type and the data but not the length, and follows the data.
            Assert.Equal(Crc32(png.AsSpan(at + 4, length + 4)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
            }
            else if (type == "IDAT") packed.Write(data);
            // Besides its data a chunk holds 12 bytes: length, type and checksum, 4 each.
            at += length + 12;
        }
        // Writing left the position at the end, so without this the decompressor would find
        // nothing to read.
        packed.Position = 0;
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var rows = raw.ToArray();
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Rows are copied out as they are, which is right only when the filter byte is 0.
            Assert.Equal(0, rows[y * (width * 4 + 1)]);
            Buffer.BlockCopy(rows, y * (width * 4 + 1) + 1, rgba, y * width * 4, width * 4);
        }
        return (width, height, rgba);
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        var buffer = new byte[data.Length + 12];
        BinaryPrimitives.WriteInt32BigEndian(buffer, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, buffer.AsSpan(4));
        data.CopyTo(buffer, 8);
        BinaryPrimitives.WriteUInt32BigEndian(buffer.AsSpan(8 + data.Length), Crc32(buffer.AsSpan(4, data.Length + 4)));
        output.Write(buffer);
    }

    /// <summary>
    /// The bit-by-bit CRC-32 that PNG uses, starting from all ones and inverted at the end. Both
    /// WriteChunk and Decode use it.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xffffffffu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xedb88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
