/*
 * Checks that work a window owns (tasks, tweens, wrapped callbacks, and the work of its
 * sub-windows and list rows) ends when the window unloads. xUnit builds a new instance for each
 * test, so each one starts its own headless host with window 40 loaded and shown, and disposes it
 * afterwards. Time moves only through RunFrames. Tests compare a counter or position before and
 * after the unload.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Scene;
using Platform.Tasks;
using Platform.Tweens;
using Platform.Windows;

namespace Platform.Tests.Windows;

/// <summary>A window that starts a countdown, a slide and a wrapped callback of its own, and a sub-window that does too.</summary>
[Window(40, "Layouts/Test/Panel")]
internal sealed class BusyWindow(string assetPath) : Window(assetPath)
{
    public int Ticks;
    public int SubTicks;

    public override void Init()
    {
        var sub = new BusySubWindow(Root!.Find("title")!, this);
        RegisterSubWindow(sub);
    }

    /// <summary>
    /// Endless on purpose: it can stop only from outside, so a count that stays still shows the
    /// task was ended. The tick comes before the yield, so each step adds one.
    /// </summary>
    public IEnumerator<Wait?> Countdown(Action tick)
    {
        while (true)
        {
            tick();
            yield return Wait.Frame;
        }
    }
}

internal sealed class BusySubWindow : Window
{
    /// <summary>
    /// The iterator comes from the parent but is started on this sub-window's own Work. It counts
    /// on the parent, where a test can still read it after the unload.
    /// </summary>
    public BusySubWindow(Node child, BusyWindow parent)
        : base(child)
        => Work.Start(parent.Countdown(() => parent.SubTicks++));
}

public sealed class WindowWorkTests : IDisposable
{
    private readonly HeadlessHost host = WindowHost.Start(typeof(BusyWindow), typeof(ListWindow));

    public WindowWorkTests()
    {
        WindowHost.Windows.LoadWindow(40);
        WindowHost.Windows.ShowWindow(40);
    }

    public void Dispose() => host.Dispose();

    private BusyWindow Window => WindowHost.Windows.GetWindow<BusyWindow>(40)!;

    [Fact]
    public void A_window_task_takes_no_step_after_the_window_unloads_even_in_the_same_frame()
    {
        var window = Window;
        // Unloaded in the second frame by a task that steps before the countdown.
        Engine.Tasks.Start(UnloadAfter(2));
        // Started second so that it steps second: frame one ticks, then frame two unloads before
        // the next tick, leaving Ticks at 1.
        var id = window.Work.Start(window.Countdown(() => window.Ticks++));
        host.RunFrames(5);

        Assert.False(WindowHost.Windows.IsLoaded(40));
        Assert.Equal(1, window.Ticks);
        Assert.False(Engine.Tasks.IsRunning(id));
        Assert.Equal(0, window.Work.Start(window.Countdown(() => window.Ticks++))); // nothing starts any more
        host.RunFrames(2);
        Assert.Equal(1, window.Ticks);
    }

    [Fact]
    public void A_sub_window_task_ends_with_its_parent()
    {
        var window = Window;
        host.RunFrames(2);
        // Must be above zero, or the later equality would pass for a task that never ran.
        var before = window.SubTicks;
        Assert.True(before > 0);

        WindowHost.Windows.UnloadWindow(40);
        host.RunFrames(3);

        Assert.Equal(before, window.SubTicks);
    }

    [Fact]
    public void A_window_tween_is_killed_where_it_stands_when_the_window_unloads()
    {
        var window = Window;
        var rect = window.Root!.RectTransform;
        rect.anchoredPosition = Vector2.Zero;
        var slide = window.Work.Own(Engine.Tweens.AnchorPosX(rect, 100f, 1f));
        host.RunFrames(3);
        var reached = rect.anchoredPosition.X;

        WindowHost.Windows.UnloadWindow(40);
        host.RunFrames(120);

        // Strictly between start and target, so the last check can tell a kill in place from a
        // jump to 0 or 100.
        Assert.InRange(reached, 1f, 99f);
        Assert.False(slide.IsActive);
        Assert.Equal(reached, rect.anchoredPosition.X);
    }

    [Fact]
    public void A_wrapped_callback_runs_while_the_window_lives_and_does_nothing_after()
    {
        var window = Window;
        var answers = new List<string>();
        var answer = window.Work.Wrap<string>(answers.Add);

        answer("early");
        WindowHost.Windows.UnloadWindow(40);
        answer("late");

        Assert.Equal(["early"], answers);
    }

    [Fact]
    public void A_row_component_work_ends_when_its_row_goes_and_when_its_window_unloads()
    {
        WindowHost.Windows.LoadWindow(10);
        var list = WindowHost.Windows.GetWindow<ListWindow>(10)!;
        RowItem Add(string name)
        {
            var row = new RowItem(name);
            list.State.rows.Add(row);
            list.State.rows.MarkChanged(row);
            list.Commit();
            return row;
        }
        var gone = Add("gone");
        Add("kept");
        // Copied before the removal so that index 0 still means the row "gone" afterwards.
        var components = list.ListComponents.ToList();

        list.State.rows.Remove(gone);
        list.Commit();
        Assert.True(components[0].Work.IsEnded);
        Assert.False(components[1].Work.IsEnded);

        WindowHost.Windows.UnloadWindow(10);
        Assert.True(components[1].Work.IsEnded);
    }

    [Fact]
    public void A_stopped_task_is_disposed_so_its_finally_block_runs()
    {
        var released = 0;
        var id = Engine.Tasks.Start(Holding(() => released++));
        // The iterator must have entered its try block, since disposing one that has not begun
        // runs no finally.
        host.RunFrames(1);

        Engine.Tasks.Stop(id);
        host.RunFrames(1);

        Assert.Equal(1, released);
    }

    /// <summary>
    /// Yields frames - 1 times, then unloads: with 2 it waits once and unloads on its second step.
    /// </summary>
    private static IEnumerator<Wait?> UnloadAfter(int frames)
    {
        for (var i = 1; i < frames; i++)
            yield return Wait.Frame;
        WindowHost.Windows.UnloadWindow(40);
    }

    private static IEnumerator<Wait?> Holding(Action release)
    {
        try
        {
            while (true)
                yield return Wait.Frame;
        }
        finally
        {
            release();
        }
    }
}
