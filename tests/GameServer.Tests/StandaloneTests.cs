/*
 * Runs the built server in a child process through StandaloneServer and judges it from outside, by
 * its exit code, its output lines and the files it leaves. xUnit makes a new instance of the class
 * for each test case, so each one gets its own temporary folder, created in the constructor and
 * deleted in Dispose. The server is a local of the test, so it is disposed, and killed if still
 * running, before that folder is deleted.
 */
using System.Net.Sockets;
using System.Net;

namespace GameServer.Tests;

/// <summary>The standalone server as a script runs it: started in its own process, stopped by a signal.</summary>
public sealed class StandaloneTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gameserver-standalone-" + Guid.NewGuid().ToString("N"));

    public StandaloneTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Theory]
    [InlineData(StandaloneServer.SigTerm)]
    [InlineData(StandaloneServer.SigInt)]
    public async Task A_stop_signal_ends_the_server_and_closes_its_database(int signal)
    {
        // This path is handed over without being created: the server has to make the folder
        // itself.
        var dataFolder = Path.Combine(folder, "data");
        using var server = new StandaloneServer(StandaloneServer.FreePort(), dataFolder);
        // The message is built after the wait, so it holds the error lines collected by then.
        Assert.True(await server.WaitUntilReadyAsync(), string.Join("\n", server.Errors));
        using (var http = new HttpClient())
        {
            var body = TestCipher.Encrypt(ServerFixture.Body(("data", Players.NewUserData(qqId: "qq-standalone"))));
            using var response = await http.PostAsync(server.BaseAddress + "hall/userInfoInsert", new StringContent(body));
            Assert.Equal("ok", TestCipher.Decrypt(await response.Content.ReadAsStringAsync()));
        }
        // The file must exist here, or its absence after the exit would prove nothing about the
        // close.
        Assert.True(File.Exists(Path.Combine(dataFolder, "game.db-wal"))); // the write is still in the log

        server.Signal(signal);

        Assert.Equal(0, await server.WaitForExitAsync());
        // A clean close folds the write-ahead log into the database and removes it.
        Assert.False(File.Exists(Path.Combine(dataFolder, "game.db-wal")));
        // WaitForExitAsync also waits for the end of the streams, so the last lines are in Output
        // by now.
        Assert.Contains(server.Output, l => l.Contains("stopped", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_taken_port_ends_the_start_with_one_line_before_anything_is_touched()
    {
        // The listener stays open to the end of the test, which keeps the port taken during the
        // whole start.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;
        var dataFolder = Path.Combine(folder, "data");

        using var server = new StandaloneServer(port, dataFolder);

        // False means the process ended before its ready line; a server that hung would throw a
        // TimeoutException here instead.
        Assert.False(await server.WaitUntilReadyAsync());
        Assert.NotEqual(0, await server.WaitForExitAsync());
        var line = Assert.Single(server.Errors);
        Assert.Contains(port.ToString(System.Globalization.CultureInfo.InvariantCulture), line);
        Assert.Contains("in use", line);
        Assert.False(Directory.Exists(dataFolder));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("under a file")]
    public async Task An_unusable_data_folder_ends_the_start_with_one_line(string kind)
    {
        var file = Path.Combine(folder, "plain-file");
        File.WriteAllText(file, "not a folder");
        // One case names the file itself, the other plain-file/data, whose parent is a file;
        // neither path can become a directory.
        var dataFolder = kind == "file" ? file : Path.Combine(file, "data");

        using var server = new StandaloneServer(StandaloneServer.FreePort(), dataFolder);

        Assert.False(await server.WaitUntilReadyAsync());
        Assert.NotEqual(0, await server.WaitForExitAsync());
        var line = Assert.Single(server.Errors);
        Assert.Contains("data folder", line);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }
}
