/*
 * Checks WavWriter in two ways. The first test writes a tiny clip to memory and reads the header
 * fields and samples back at their byte offsets; the second writes the effects, nature and music
 * tables to a temporary directory and compares file sizes. Both count on a 44-byte header followed
 * by two bytes per sample.
 */
using System.Buffers.Binary;
using System.Text;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Tests.Content.Sounds;

public class WavWriterTests
{
    [Fact]
    public void Writes_a_16_bit_pcm_wav_with_clamped_samples()
    {
        var clip = AudioClip.Create("test", [0f, 0.5f, -1f, 2f], 1, 22050);
        var stream = new MemoryStream();
        WavWriter.Write(stream, clip);
        var bytes = stream.ToArray();

        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        // The RIFF size field leaves out the first eight bytes: 52 - 8 = 44.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 frames of one channel at two bytes each.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Samples scale by 32767: 0.5 gives 16383.5, which rounds to 16384, and -1 gives -32767
        // rather than -32768. The 2 is clamped to 1 first, as it would otherwise overflow a short.
        short[] expected = [0, 16384, -32767, 32767];
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)));
    }

    [Fact]
    public void The_whole_bank_can_be_written_out_for_listening()
    {
        var directory = Directory.CreateTempSubdirectory("threekeys-sounds");
        try
        {
            foreach (var clip in GeneratedBank.Sounds.Effects.Concat(GeneratedBank.Sounds.Nature).Concat(GeneratedBank.Sounds.Music))
            {
                var path = Path.Combine(directory.FullName, clip.Name + ".wav");
                // The braceless using closes the file before its length is read, so buffered bytes
                // are already on disk.
                using (var file = File.Create(path)) WavWriter.Write(file, clip);
                Assert.Equal(44 + 2L * clip.FrameCount, new FileInfo(path).Length);
            }
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}
