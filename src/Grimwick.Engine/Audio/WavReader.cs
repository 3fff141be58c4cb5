/*
 * Read checks the RIFF header, then walks the chunks in order: it validates and remembers the
 * format chunk, skips unknown ones and hands the first data chunk to Decode, which yields
 * interleaved floats from -1 to just under 1. ReadFile loads the bytes and passes them to Read.
 * Missing or unreadable files and unsupported content end in an AudioFormatException that carries
 * the source.
 */
using System.Buffers.Binary;

namespace Grimwick.Engine.Audio;

/// <summary>Reads RIFF/WAVE files with 8- or 16-bit PCM samples, mono or stereo.</summary>
public static class WavReader
{
    public static AudioClip ReadFile(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new AudioFormatException(path, ex is FileNotFoundException or DirectoryNotFoundException ? "file not found" : $"cannot read: {ex.Message}");
        }
        return Read(Path.GetFileNameWithoutExtension(path), bytes, path);
    }

    /// <summary>Decodes a whole WAV file; <paramref name="source"/> names it in error messages.</summary>
    public static AudioClip Read(string name, ReadOnlySpan<byte> data, string source)
    {
        // The length test comes first because the slices after it need 12 bytes. The RIFF size at
        // bytes 4 to 7 is not checked.
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new AudioFormatException(source, "not a WAV file (no RIFF/WAVE header)");

        // Zero channels doubles as "no format chunk yet", since an accepted one sets 1 or 2.
        int channels = 0, sampleRate = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            // Comparing as unsigned before the cast below ensures that size fits an int and the
            // slice stays inside the data.
            if (size > (uint)(data.Length - body))
                throw new AudioFormatException(source, $"chunk '{System.Text.Encoding.ASCII.GetString(id)}' claims {size} bytes but only {data.Length - body} remain (the file is cut short)");
            var chunk = data.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                // The fields read below end at byte 15; an extended format chunk is accepted and
                // its extra bytes ignored.
                if (chunk.Length < 16) throw new AudioFormatException(source, "the format chunk is too short");
                var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                if (format != 1) throw new AudioFormatException(source, $"only uncompressed PCM is supported, not format {format}");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (channels is not (1 or 2)) throw new AudioFormatException(source, $"{channels} channels: only mono and stereo are supported");
                if (bits is not (8 or 16)) throw new AudioFormatException(source, $"{bits}-bit samples: only 8 and 16 bits are supported");
                if (sampleRate <= 0) throw new AudioFormatException(source, $"invalid sample rate {sampleRate}");
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0) throw new AudioFormatException(source, "the data chunk comes before the format chunk");
                return new AudioClip(name, sampleRate, channels, Decode(chunk, bits, channels, source));
            }
            // Chunks are padded to an even length, and the size leaves the pad byte out: a 5-byte
            // chunk moves the offset by 6.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new AudioFormatException(source, channels == 0 ? "no format chunk" : "no data chunk");
    }

    private static float[] Decode(ReadOnlySpan<byte> pcm, int bits, int channels, string source)
    {
        // 16-bit stereo gives 4 bytes per frame, so 10 bytes of data are refused rather than
        // leaving a partial frame. Read has already limited bits and channels, so this is never
        // zero.
        var bytesPerFrame = bits / 8 * channels;
        if (pcm.Length % bytesPerFrame != 0) throw new AudioFormatException(source, $"the data ({pcm.Length} bytes) is not a whole number of {bytesPerFrame}-byte frames");
        var samples = new float[pcm.Length / (bits / 8)];
        // 8-bit samples are unsigned around 128 (0 becomes -1, 128 becomes 0); 16-bit ones are
        // signed, so -32768 becomes -1.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = bits == 8 ? (pcm[i] - 128) / 128f : BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]) / 32768f;
        return samples;
    }
}
