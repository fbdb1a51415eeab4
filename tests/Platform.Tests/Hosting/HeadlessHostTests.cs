/*
 * Drives the headless host frame by frame and checks how clicks, tasks, settings and logging
 * behave together. Two small windows act as subjects: one starts and stops a task from its click
 * handler, the other throws from it. Tests reach them through the static WindowManager and Engine,
 * which belong to the running host, so each test holds its host in a using that ends it before the
 * next one starts. Tasks are iterators that the engine resumes, and they record or count their own
 * steps.
 */
using Platform.Hosting;
using Platform.Logging;
using Platform.Settings;
using Platform.Tasks;
using Platform.Tests.Windows;
using Platform.Windows;

namespace Platform.Tests.Hosting;

[Window(30, "Layouts/Test/Panel")]
internal sealed class TaskWindow(string assetPath) : Window(assetPath)
{
    public readonly List<string> Steps = new();
    public int TaskId;

    /// <summary>
    /// TaskId 0 stands for not started. The first click stores the new id, so the second click
    /// takes the other branch and asks for the stop.
    /// </summary>
    [OnClick("closeButton")]
    private void startOrStop()
    {
        if (TaskId == 0)
        {
            TaskId = Engine.Tasks.Start(Count());
            Steps.Add("started " + TaskId);
        }
        else
        {
            Engine.Tasks.Stop(TaskId);
            Steps.Add("stop asked");
        }
    }

    /// <summary>
    /// Has no end of its own, so the recorded steps break off where Stop takes effect.
    /// </summary>
    private IEnumerator<Wait?> Count()
    {
        for (var i = 1; ; i++)
        {
            Steps.Add($"step {i} in frame {Engine.Clock.FrameCount}");
            yield return Wait.Frame;
        }
    }
}

[Window(31, "Layouts/Test/Panel")]
internal sealed class ThrowingWindow(string assetPath) : Window(assetPath)
{
    public int Clicks;

    /// <summary>
    /// The count goes up before the throw, so it shows that the second click still reached the
    /// handler after the first had failed.
    /// </summary>
    [OnClick("closeButton")]
    private void explode()
    {
        Clicks++;
        throw new GameFailure("a configuration entry is missing");
    }

    internal sealed class GameFailure(string message) : Exception(message);
}

public sealed class HeadlessHostTests
{
    /// <summary>
    /// Starts a host that knows this window class, then loads the window before showing it. The id
    /// must equal the one in the class's Window attribute, and the caller owns the returned host.
    /// </summary>
    private static HeadlessHost ShowOnly(Type window, int id)
    {
        var host = WindowHost.Start(window);
        WindowManager.Instance.LoadWindow(id);
        WindowManager.Instance.ShowWindow(id);
        return host;
    }

    [Fact]
    public void A_task_started_or_stopped_in_a_click_handler_takes_effect_at_the_same_frames_task_step()
    {
        using var host = ShowOnly(typeof(TaskWindow), 30);
        var window = WindowManager.Instance.GetWindow<TaskWindow>(30)!;
        // Takes id 1, so the window's task gets 2 and the two cannot be confused.
        var first = Engine.Tasks.Start(Idle());

        // Each click runs one frame. The task starts and takes step 1 in frame 1, and RunFrames(1)
        // gives step 2 in frame 2. The second click stops it in frame 3 before it can step, so no
        // third step is recorded.
        host.Click("Bottom/Panel/closeButton");
        host.RunFrames(1);
        host.Click("Bottom/Panel/closeButton");
        host.RunFrames(2);

        Assert.Equal(1, first);
        Assert.Equal(["started 2", "step 1 in frame 1", "step 2 in frame 2", "stop asked"], window.Steps);
        Assert.False(Engine.Tasks.IsRunning(2));
        // The stopped task's id 2 is not given out again.
        Assert.Equal(3, Engine.Tasks.Start(Idle()));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_loop_goes_on()
    {
        using var host = ShowOnly(typeof(ThrowingWindow), 31);
        var steps = 0;
        Engine.Tasks.Start(CountSteps(() => steps++));

        Assert.True(host.Click("Bottom/Panel/closeButton"));
        Assert.True(host.Click("Bottom/Panel/closeButton"));
        host.RunFrames(3);

        Assert.Equal(2, WindowManager.Instance.GetWindow<ThrowingWindow>(31)!.Clicks);
        // Two clicks and RunFrames(3) make five frames with one step in each, so the frames with a
        // failing handler ran their tasks too.
        Assert.Equal(5, steps);
        Assert.Equal(2, host.Log.Messages.Count(m => m.Contains("a configuration entry is missing", StringComparison.Ordinal)));
    }

    [Fact]
    public void RunUntil_stops_when_the_condition_holds_and_reports_a_timeout()
    {
        using var host = HeadlessHost.Start();
        var done = false;
        // One second of waiting must take 60 to 62 frames, which puts a frame at about 1/60 second
        // of engine time.
        Engine.Tasks.Start(After(1f, () => done = true));

        Assert.True(host.RunUntil(() => done));
        Assert.InRange(host.Frame, 60, 62);
        // The condition cannot hold, so the limit of 5 frames ends the run, and the result is
        // false rather than an exception.
        Assert.False(host.RunUntil(() => false, maxFrames: 5));
    }

    [Fact]
    public void The_host_installs_its_services_logs_to_the_data_folder_without_secrets_and_resets_on_dispose()
    {
        var options = new HostOptions();
        options.Settings[SettingKeys.CipherKey] = "Sixteen-Key-0001";
        options.Settings[SettingKeys.RegionOverride] = "US";
        // Declared outside the using because the folder is checked again after the host is
        // disposed.
        string logFile;
        string dataFolder;
        using (var host = HeadlessHost.Start(options))
        {
            dataFolder = host.DataFolder;
            logFile = Path.Combine(dataFolder, FileLogSink.RelativePath);
            Assert.Equal("US", Engine.App.Region);
            Assert.Equal("http://127.0.0.1:9234/", Engine.Settings.Get(SettingKeys.GameApiBase));
            Assert.NotNull(Engine.Resources.Resolve("Settings/settings"));
            Log.EngineException(new InvalidOperationException("cipher Sixteen-Key-0001 rejected"), "request");
            // This proves that the entry was written; without it the next check would also pass on
            // a log that lacks the entry.
            Assert.Contains("cipher *** rejected", File.ReadAllText(logFile));
            Assert.DoesNotContain("Sixteen-Key-0001", File.ReadAllText(logFile));
        }
        // Disposing the host deletes its data folder and puts the default app services back.
        Assert.False(Directory.Exists(dataFolder));
        Assert.Same(Services.DefaultAppServices.Instance, Engine.App);
    }

    /// <summary>
    /// Does nothing but stay alive, which uses up one task id.
    /// </summary>
    private static IEnumerator<Wait?> Idle()
    {
        while (true)
            yield return Wait.Frame;
    }

    private static IEnumerator<Wait?> CountSteps(Action step)
    {
        while (true)
        {
            step();
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The action runs when the task is resumed after the wait, not when the task is started.
    /// </summary>
    private static IEnumerator<Wait?> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
