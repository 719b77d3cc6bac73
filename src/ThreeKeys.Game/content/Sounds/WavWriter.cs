/*
 * Fills a 44-byte header on the stack, then packs the samples into one little-endian array and
 * writes both in that order. The sizes are computed up front from the sample count, so the stream
 * never has to seek back, and it stays open for the caller.
 */
using System.Buffers.Binary;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Content.Sounds;

/// <summary>Writes a clip as a 16-bit PCM WAV, for listening to the generated sounds outside the game.</summary>
public static class WavWriter
{
    public static void Write(Stream output, AudioClip clip)
    {
        var samples = clip.Pcm;
        var dataBytes = samples.Length * 2;
        Span<byte> header = stackalloc byte[44];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        // Bytes per second: 22050 Hz in stereo gives 22050 * 2 * 2 = 88200.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        output.Write(header);

        var data = new byte[dataBytes];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        output.Write(data);
    }
}
