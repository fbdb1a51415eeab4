/*
 * Checks how ScreenManager moves between screens, which report entry and exit to the shared Trace.
 * Starting the host already enters screen 0, so tests that look at later calls clear the trace
 * first. ScreenTwo fails on purpose during entry, to show that the switch is completed all the
 * same.
 */
using Platform.Windows;

namespace Platform.Tests.Windows;

internal abstract class TracedScreen : IScreenView
{
    /// <summary>
    /// Must hold the screen's number before BeginInit runs, since the trace entries are built from
    /// it.
    /// </summary>
    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public virtual void BeginInit()
    {
        IsLoad = true;
        Trace.Add($"{Name}.BeginInit");
    }

    public void BeginExit() => Trace.Add($"{Name}.BeginExit");
}

[Screen(0)]
internal sealed class ScreenZero : TracedScreen;

[Screen(1)]
internal sealed class ScreenOne : TracedScreen;

[Screen(2)]
internal sealed class ScreenTwo : TracedScreen
{
    public override void BeginInit()
    {
        // The base call comes first so that the entry is traced before the exception.
        base.BeginInit();
        throw new InvalidOperationException("missing storyScore");
    }
}

public sealed class ScreenManagerTests : IDisposable
{
    private readonly Platform.Hosting.HeadlessHost host = WindowHost.Start(typeof(ScreenZero), typeof(ScreenOne), typeof(ScreenTwo));

    private static ScreenManager Screens => ScreenManager.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Start_up_enters_screen_zero_and_navigation_enters_the_new_screen_before_leaving_the_old()
    {
        Assert.Equal(["0.BeginInit"], Trace.Calls);
        Trace.Calls.Clear();

        Screens.Navigate(1);

        Assert.Equal(["1.BeginInit", "0.BeginExit"], Trace.Calls);
        Assert.Equal(1, Screens.Current);
        Assert.True(Screens.GetScreen(1)!.IsLoad);
    }

    [Fact]
    public void Navigating_to_the_current_screen_only_logs_and_an_unknown_screen_does_nothing()
    {
        Trace.Calls.Clear();

        Screens.Navigate(0);
        Screens.Navigate(7);

        Assert.Empty(Trace.Calls);
        Assert.True(host.Log.Contains("别闹，当前就是0"));
        Assert.Equal(0, Screens.Current);
        // The start-up entry counts as history, while neither the repeated nor the unknown screen
        // adds to it.
        Assert.Equal([0], Screens.History);
    }

    [Fact]
    public void A_failing_entry_still_leaves_the_old_screen_and_the_history_keeps_ten()
    {
        Trace.Calls.Clear();
        Screens.Navigate(2);
        Assert.Equal(["2.BeginInit", "0.BeginExit"], Trace.Calls);
        Assert.Equal(2, Screens.Current);
        Assert.True(host.Log.ContainsPart("missing storyScore"));

        // Alternates 0 and 1 starting from screen 2, so all twelve calls are real changes. With
        // the 0 and 2 before them that makes 14 entries, which the history has to cut to its
        // capacity; the last one, i = 11, is screen 1.
        for (var i = 0; i < 12; i++)
            Screens.Navigate(i % 2);
        Assert.Equal(ScreenManager.HistoryCapacity, Screens.History.Count);
        Assert.Equal(1, Screens.History[^1]);
    }
}
