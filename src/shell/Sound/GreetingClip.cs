/*
 * Turns a WAV file into a clip of two interleaved channels at AudioClip.SampleRate. Load reads the
 * bytes, Parse walks the chunks up to the sound data, and FromPcm resamples it. The format chunk
 * must come before the data chunk, which is judged by the values read so far.
 */
namespace Wobbletown.Shell;

/// <summary>Reads the parent's recorded greeting, a 16-bit PCM WAV file, as a clip.</summary>
public static class GreetingClip
{
    /// <summary>The clip, or null when the file is missing or not a WAV file we can read.</summary>
    public static AudioClip? Load(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            return Parse(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Parses mono or stereo 16-bit PCM; anything else gives null.</summary>
    public static AudioClip? Parse(ReadOnlySpan<byte> wav, string name)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
            return null;
        int channels = 0,
            rate = 0,
            bits = 0;
        int pos = 12;
        while (pos + 8 <= wav.Length)
        {
            var id = wav.Slice(pos, 4);
            int size = BitConverter.ToInt32(wav.Slice(pos + 4, 4));
            int body = pos + 8;
            // A chunk that claims 1000 bytes with 600 left is read as 600, so a file cut short
            // still gives its sound.
            if (size < 0 || body + size > wav.Length)
                size = wav.Length - body;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                if (BitConverter.ToInt16(wav.Slice(body, 2)) != 1)
                    return null;
                channels = BitConverter.ToInt16(wav.Slice(body + 2, 2));
                rate = BitConverter.ToInt32(wav.Slice(body + 4, 4));
                bits = BitConverter.ToInt16(wav.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // With no format chunk read yet, bits is still 0 and the result is null.
                if (bits != 16 || channels is < 1 or > 2 || rate <= 0)
                    return null;
                return FromPcm(wav.Slice(body, size), channels, rate, name);
            }
            // Chunks start on even offsets, so an odd size of 5 moves on by 6.
            pos = body + size + (size & 1);
        }
        return null;
    }

    private static AudioClip FromPcm(ReadOnlySpan<byte> pcm, int channels, int rate, string name)
    {
        int frames = pcm.Length / (2 * channels);
        // The product is taken as long because it can pass the int range.
        int outFrames = (int)((long)frames * AudioClip.SampleRate / rate);
        var samples = new float[outFrames * 2];
        for (int f = 0; f < outFrames; f++)
        {
            // Takes the source frame at or before this moment, without blending: at half the
            // clip's rate, output frames 0 and 1 both read source frame 0.
            int src = (int)((long)f * rate / AudioClip.SampleRate);
            for (int c = 0; c < 2; c++)
            {
                // For mono, the right side falls back to channel 0, so both sides get the same
                // sound.
                int ch = Math.Min(c, channels - 1);
                samples[f * 2 + c] = BitConverter.ToInt16(pcm.Slice((src * channels + ch) * 2, 2)) / 32768f;
            }
        }
        return AudioClip.FromSamples(name, samples);
    }
}
