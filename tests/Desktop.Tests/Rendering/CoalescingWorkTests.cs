/*
 * Holds the first run of a CoalescingWork open while more requests arrive, then counts the runs
 * and checks that they never overlapped. Two events steer it: begun tells that a run has started,
 * release lets it finish.
 */
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class CoalescingWorkTests
{
    [Fact]
    public async Task The_asker_does_not_wait_runs_never_overlap_and_asks_during_a_run_bring_one_more()
    {
        using var release = new ManualResetEventSlim(false);
        using var begun = new ManualResetEventSlim(false);
        int runs = 0, inside = 0, overlaps = 0;
        var work = new CoalescingWork(() =>
        {
            if (Interlocked.Increment(ref inside) > 1)
                Interlocked.Increment(ref overlaps);
            Interlocked.Increment(ref runs);
            begun.Set();
            release.Wait(TimeSpan.FromSeconds(10));
            Interlocked.Decrement(ref inside);
        });

        var asking = Task.Run(() =>
        {
            work.Request();
            Assert.True(begun.Wait(TimeSpan.FromSeconds(5)), "the work did not start");
            work.Request();
            work.Request();
            work.Request();
        });
        // The first run is still held here, so the asking task can finish in time only if Request
        // returns without waiting for it.
        Assert.True(await Task.WhenAny(asking, Task.Delay(TimeSpan.FromSeconds(3))) == asking, "an ask waited for the work");
        await asking;
        release.Set();

        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref runs) == 2 && Volatile.Read(ref inside) == 0, TimeSpan.FromSeconds(5)));
        // Leaves time for a surplus third run to show itself before the count is checked.
        Thread.Sleep(100);
        Assert.Equal(2, Volatile.Read(ref runs));
        Assert.Equal(0, overlaps);

        // Idle again: the next ask starts a run of its own.
        work.Request();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref runs) == 3, TimeSpan.FromSeconds(5)));
    }
}
