/*
 * Writes a small clip to WAV bytes and reads them back at fixed offsets, so the header layout and
 * the sample conversion are checked independently of any WAV reader.
 */
using System.Buffers.Binary;
using System.Text;

namespace Coilclash.Engine.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void A_clip_Should_be_written_as_16_bit_mono_PCM_that_reads_back_sample_for_sample()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f];
        var bytes = WavFile.ToBytes(new SoundClip("test", 22050, samples, loop: false));

        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the eight bytes of the tag and of the size field itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        // In order: format 1 (PCM), one channel, the sample rate, bytes per second (22050 × 2),
        // bytes per frame and bits per sample.
        Assert.Equal((1, 1, 22050, 44100, 2, 16), (
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)),
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34))));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));

        var read = Enumerable.Range(0, samples.Length).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        // Beyond full scale the samples are held at the ends, never wrapped round.
        Assert.Equal([0, 16384, -16384, 32767, -32767, 32767, -32768], read.Select(s => (int)s));
    }
}
