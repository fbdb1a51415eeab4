using System.Buffers.Binary;

namespace Desktop.Audio;

/// <summary>
/// A WAV file's length read from its header, without the sound device: knowing whether a clip
/// streams must not wait on the device's lock on the frame's thread.
/// </summary>
internal static class WaveLength
{
    /// <summary>The length in seconds, or null when the file is not a RIFF/WAVE file with a format and a data chunk.</summary>
    public static float? Seconds(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            Span<byte> header = stackalloc byte[12];
            if (stream.ReadAtLeast(header, 12, throwOnEndOfStream: false) < 12
                || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
                return null;
            uint byteRate = 0;
            Span<byte> chunk = stackalloc byte[8];
            Span<byte> format = stackalloc byte[16];
            while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
            {
                long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                if (chunk[..4].SequenceEqual("fmt "u8))
                {
                    if (size < 16 || stream.ReadAtLeast(format, 16, throwOnEndOfStream: false) < 16)
                        return null;
                    byteRate = BinaryPrimitives.ReadUInt32LittleEndian(format[8..]);
                    size -= 16;
                }
                else if (chunk[..4].SequenceEqual("data"u8))
                {
                    if (byteRate == 0)
                        return null;
                    // A header written before the end was known may claim more than the file holds.
                    long held = Math.Min(size, stream.Length - stream.Position);
                    return (float)((double)held / byteRate);
                }
                stream.Seek(size + (size & 1), SeekOrigin.Current); // chunks are padded to even sizes
            }
            return null;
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
}
