/*
 * Checks the length that WaveLength.Seconds reads from small WAV files put together byte by byte.
 * Each named shape selects a body of chunks, which gets a 12-byte file header, is written to a
 * folder of the test's own and is measured; null means that no length can be told.
 */
using System.Text;
using Desktop.Audio;

namespace Desktop.Tests.Audio;

public sealed class WaveLengthTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wave-length-" + Guid.NewGuid().ToString("N"));

    public WaveLengthTests() => Directory.CreateDirectory(folder);

    [Theory]
    [InlineData("plain", 1.5f)]
    [InlineData("odd-sized chunk before the data", 1.5f)]
    [InlineData("data size larger than the file", 0.75f)]
    [InlineData("not RIFF", null)]
    [InlineData("data before the format", null)]
    [InlineData("cut inside the header", null)]
    public void Length_comes_from_the_header_and_what_the_file_holds(string shape, float? expected)
    {
        const int byteRate = 8000; // 8 kHz, mono, 8-bit
        var fmt = Chunk("fmt ", [.. Bits((short)1), .. Bits((short)1), .. Bits(8000), .. Bits(byteRate), .. Bits((short)1), .. Bits((short)8)]);
        // 12000 bytes at 8000 bytes per second make the 1.5 s expected of the whole files.
        var samples = new byte[byteRate * 3 / 2];
        // Chunks start at even offsets, so the 5-byte one is followed by a pad byte. The oversized
        // header claims 120000 bytes but 6000 follow, hence 0.75 s. The last shape keeps the
        // 8-byte chunk header and only 2 of the 16 format bytes.
        byte[] body = shape switch
        {
            "plain" => [.. fmt, .. Chunk("data", samples)],
            "odd-sized chunk before the data" => [.. fmt, .. Chunk("LIST", new byte[5]), 0, .. Chunk("data", samples)],
            "data size larger than the file" => [.. fmt, .. Encoding.ASCII.GetBytes("data"), .. Bits(samples.Length * 10), .. samples.AsSpan(0, samples.Length / 2)],
            "not RIFF" => [.. fmt, .. Chunk("data", samples)],
            "data before the format" => [.. Chunk("data", samples), .. fmt],
            _ => fmt[..10],
        };
        byte[] file = shape == "not RIFF"
            ? [.. Encoding.ASCII.GetBytes("RIFX"), .. Bits(body.Length + 4), .. Encoding.ASCII.GetBytes("WAVE"), .. body]
            : [.. Encoding.ASCII.GetBytes("RIFF"), .. Bits(body.Length + 4), .. Encoding.ASCII.GetBytes("WAVE"), .. body];
        var path = Path.Combine(folder, "clip.wav");
        File.WriteAllBytes(path, file);

        var seconds = WaveLength.Seconds(path);

        if (expected is null)
            Assert.Null(seconds);
        else
            Assert.Equal(expected.Value, seconds!.Value, 3);
    }

    [Fact]
    public void A_missing_file_has_no_length() => Assert.Null(WaveLength.Seconds(Path.Combine(folder, "none.wav")));

    /// <summary>
    /// Adds no pad byte after odd-sized data; the caller must.
    /// </summary>
    private static byte[] Chunk(string id, byte[] data) => [.. Encoding.ASCII.GetBytes(id), .. Bits(data.Length), .. data];

    private static byte[] Bits(int value) => BitConverter.GetBytes(value);

    /// <summary>
    /// The casts to short at the calls pick this overload and so a 2-byte field; without them the
    /// field would take 4 bytes and shift the rest.
    /// </summary>
    private static byte[] Bits(short value) => BitConverter.GetBytes(value);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
