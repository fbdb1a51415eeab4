/*
 * Requests files over HTTP from a test server whose update folder each test fills itself. The
 * server computes ServerAssets.Info for a platform from the files in that platform's folder, as a
 * header and one line of hash, size and path per listed file. The other tests fix what must stay
 * out of reach or out of the list: paths outside the served folders, unknown platforms, hidden
 * files and links.
 */
using System.Net;

namespace GameServer.Tests;

public class FileTests
{
    [Fact]
    public async Task Update_files_avatars_and_pages_are_served()
    {
        await using var server = await ServerFixture.StartAsync();
        Directory.CreateDirectory(Path.Combine(server.UpdateFolder, "Android", "ConfigFile"));
        await File.WriteAllTextAsync(Path.Combine(server.UpdateFolder, "Android", "ConfigFile", "Props_0.json"), "{\"props\":[]}");
        // A list written by hand is not what the server answers: the list names the files it serves.
        await File.WriteAllTextAsync(Path.Combine(server.UpdateFolder, "Android", "ServerAssets.Info"), "header\n1,2,ConfigFile/Other.json\n");

        using var list = await server.Get("download_Official/Android/ServerAssets.Info");
        Assert.Equal(HttpStatusCode.OK, list.StatusCode);
        // The hash is lower-case SHA-256 of the file's bytes, the size is the 12 bytes of
        // {"props":[]}, and the path is relative to the platform folder with forward slashes. The
        // handwritten ServerAssets.Info lies in the same folder but gets no line.
        var hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData("{\"props\":[]}"u8));
        Assert.Equal("sha256,size,path\n" + hash + ",12,ConfigFile/Props_0.json\n", await list.Content.ReadAsStringAsync());
        using var file = await server.Get("download_Official/Android/ConfigFile/Props_0.json");
        Assert.Equal("{\"props\":[]}", await file.Content.ReadAsStringAsync());

        using var avatar = await server.Get("avatar/default.png");
        Assert.Equal("image/png", avatar.Content.Headers.ContentType?.MediaType);
        var png = await avatar.Content.ReadAsByteArrayAsync();
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);

        foreach (var page in new[] { "vyq_privepolicy.html", "vyq_service.html" })
        {
            using var response = await server.Get(page);
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        }
    }

    /// <summary>
    /// The step to the parent folder is spelled plainly, with an encoded slash and with encoded
    /// dots, because decoding can turn a harmless-looking path into one that leaves the folder. An
    /// outside path gets the same 404 as a missing file.
    /// </summary>
    [Theory]
    [InlineData("download_Official/../game.db")]
    [InlineData("download_Official/..%2fgame.db")]
    [InlineData("download_Official/%2e%2e/game.db")]
    [InlineData("game.db")]
    [InlineData("download_Official/missing.txt")]
    public async Task Nothing_outside_the_served_folders_is_reachable(string path)
    {
        await using var server = await ServerFixture.StartAsync();
        using var response = await server.Get(path);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>
    /// Neither platform folder is created here, so a missing folder has to count as an empty one
    /// and not as an error.
    /// </summary>
    [Fact]
    public async Task An_empty_update_folder_lists_nothing_and_only_the_two_platform_folders_have_lists()
    {
        await using var server = await ServerFixture.StartAsync();
        foreach (var platform in new[] { "Android", "iOS" })
        {
            using var list = await server.Get("download_Official/" + platform + "/ServerAssets.Info");
            Assert.Equal("sha256,size,path\n", await list.Content.ReadAsStringAsync());
        }
        using var other = await server.Get("download_Official/Symbian/ServerAssets.Info");
        Assert.Equal(HttpStatusCode.NotFound, other.StatusCode);
    }

    [Fact]
    public async Task Hidden_files_and_links_are_left_out_of_the_list()
    {
        await using var server = await ServerFixture.StartAsync();
        var folder = Path.Combine(server.UpdateFolder, "Android");
        Directory.CreateDirectory(folder);
        await File.WriteAllTextAsync(Path.Combine(folder, "a.json"), "a");
        await File.WriteAllTextAsync(Path.Combine(folder, ".hidden"), "h");
        // Creating a link does not need its target to exist, so the test does not depend on that
        // file.
        File.CreateSymbolicLink(Path.Combine(folder, "link.json"), "/etc/hostname");
        using var list = await server.Get("download_Official/Android/ServerAssets.Info");
        var lines = (await list.Content.ReadAsStringAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The second expected item is taken from the answer itself, so this checks the header and
        // that exactly one file is listed. The next assertion then checks that line's size and
        // name but not its hash.
        Assert.Equal(["sha256,size,path", lines[1]], lines);
        Assert.EndsWith(",1,a.json", lines[1], StringComparison.Ordinal);
    }
}
