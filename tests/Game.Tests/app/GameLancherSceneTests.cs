/*
 * Runs the launcher's start scene on a headless host, from the first frame to the framework
 * launch, and checks the packaged copy, the update download and the stops in between. A test
 * builds a LauncherHost, whose constructor prepares the folders and loads the scene, then steps
 * frames with Frames, Until or RunToEnd and reads the recorded Texts, Launches and log. Texts
 * grows only through those three; time run directly on Host leaves it as it was. A host deletes
 * its own root on disposal, so tests that start several times on one data folder create and delete
 * that folder themselves.
 */
using Game.app;
using Platform;
using Platform.Resources;
using Platform.Logging;

namespace Game.Tests.app;

public sealed class GameLancherSceneTests
{
    [Fact]
    public void With_every_permission_granted_the_sdk_object_comes_at_once_and_the_copy_two_seconds_later()
    {
        using var start = new LauncherHost();
        start.Frames(2);
        Assert.Contains("无权限需要申请", start.Messages);
        Assert.Contains("通过检查  ", start.Messages);
        Assert.NotNull(SdkRootObject.Instance);
        Assert.False(start.Host.Find("Bottom/PolicyWindow")!.Active);
        Assert.False(start.Host.Find("Bottom/StartWindow/startButton")!.Active);

        // The two steps bracket the wait: 1.95 s after the first frames the data folder has not
        // been logged, and by 2.05 s it has. The folder must be a whole log message, not part of
        // one.
        start.Host.RunSeconds(1.95f);
        Assert.DoesNotContain(start.DataFolder, start.Messages);
        start.Host.RunSeconds(0.1f);
        Assert.Contains(start.DataFolder, start.Messages);
        Assert.Equal(GameLancher.CheckingResources, start.Text);
    }

    [Fact]
    public void The_first_run_copies_the_second_does_not_and_a_new_build_copies_again()
    {
        // This folder lies outside the hosts' own roots, so what the first start copied is still
        // there for the next ones.
        var data = Path.Combine(Path.GetTempPath(), "launcher-runs-" + Guid.NewGuid().ToString("N"));
        try
        {
            string packagedList;
            using (var first = new LauncherHost(dataFolder: data))
            {
                Assert.True(first.RunToEnd());
                Assert.Contains(GameLancher.CheckingResources, first.Texts);
                Assert.Equal("bee", File.ReadAllText(Path.Combine(first.DataPlatform, "Textures", "b.txt")));
                packagedList = File.ReadAllText(Path.Combine(first.Packaged, ResourceList.FileName));
                Assert.Equal(packagedList, File.ReadAllText(Path.Combine(first.DataPlatform, ResourceList.FileName)));
                Assert.Single(first.Launches);
            }
            // This host writes its packaged folder anew but with the same default files, so its
            // list has the same text as the first one and nothing is copied.
            using (var second = new LauncherHost(dataFolder: data))
            {
                Assert.True(second.RunToEnd());
                Assert.DoesNotContain(GameLancher.CheckingResources, second.Texts);
                Assert.Single(second.Launches);
            }
            // Only b.txt differs from the earlier starts, which is enough to change the packaged
            // list and bring the copy back.
            using (var newBuild = new LauncherHost(dataFolder: data,
                packaged: folder => LauncherHost.WritePackaged(folder, ("ConfigFile/a.json", "{\"a\":1}"), ("Textures/b.txt", "a newer bee"))))
            {
                Assert.True(newBuild.RunToEnd());
                Assert.Contains(GameLancher.CheckingResources, newBuild.Texts);
                Assert.Equal("a newer bee", File.ReadAllText(Path.Combine(newBuild.DataPlatform, "Textures", "b.txt")));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Rows use 1,2 as hash and size although a.json really holds 7 bytes, so the copy is expected
    /// to go by the path alone. The first line is skipped whatever it says, and lines with fewer
    /// than three fields are passed over without ending the copy.
    /// </summary>
    public static TheoryData<string, string?, string[], string[]> CopyLists => new()
    {
        // list text (null: no list at all), files that get copied, error lines
        { "header only", "sha256,size,path\n", [], [] },
        { "every file failing", "h\n1,2,Missing/one.json\n1,2,Missing/two.json\n", [], ["【母包资源检测】复制失败:Missing/one.json", "【母包资源检测】复制失败:Missing/two.json"] },
        { "short lines", "h\nonly,two\n\n1,2,ConfigFile/a.json\n", ["ConfigFile/a.json"], [] },
        { "trailing empty line", "h\n1,2,ConfigFile/a.json\n\n", ["ConfigFile/a.json"], [] },
        { "CRLF", "h\r\n1,2,ConfigFile/a.json\r\n1,2,Textures/b.txt\r\n", ["ConfigFile/a.json", "Textures/b.txt"], [] },
        { "unreadable list", null, [], ["【母包资源检测】拷贝失败,不存在："] },
    };

    [Theory]
    [MemberData(nameof(CopyLists))]
    public void The_copy_goes_through_its_list_and_always_ends_with_the_check_done_and_the_update(string name, string? list, string[] copied, string[] errors)
    {
        // WritePackaged writes a correct list along with the files, so the row's list has to
        // replace or delete it afterwards. The callback runs in the constructor, before the scene
        // loads.
        using var start = new LauncherHost(packaged: folder =>
        {
            LauncherHost.WritePackaged(folder, ("ConfigFile/a.json", "{\"a\":1}"), ("Textures/b.txt", "bee"));
            if (list == null)
                File.Delete(Path.Combine(folder, ResourceList.FileName));
            else
                File.WriteAllText(Path.Combine(folder, ResourceList.FileName), list);
        });
        Assert.True(start.RunToEnd(), name);

        // "资源检查完毕" and the update's first text come in the same step: the update's is what shows.
        Assert.Equal([GameLancher.CheckingResources, GameLancher.CheckingUpdate],
            start.Texts.SkipWhile(t => t != GameLancher.CheckingResources).Take(2));
        // The two packaged files are probed in this fixed order, so a row must name its copied
        // files in the same order.
        var present = new[] { "ConfigFile/a.json", "Textures/b.txt" }.Where(p => File.Exists(Path.Combine(start.DataPlatform, p)));
        Assert.Equal(copied, present);
        // Errors are matched by their beginning, which lets a row leave out whatever follows the
        // colon.
        foreach (var error in errors)
            Assert.Contains(start.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith(error, StringComparison.Ordinal));
        Assert.Single(start.Launches);
    }

    [Fact]
    public void A_new_build_file_that_fails_to_copy_leaves_no_older_copy_ahead_of_the_packaged_one()
    {
        // The stream is opened inside the constructor's callback but must outlive it, so it is
        // declared out here, where the finally block can release it even when an assertion fails.
        FileStream? held = null;
        try
        {
            // The older copy goes into Android, the platform folder of the default host, before
            // the scene starts. Without it the test could not tell a removed copy from one that
            // was never there.
            using var start = new LauncherHost(
                data: folder => LauncherHost.WritePackaged(Path.Combine(folder, "Android"), ("ConfigFile/a.json", "{\"a\":1}"), ("Textures/b.txt", "an older bee")),
                packaged: folder =>
                {
                    LauncherHost.WritePackaged(folder, ("ConfigFile/a.json", "{\"a\":1}"), ("Textures/b.txt", "a newer bee"));
                    // Held open for nobody else, the packaged file cannot be read while the copy runs.
                    held = new FileStream(Path.Combine(folder, "Textures", "b.txt"), FileMode.Open, FileAccess.Read, FileShare.None);
                });
            Assert.True(start.RunToEnd());
            // Released before the load below, which has to read this same packaged file.
            held?.Dispose();

            Assert.Contains(start.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "【母包资源检测】复制失败:Textures/b.txt");
            // The older copy must be gone after the failure, because the load then falls through
            // to the packaged text instead of finding "an older bee".
            Assert.False(File.Exists(Path.Combine(start.DataPlatform, "Textures", "b.txt")));
            Assert.Equal("a newer bee", Engine.Resources.LoadText("Textures/b.txt"));
            Assert.Single(start.Launches);
        }
        finally
        {
            held?.Dispose();
        }
    }

    [Fact]
    public void A_header_only_list_ends_the_check_and_goes_straight_on_to_the_update()
    {
        // Passing a callback replaces the default files, so the packaged folder holds nothing but
        // the list.
        using var start = new LauncherHost(packaged: folder => File.WriteAllText(Path.Combine(folder, ResourceList.FileName), "sha256,size,path\n"));
        Assert.True(start.Until(() => start.Text == GameLancher.CheckingResources));
        // The list is read off the frame's thread, so how many frames that takes is the machine's;
        // what holds is that the check with nothing to copy ends and the update begins.
        Assert.True(start.Until(() => start.Text != GameLancher.CheckingResources));
        Assert.Equal(GameLancher.CheckingUpdate, start.Text);
    }

    [Fact]
    public void The_bar_and_the_kilobytes_follow_each_downloaded_file_then_the_framework_starts()
    {
        // Files that come a while apart, so each one's figures show in a frame of their own.
        using var server = new ScriptedUpdateServer { Delay = TimeSpan.FromMilliseconds(150) };
        byte[] twelve = new byte[12 * 1024], thirty = new byte[30 * 1024];
        // The sizes add up to 42 KB, and the list order makes the first step 12 of 42 and the
        // second 42 of 42.
        server.Answer("/download_Official/Android/ServerAssets.Info", "sha256,size,path\n" + Line("ConfigFile/twelve.bytes", twelve) + "\n" + Line("Textures/thirty.bytes", thirty) + "\n");
        server.Answer("/download_Official/Android/ConfigFile/twelve.bytes", twelve);
        server.Answer("/download_Official/Android/Textures/thirty.bytes", thirty);
        using var start = new LauncherHost(updateBase: server.Base);
        // The condition is evaluated before each frame, so it doubles as a sampler: a bar value is
        // added when it differs from the last one, and the wait ends at the first launch.
        var bars = new List<float>();
        Assert.True(start.Until(() =>
        {
            if (start.Slider is { } slider && (bars.Count == 0 || bars[^1] != slider.Value))
                bars.Add(slider.Value);
            return start.Launches.Count > 0;
        }));

        Assert.Equal(["12KB / 42KB", "42KB / 42KB", GameLancher.UpdateChecked], start.Texts.SkipWhile(t => t != "12KB / 42KB").Take(3));
        // The comparison is exact, so the bar must hold the float quotient 12/42, about 0.286, and
        // not a rounded percentage.
        Assert.Contains(12f / 42f, bars);
        var launch = Assert.Single(start.Launches);
        // The tuple was taken inside the launch callback, when the start window was still active;
        // the next assertion sees it hidden once the launch has returned.
        Assert.Equal((GameLancher.GameId, GameLancher.UpdateChecked, 1f, true), launch);
        Assert.False(start.Launcher.Node.Active);
        Assert.Equal(30 * 1024, new FileInfo(Path.Combine(start.DataPlatform, "Textures", "thirty.bytes")).Length);
    }

    [Fact]
    public void A_download_list_of_empty_files_shows_a_full_bar()
    {
        using var start = new LauncherHost();
        // Serving after construction is early enough, since no frames have run yet and the update
        // comes only after the two-second wait.
        start.Serve("ConfigFile/empty.json", []);
        Assert.True(start.Until(() => start.Launches.Count > 0));
        Assert.Contains("0KB / 0KB", start.Texts);
        // The total is zero bytes, so a plain quotient would be 0/0; the bar is expected at 1.
        Assert.Equal(1f, start.Launches[0].Bar);
    }

    [Fact]
    public void A_second_start_with_everything_current_downloads_nothing()
    {
        var data = Path.Combine(Path.GetTempPath(), "launcher-current-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (var run = 0; run < 2; run++)
            {
                using var start = new LauncherHost(dataFolder: data);
                start.Serve("ConfigFile/new.json", "{\"n\":2}"u8.ToArray());
                Assert.True(start.Until(() => start.Launches.Count > 0));
                // Both runs serve the same bytes from their own server, but the data folder is
                // shared: run 0 must show a kilobyte text and run 1 must show none.
                Assert.Equal(run == 0, start.Texts.Any(t => t.Contains("KB /", StringComparison.Ordinal)));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void An_update_server_that_does_not_answer_stops_the_start_with_its_message()
    {
        // Nothing listens on this port any more, so the connection is refused.
        var port = FreePort();
        using var start = new LauncherHost(updateBase: "http://127.0.0.1:" + port);
        Assert.True(start.RunToEnd());
        Assert.StartsWith("更新失败：无法连接更新服务器", start.Text, StringComparison.Ordinal);
        Assert.Empty(start.Launches);
        Assert.True(start.Launcher.Node.Active);
        var line = Assert.Single(start.Messages, m => m.StartsWith("update server ", StringComparison.Ordinal));
        Assert.Contains("127.0.0.1:" + port + "/download_Official/Android/ServerAssets.Info", line);
        // Five more seconds show that the launch is stopped and not merely late.
        start.Host.RunSeconds(5);
        Assert.Empty(start.Launches);
    }

    /// <summary>
    /// Builds one list row in the header's order of sha256, size and path, with the hash in
    /// lower-case hex. The caller adds the line break.
    /// </summary>
    private static string Line(string path, byte[] bytes)
        => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes)) + "," + bytes.Length + "," + path;

    /// <summary>
    /// Binding to port 0 lets the system choose a free port; the number is read while the listener
    /// is open, and the listener is stopped before returning. Nothing reserves the port afterwards.
    /// </summary>
    internal static int FreePort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
