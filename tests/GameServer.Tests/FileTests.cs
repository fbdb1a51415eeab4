using System.Net;

namespace GameServer.Tests;

public class FileTests
{
    [Fact]
    public async Task Update_files_avatars_and_pages_are_served()
    {
        await using var server = await ServerFixture.StartAsync();
        Directory.CreateDirectory(Path.Combine(server.UpdateFolder, "Android", "ConfigFile"));
        await File.WriteAllTextAsync(Path.Combine(server.UpdateFolder, "Android", "ServerAssets.Info"), "header\n1,2,ConfigFile/Props_0.json\n");

        using var list = await server.Get("download_Official/Android/ServerAssets.Info");
        Assert.Equal(HttpStatusCode.OK, list.StatusCode);
        Assert.StartsWith("header", await list.Content.ReadAsStringAsync());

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
}
