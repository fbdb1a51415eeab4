/*
 * Covers WindowManager's rules for loading, showing, closing, unloading and messaging, and the
 * history that decides which window returns when the newest one closes. A test starts its own host
 * with five window types, drives the manager by window id and compares the hooks recorded in
 * Trace. Failures are expected as log lines and not as exceptions, so many tests also read
 * host.Log, whose texts must match to the character. LoadAll prepares windows 1 to 4 and removes
 * their Init calls from the trace; window 5 is used in a single test.
 */
using Platform.Windows;

namespace Platform.Tests.Windows;

public sealed class WindowManagerTests : IDisposable
{
    private readonly Platform.Hosting.HeadlessHost host = WindowHost.Start(typeof(WindowA), typeof(WindowB), typeof(WindowC), typeof(WindowD), typeof(UnboundHandlersWindow));

    private static WindowManager Windows => WindowManager.Instance;

    public void Dispose() => host.Dispose();

    private void LoadAll()
    {
        for (var id = 1; id <= 4; id++)
            Windows.LoadWindow(id);
        Trace.Calls.Clear();
    }

    /// <summary>
    /// With three windows shown, closing the newest reopens the nearest earlier one still open,
    /// skipping closed or unloaded ids: after "close 2", closing 3 goes back to A. Closing a window
    /// that is not the newest reopens nothing. Neither does the first row, where just two windows
    /// were shown, although 1 is still open. Unloading the newest reopens B between C's Close and
    /// its Destroy.
    /// </summary>
    public static TheoryData<string, string[]> HistoryCases() => new()
    {
        // script of operations (show/close/unload + id) and the hooks the last operation causes
        { "show 1; show 2; close 2", ["B.Close"] },
        { "show 1; show 2; show 3; close 2", ["B.Close"] },
        { "show 1; show 2; show 3; close 3", ["C.Close", "B.Open(null)"] },
        { "show 1; show 2; show 3; close 2; close 3", ["C.Close", "A.Open(null)"] },
        { "show 1; show 2; show 3; unload 2; close 3", ["C.Close", "A.Open(null)"] },
        { "show 1; show 2; show 3; unload 3", ["C.Close", "B.Open(null)", "C.Destroy"] },
        { "show 1; show 2; show 3; close 1; close 2; close 3", ["C.Close"] },
    };

    [Theory]
    [MemberData(nameof(HistoryCases))]
    public void Closing_the_newest_window_reopens_the_nearest_earlier_open_one(string script, string[] lastCalls)
    {
        LoadAll();
        var steps = script.Split("; ");
        foreach (var step in steps)
        {
            // Cleared before each step, so that only the hooks of the last operation are left to
            // compare.
            Trace.Calls.Clear();
            var (verb, id) = (step.Split(' ')[0], int.Parse(step.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture));
            switch (verb)
            {
                case "show": Windows.ShowWindow(id); break;
                case "close": Windows.CloseWindow(id); break;
                case "unload": Windows.UnloadWindow(id); break;
            }
        }
        Assert.Equal(lastCalls, Trace.Calls);
    }

    [Fact]
    public void A_refused_show_of_an_open_window_moves_its_id_to_the_newest_place_without_Open()
    {
        LoadAll();
        Windows.ShowWindow(1);
        Windows.ShowWindow(2);
        Trace.Calls.Clear();

        Windows.ShowWindow(1);

        Assert.Empty(Trace.Calls);
        // Although the show is refused, the id moves behind 2, so window 1 now counts as the
        // newest.
        Assert.Equal([2, 1], Windows.History.Ids);
        Assert.True(host.Log.Contains("UI处于[unload,lock,open]状态之一：1"));
    }

    [Fact]
    public void The_history_keeps_each_id_once_and_the_51st_id_drops_the_oldest()
    {
        var history = new WindowHistory();
        history.Touch(1);
        history.Touch(2);
        history.Touch(1);
        Assert.Equal([2, 1], history.Ids);

        // Adds 48 ids to the two already there, which fills the history to exactly 50.
        for (var id = 3; id <= 50; id++)
            history.Touch(id);
        Assert.Equal(50, history.Count);
        history.Touch(51);
        Assert.Equal(50, history.Count);
        // Id 2 is the one dropped. The second Touch(1) had moved 1 behind it, so age follows the
        // last touch and not the first.
        Assert.Equal(1, history.Ids[0]);
        Assert.Equal(51, history.Ids[^1]);
    }

    [Fact]
    public void A_shown_window_is_the_last_child_of_its_layer_and_a_loaded_one_is_parked_hidden_at_the_bottom()
    {
        LoadAll();
        var a = Windows.GetWindow(1)!;
        // Loading alone attaches the root to the bottom layer and keeps it inactive; showing then
        // moves it to the requested layer.
        Assert.Same(host.Canvas.Bottom, a.Root!.Parent);
        Assert.False(a.Root.Active);

        Windows.ShowWindow(1, layer: WindowLayer.Center);
        Windows.ShowWindow(2, layer: WindowLayer.Center);

        Assert.Same(host.Canvas.Center, a.Root.Parent);
        // Being the last child puts the window shown most recently above the others in its layer.
        Assert.Same(Windows.GetWindow(2)!.Root, host.Canvas.Center.Children[^1]);
        Assert.True(a.Root.ActiveInHierarchy);
        Assert.Equal(["A.Open(null)", "B.Open(null)"], Trace.Calls);
    }

    [Fact]
    public void Messages_for_an_unloaded_id_wait_and_arrive_in_order_right_after_Init()
    {
        Windows.SendMessage(1, new Ping(1));
        Windows.SendMessage(1, new Other());
        Windows.SendMessage(1, new Ping(2));
        // All three wait, including the one the window has no handler for.
        Assert.Equal(3, Windows.PendingFor(1).Count);

        Windows.LoadWindow(1);
        Windows.SendMessage(1, new Ping(3));
        // Loading a loaded window is refused with a log line, so there is no second Init and
        // nothing is delivered twice.
        Windows.LoadWindow(1);

        Assert.Equal(["A.Init", "A.Ping1", "A.Ping2", "A.Ping3"], Trace.Calls);
        Assert.Empty(Windows.PendingFor(1));
        Assert.True(host.Log.Contains("已经加载过并未卸载1"));
    }

    [Fact]
    public void Unload_calls_Close_then_Destroy_and_forgets_the_id()
    {
        LoadAll();
        Windows.ShowWindow(1);
        // Fetched beforehand, because the manager no longer returns the window once it is
        // unloaded.
        var root = Windows.GetWindow(1)!.Root!;

        Windows.UnloadWindow(1);
        // The destroyed root leaves the layer's children only after a frame.
        host.RunFrames(1);

        Assert.Equal(["A.Open(null)", "A.Close", "A.Destroy"], Trace.Calls);
        Assert.False(Windows.IsLoaded(1));
        Assert.True(root.IsDestroyed);
        Assert.DoesNotContain(root, host.Canvas.Bottom.Children);
    }

    [Theory]
    [InlineData("show", 9, "未加载UI：9")]
    [InlineData("close", 9, "不存在UI：9")]
    [InlineData("unload", 9, "不存在UI：9")]
    [InlineData("close", 1, "UI未加载或已经处于close状态：1")]
    [InlineData("load", 9, "未注册窗口，无法加载:9")]
    public void Failures_are_logged_and_skipped(string verb, int id, string message)
    {
        // Window 1 is loaded but never shown, which sets up the "close 1" case; id 9 belongs to no
        // registered window.
        Windows.LoadWindow(1);
        Trace.Calls.Clear();
        switch (verb)
        {
            case "show": Windows.ShowWindow(id); break;
            case "close": Windows.CloseWindow(id); break;
            case "unload": Windows.UnloadWindow(id); break;
            case "load": Windows.LoadWindow(id); break;
        }
        Assert.True(host.Log.Contains(message), string.Join("\n", host.Log.Messages));
        Assert.Empty(Trace.Calls);
        // A failed show must not enter the history, unlike the refused show of a window that is
        // already open.
        Assert.Empty(Windows.History.Ids);
        if (verb == "load")
            Assert.True(host.Log.Contains("不存在UI:9"));
    }

    [Fact]
    public void A_handler_whose_button_the_layout_lacks_stays_unbound_with_a_log_line_and_the_rest_bind()
    {
        Windows.LoadWindow(5);
        Windows.ShowWindow(5);

        Assert.True(host.Log.Contains("未找到Btn:noSuchButton"));
        Assert.True(host.Log.Contains("未找到Btn:title"));
        // Shown without a layer, the window sits in the bottom one, hence the path.
        Assert.True(host.Click("Bottom/Panel/closeButton"));
        Assert.Equal(1, Windows.GetWindow<UnboundHandlersWindow>(5)!.Closes);
        Assert.Empty(Trace.Calls);
    }

    [Fact]
    public void A_show_whose_Open_threw_still_counts_as_shown()
    {
        LoadAll();
        ((TracedWindow)Windows.GetWindow(1)!).ThrowInOpen = true;

        // The exception is caught and logged by the manager, so this call returns normally and the
        // window stays active, open and in the history.
        Windows.ShowWindow(1);

        Assert.True(Windows.IsOpen(1));
        Assert.True(Windows.GetWindow(1)!.Root!.Active);
        Assert.Equal([1], Windows.History.Ids);
        Assert.True(host.Log.ContainsPart("open failed"));
    }

    [Fact]
    public void A_window_closed_by_its_own_button_through_hit_testing_reopens_the_window_below()
    {
        LoadAll();
        Windows.ShowWindow(1);
        Windows.ShowWindow(2, layer: WindowLayer.Center);
        Windows.ShowWindow(3, layer: WindowLayer.Center);
        Trace.Calls.Clear();

        // Windows 2 and 3 share a layout and a layer, so their close buttons lie in the same
        // place. The press reaches window 3 because it was shown last.
        Assert.True(host.Click(Windows.GetWindow(3)!.Root!.Find("closeButton")!));

        // The button calls the window's own Close: the rule runs inside its base Close, before the
        // rest of the override (a close through the window layer runs it after the whole hook).
        Assert.False(Windows.IsOpen(3));
        Assert.Equal(["B.Open(null)", "C.Close"], Trace.Calls);
    }
}
