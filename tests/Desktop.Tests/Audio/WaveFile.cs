/*
 * Builds a mono 16-bit PCM file by hand, header first and then the samples, creating the folder if
 * needed.
 */
namespace Desktop.Tests.Audio;

/// <summary>Writes small sine-tone WAV files for the audio tests.</summary>
public static class WaveFile
{
    public static void WriteTone(string path, float seconds, int sampleRate = 22050, float frequency = 440f)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The fraction is cut off: 0.25 s at 22050 Hz gives 5512 samples.
        int samples = (int)(seconds * sampleRate);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // Bytes after this field: 4 for "WAVE", 24 for the format chunk, 8 for the data header,
        // then two per sample.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);      // PCM
        writer.Write((short)1);      // mono
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (int i = 0; i < samples; i++)
            writer.Write((short)(Math.Sin(2 * Math.PI * frequency * i / sampleRate) * 8000));
    }
}
