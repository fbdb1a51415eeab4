/*
 * Runs the asset generator against a tiny configuration in a temporary folder and checks what
 * lands on disk, then renders sound clips in memory and checks their samples. xUnit builds a new
 * instance for each test case, so the constructor writes the input under a fresh root and Dispose
 * removes that root with the outputs placed beside the input. The generator tests compare the
 * returned list of relative paths with the files themselves. The sound cases use no files and read
 * the WAV bytes directly.
 */
using System.Buffers.Binary;

namespace AssetGen.Tests;

public sealed class AssetGeneratorTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "assetgen-" + Guid.NewGuid().ToString("N"));

    public AssetGeneratorTests()
    {
        // A small configuration: two cities, two guide pages, two props (one with a path that
        // tries to leave the content folder) and one skill.
        string config = Path.Combine(root, "in", "ConfigFile");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "Basic_Config.json"),
            """{ "city": [ {}, {} ], "guideImg": [ "Textures/Guide/guide_0", "Textures/Guide/guide_1" ] }""");
        // From the output folder "out", "Textures/../../escaped" climbs one level above it and
        // resolves to "escaped" directly under the root, which is where the containment test looks
        // for escaped.png.
        File.WriteAllText(Path.Combine(config, "Props_0.json"),
            """{ "shopIds": ["10001"], "10001": { "picUrl": "Textures/Items/10001", "quality": "3" }, "10002": { "picUrl": "Textures/../../escaped" } }""");
        File.WriteAllText(Path.Combine(config, "Skills_0.json"), """{ "20001": { "picUrl": "Textures/Items/20001" } }""");
        File.WriteAllText(Path.Combine(config, "PropsLan_0.json"), """{ "000001": { "Ch": "x" } }""");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Two_runs_write_the_same_files_byte_for_byte()
    {
        string input = Path.Combine(root, "in");
        var first = AssetGenerator.Run(input, Path.Combine(root, "a"), TextWriter.Null);
        var second = AssetGenerator.Run(input, Path.Combine(root, "b"), TextWriter.Null);

        Assert.Equal(first, second);
        foreach (string path in first)
        {
            // The path is passed as the failure message, so a mismatch names the file that
            // differs.
            Assert.True(File.ReadAllBytes(Path.Combine(root, "a", path)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(root, "b", path))), path);
        }
    }

    [Fact]
    public void The_configuration_decides_the_maps_guide_pages_and_item_pictures_and_nothing_leaves_the_output()
    {
        var written = AssetGenerator.Run(Path.Combine(root, "in"), Path.Combine(root, "out"), TextWriter.Null);

        Assert.Contains("Textures/Map/map_1.png", written);
        Assert.Contains("Textures/Map/city_1.png", written);
        // Map numbers start at 0, so two cities end at map_1, and a map_2 would mean one too many.
        Assert.DoesNotContain("Textures/Map/map_2.png", written);
        Assert.Contains("Textures/Guide/guide_1.png", written);
        Assert.Contains("Textures/Items/10001.png", written);
        Assert.Contains("Textures/Items/20001.png", written);
        Assert.All(written, path => Assert.DoesNotContain("..", path));
        Assert.False(File.Exists(Path.Combine(root, "escaped.png")));
        // Comparing counts catches a file written but left out of the returned list, or a path
        // listed without its own file.
        Assert.Equal(
            Directory.EnumerateFiles(Path.Combine(root, "out"), "*", SearchOption.AllDirectories).Count(),
            written.Count);
    }

    [Theory]
    [InlineData("BGM1"), InlineData("CANCEL1"), InlineData("CITY1"), InlineData("ClOSE1"), InlineData("DECISION1")]
    [InlineData("GUIDE1"), InlineData("HALL1"), InlineData("LOGIN1"), InlineData("LOGINB1"), InlineData("MAINB1")]
    [InlineData("MAINB2"), InlineData("MAINB3"), InlineData("SDRUM1"), InlineData("SHINE1"), InlineData("SLIDE1")]
    [InlineData("SLIDE2"), InlineData("SSECRET1"), InlineData("SSTAR1"), InlineData("STERROR1"), InlineData("SUP1")]
    [InlineData("SURE1")]
    public void Every_sound_key_has_an_audible_16_bit_mono_clip(string key)
    {
        // Keys match case-sensitively, and Single throws when a key is missing or present twice.
        var (_, isMusic, make) = Audio.SoundBook.Clips.Single(c => c.Key == key);
        byte[] wav = Audio.SoundBook.Render(make, isMusic);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        // Samples start after the 44-byte header and take two bytes each, so 1,044 bytes give 500
        // samples.
        short[] samples = new short[(wav.Length - 44) / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2));
        }

        // Widening to int matters because Math.Abs on the short -32768 throws.
        Assert.True(samples.Max(s => Math.Abs((int)s)) > 8000, "the clip is (nearly) silent");
        // Music loops: the step from the last sample back to the first is no bigger than the
        // steps inside the clip, so the seam cannot click.
        if (isMusic)
        {
            int largestStep = Enumerable.Range(1, samples.Length - 1).Max(i => Math.Abs(samples[i] - samples[i - 1]));
            // Integer division sets the limit: a largest step of 1000 allows a seam of 250, and
            // one below 4 allows none.
            Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep / 4, $"seam step {Math.Abs(samples[0] - samples[^1])}");
        }
        else
        {
            Assert.True(Math.Abs((int)samples[0]) < 64 && Math.Abs((int)samples[^1]) < 64, "an effect starts or ends with a click");
        }
    }
}
