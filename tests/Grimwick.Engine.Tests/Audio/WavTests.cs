/*
 * Checks WAV reading and writing: a stereo clip goes through WavWriter and back through WavReader,
 * 8-bit samples are decoded, and broken files are refused. Header builds small files byte by byte,
 * so a test can ask for formats the reader must reject or cut the result short. Errors are
 * expected to start with the path given as the last argument of Read.
 */
using System.Buffers.Binary;
using Grimwick.Engine.Audio;

namespace Grimwick.Engine.Tests.Audio;

public class WavTests
{
    [Fact]
    public void A_stereo_clip_survives_writing_and_reading()
    {
        // Samples alternate between the two channels, so 200 of them make 100 frames. The channels
        // differ in size and sign, so swapping them would fail the comparison.
        var samples = Enumerable.Range(0, 200).Select(i => MathF.Sin(i * 0.1f) * (i % 2 == 0 ? 0.9f : -0.4f)).ToArray();
        var clip = new AudioClip("tone", 11025, 2, samples);
        var back = WavReader.Read("tone", WavWriter.Write(clip), "tone.wav");
        Assert.Equal((11025, 2, 100), (back.SampleRate, back.Channels, back.FrameCount));
        for (var i = 0; i < samples.Length; i++) Assert.Equal(samples[i], back.Samples[i], 1e-4f);
    }

    [Fact]
    public void Eight_bit_samples_are_unsigned_around_128()
    {
        var bytes = Header(format: 1, channels: 1, bits: 8, data: [0, 128, 255]);
        // A byte b becomes (b - 128) / 128, so 0 gives -1, 128 gives 0 and 255 gives 127/128, just
        // under 1.
        Assert.Equal([-1f, 0f, 127 / 128f], WavReader.Read("b", bytes, "b.wav").Samples);
    }

    /// <summary>
    /// Pairs a file with a piece of the message it must cause. Cutting the last 2 bytes leaves a
    /// data chunk that claims 4 but holds 2, and keeping 36 bytes ends the file right after the
    /// format chunk. Six bytes of 16-bit stereo are one and a half frames.
    /// </summary>
    public static TheoryData<byte[], string> Broken => new()
    {
        { "RIFX...."u8.ToArray(), "not a WAV file" },
        { Header(1, 1, 24, [0, 0, 0]), "24-bit samples" },
        { Header(3, 1, 16, [0, 0]), "only uncompressed PCM" },
        { Header(1, 5, 16, [0, 0]), "5 channels" },
        { Header(1, 2, 16, [0, 0, 0, 0, 0, 0]), "not a whole number of 4-byte frames" },
        { Header(1, 1, 16, [0, 0, 0, 0])[..^2], "claims 4 bytes but only 2 remain" },
        { Header(1, 1, 16, [])[..36], "no data chunk" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_fails_with_its_name_and_the_fault(byte[] bytes, string expected)
    {
        var error = Assert.Throws<AudioFormatException>(() => WavReader.Read("x", bytes, "voices/line.wav"));
        Assert.StartsWith("voices/line.wav: ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Lays out a 44-byte header, 12 for RIFF, 24 for the format chunk and 8 for the data chunk,
    /// then the samples. Byte rate and block alignment stay zero, so the 4-byte frame in the
    /// expected message has to come from channels times bits.
    /// </summary>
    private static byte[] Header(ushort format, ushort channels, ushort bits, byte[] data)
    {
        var bytes = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out its own first 8 bytes, hence 36 and not 44.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(20), format);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(22), channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), 8000);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), bits);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), data.Length);
        data.CopyTo(bytes, 44);
        return bytes;
    }
}
