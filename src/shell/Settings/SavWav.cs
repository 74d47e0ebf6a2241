using System.Buffers.Binary;

namespace Wobbletown.Shell;

/// <summary>Writes sound as a 16-bit PCM WAV file in the data folder.</summary>
public static class SavWav
{
    public const int HEADER_SIZE = 44;

    /// <summary>
    /// Writes the samples (interleaved when there are several channels) to the named file in the data
    /// folder, adding ".wav" unless the name ends with it in any case. The file is written beside its
    /// place and moved in whole, so a failed write leaves the last one as it was.
    /// </summary>
    public static bool Save(string filename, ReadOnlySpan<float> samples, int frequency, int channels)
    {
        if (!filename.ToLowerInvariant().EndsWith(".wav", StringComparison.Ordinal))
            filename += ".wav";
        var path = Path.Combine(AppFolders.Data, filename);
        Log.Info(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".part";
        File.WriteAllBytes(temporary, Encode(samples, frequency, channels));
        File.Move(temporary, path, overwrite: true);
        return true;
    }

    /// <summary>The whole file: the header, then each sample times 32767, truncated toward zero.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int frequency, int channels)
    {
        int dataBytes = samples.Length * 2;
        var file = new byte[HEADER_SIZE + dataBytes];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], file.Length - 8);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HEADER_SIZE + i * 2)..], (short)(s * 32767f));
        }
        return file;
    }
}
