/*
 * Runs the launcher's resource update against a loopback HTTP server whose answers each test
 * scripts, then checks the files on disk, the text shown, the log lines and the launch count. A
 * test scripts the server first, builds a LauncherHost on its base address, drives it with Until
 * or RunToEnd, and only then asserts. The list the server gives is text: a header line, then hash,
 * size and path for each file, as Line builds them. The timeout test also changes a static setting
 * that outlives its host, so it has to put it back. The last test needs no server and checks only
 * how the address is joined.
 */
using System.Security.Cryptography;
using Game.app;

namespace Game.Tests.app;

public sealed class ResourceUpdateSceneTests
{
    /// <summary>
    /// The server looks its answers up by raw URL, ordinally, so a request that differs in a single
    /// character gets Otherwise instead, a 404 unless the test sets it.
    /// </summary>
    private const string ListPath = "/download_Official/Android/ServerAssets.Info";

    /// <summary>
    /// Hash and size both come from the bytes given, so an entry is truthful for them: the 8 bytes
    /// of {"ok":1} give 64 lower-case hex digits, then ",8," and the path.
    /// </summary>
    private static string Line(string path, byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes)) + "," + bytes.Length + "," + path;

    [Fact]
    public void Listed_paths_that_leave_the_platform_folder_are_refused_and_never_written()
    {
        using var server = new ScriptedUpdateServer();
        // The target of the symbolic link below. Its random name keeps runs apart, and it must
        // still be empty at the end.
        var outside = Path.Combine(Path.GetTempPath(), "launcher-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        try
        {
            var evil = "pwned"u8.ToArray();
            var good = "{\"ok\":1}"u8.ToArray();
            // One path of each kind: parent step, rooted, backslash, colon, symbolic link, dot
            // segment, empty segment. Only link/x looks like a plain relative path, so its text
            // alone does not give it away; what lies on the disk does.
            string[] hostile = ["../x", "/etc/x", "a\\b", "c:x", "link/x", "./y", "a//b"];
            // The good file comes last, so its arrival shows that a refused line is skipped and
            // does not end the update.
            server.Answer(ListPath, "sha256,size,path\n" + string.Join("\n", hostile.Select(p => Line(p, evil))) + "\n" + Line("ConfigFile/good.json", good) + "\n");
            server.Answer("/download_Official/Android/ConfigFile/good.json", good);
            // Any hostile path that was requested would get bytes matching its listed hash and
            // size, so the path check alone can keep it off the disk.
            server.Otherwise = (200, evil);
            using var start = new LauncherHost(updateBase: server.Base);
            Directory.CreateDirectory(start.DataPlatform);
            File.CreateSymbolicLink(Path.Combine(start.DataPlatform, "link"), outside);
            // The copied list matches, so the run goes straight to the update.
            File.Copy(Path.Combine(start.Packaged, "ServerAssets.Info"), Path.Combine(start.DataPlatform, "ServerAssets.Info"));

            Assert.True(start.Until(() => start.Launches.Count > 0));
            Assert.Empty(Directory.EnumerateFileSystemEntries(outside));
            Assert.False(File.Exists(Path.Combine(start.DataFolder, "x")));
            Assert.Equal(good, File.ReadAllBytes(Path.Combine(start.DataPlatform, "ConfigFile", "good.json")));
            // Setting AttributesToSkip replaces the default of hidden and system files, so those
            // are listed too, while the planted link is neither listed nor entered.
            var written = Directory.EnumerateFiles(start.DataPlatform, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint })
                .Select(p => Path.GetRelativePath(start.DataPlatform, p)).Order(StringComparer.Ordinal);
            Assert.Equal(["ConfigFile/good.json", "ServerAssets.Info"], written);
            // Every hostile path is refused: the six that are no relative path in one line, the link on its own.
            Assert.Equal(["update list lines refused: " + (hostile.Length - 1) + ", the first: " + Line("../x", evil), "update list path refused (outside the platform folder): link/x"],
                start.Messages.Where(m => m.StartsWith("update list", StringComparison.Ordinal)));
        }
        finally
        {
            // Also reached when an assertion fails, at which point the folder may hold a file;
            // hence recursive.
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_file_whose_hash_differs_from_the_list_is_not_kept_and_the_start_stops()
    {
        using var server = new ScriptedUpdateServer();
        var listed = "{\"v\":1}"u8.ToArray();
        server.Answer(ListPath, "sha256,size,path\n" + Line("ConfigFile/c.json", listed) + "\n");
        // Same length as the listed body, 7 bytes, so the size agrees and only the hash can tell
        // the two apart.
        server.Answer("/download_Official/Android/ConfigFile/c.json", "{\"v\":2}");
        using var start = new LauncherHost(updateBase: server.Base);
        Assert.True(start.RunToEnd());

        Assert.Equal("更新失败：文件校验不符\nConfigFile/c.json", start.Text);
        Assert.Empty(start.Launches);
        var folder = Path.Combine(start.DataPlatform, "ConfigFile");
        // The folder may be missing or present after a stopped update; both pass. Names ending in
        // a.json are exempt, so c.json or a leftover of it under most other names is what fails
        // here.
        Assert.Empty(Directory.Exists(folder) ? Directory.EnumerateFiles(folder).Where(f => !f.EndsWith("a.json", StringComparison.Ordinal)) : []);
    }

    /// <summary>
    /// In the first row the status is fine and the body gives the server away; in the other two the
    /// status alone decides the message.
    /// </summary>
    [Theory]
    [InlineData(200, "<html><body>Welcome to somebody else's web server</body></html>", "更新失败：该地址不是本游戏的更新服务器", "200, but not a resource list")]
    [InlineData(404, "<html><body>Not Found here</body></html>", "更新失败：更新服务器回答 HTTP 404", "HTTP 404")]
    [InlineData(500, "<html><body>stack trace of another server</body></html>", "更新失败：更新服务器回答 HTTP 500", "HTTP 500")]
    public void Something_that_is_not_our_update_server_shows_what_failed_and_logs_one_line_without_the_body(int status, string body, string shown, string logged)
    {
        using var server = new ScriptedUpdateServer();
        server.Answer(ListPath, body, status);
        using var start = new LauncherHost(updateBase: server.Base);
        Assert.True(start.RunToEnd());

        Assert.Equal(shown + "\n" + server.Base + ListPath, start.Text);
        Assert.Empty(start.Launches);
        var line = Assert.Single(start.Messages, m => m.StartsWith("update server ", StringComparison.Ordinal));
        Assert.Equal("update server " + server.Base + ListPath + ": " + logged, line);
        // && binds tighter than ||, so a line offends if it has the html tag, or has both "server"
        // and "Welcome". "server" alone would match the expected line itself.
        Assert.DoesNotContain(start.Messages, m => m.Contains("<html>", StringComparison.Ordinal) || m.Contains("server", StringComparison.Ordinal) && m.Contains("Welcome", StringComparison.Ordinal));
    }

    /// <summary>
    /// {base} stands in for the server's address, which has a port picked at run time and so cannot
    /// be part of a constant attribute argument.
    /// </summary>
    [Theory]
    [InlineData("list", false, "更新失败：更新服务器没有应答\n{base}" + ListPath, "update server {base}" + ListPath + ": no answer")]
    [InlineData("file", false, "更新失败：下载中断\nConfigFile/c.json", "update server {base}/download_Official/Android/ConfigFile/c.json: transfer broke off (TaskCanceledException)")]
    [InlineData("list", true, "更新失败：下载中断\n{base}" + ListPath, "update server {base}" + ListPath + ": transfer broke off (HttpIOException)")]
    public void A_server_that_stops_sending_partway_through_a_body_ends_the_update_with_its_message(string stalls, bool thenDrops, string shown, string logged)
    {
        using var server = new ScriptedUpdateServer();
        // Must be longer than the 8 bytes a stalled path sends. These are 24 bytes, so 16
        // announced by the content length never arrive.
        var listed = "{\"a long enough file\":1}"u8.ToArray();
        server.Answer(ListPath, "sha256,size,path\n" + Line("ConfigFile/c.json", listed) + "\n");
        server.Answer("/download_Official/Android/ConfigFile/c.json", listed);
        server.Stall(stalls == "list" ? ListPath : "/download_Official/Android/ConfigFile/c.json", thenDrops);
        // The timeout is static and shared with later tests. It is lowered before the host starts,
        // and since the host is disposed at the end of the try block, the old value returns only
        // after the run is over.
        var patience = Platform.Resources.ResourceVersionControl.AnswerTimeout;
        Platform.Resources.ResourceVersionControl.AnswerTimeout = TimeSpan.FromSeconds(1);
        try
        {
            using var start = new LauncherHost(updateBase: server.Base);
            Assert.True(start.RunToEnd());

            Assert.Equal(shown.Replace("{base}", server.Base, StringComparison.Ordinal), start.Text);
            Assert.Empty(start.Launches);
            Assert.Equal(logged.Replace("{base}", server.Base, StringComparison.Ordinal), Assert.Single(start.Messages, m => m.StartsWith("update server ", StringComparison.Ordinal)));
            Assert.False(File.Exists(Path.Combine(start.DataPlatform, "ConfigFile", "c.json")));
        }
        finally
        {
            Platform.Resources.ResourceVersionControl.AnswerTimeout = patience;
        }
    }

    [Fact]
    public void A_list_past_the_size_limit_is_refused_whole_rather_than_read_cut_short()
    {
        using var server = new ScriptedUpdateServer();
        // The header line and the last newline add 18 bytes to ListLimit, so the body is just past
        // the limit.
        server.Answer(ListPath, "sha256,size,path\n" + new string('x', Platform.Resources.ResourceVersionControl.ListLimit) + "\n");
        using var start = new LauncherHost(updateBase: server.Base);
        Assert.True(start.RunToEnd());

        Assert.Equal("更新失败：该地址不是本游戏的更新服务器\n" + server.Base + ListPath, start.Text);
        Assert.Empty(start.Launches);
        // The prefix is only "update " here, so Single also fails if a shortened list was parsed
        // and logged a refused line.
        Assert.Equal("update server " + server.Base + ListPath + ": 200, but over 16 MB: not a resource list",
            Assert.Single(start.Messages, m => m.StartsWith("update ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_update_address_has_exactly_one_slash_before_the_fixed_path()
    {
        Assert.Equal("http://h:1/download_Official/", Platform.Resources.ResourceVersionControl.AddressFor("http://h:1"));
        // Trailing slashes, however many the setting has here, come down to the one before
        // download_Official.
        Assert.Equal("http://h:1/download_Official/", Platform.Resources.ResourceVersionControl.AddressFor("http://h:1//"));
    }
}
