/*
 * Checks when StageUtils runs delayed and repeating actions, and which call cancels which. Each
 * test schedules actions that note their name in a list, steps the shared engine's tasks by hand,
 * and compares the list, so both the runs and their order count. The engine is static, so it is
 * reset before and after each test.
 */
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Tasks;

namespace Game.Tests.ui.common;

public sealed class StageUtilsTests : IDisposable
{
    // An exact binary fraction, so that sums of steps land exactly on whole seconds: 8 frames a second.
    private const float Step = 0.125f;
    private readonly List<string> ran = new();

    public StageUtilsTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// No real time passes: 8 steps make one game second.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Engine.Tasks.Step(Step);
    }

    private Action Record(string name) => () => ran.Add(name);

    [Fact]
    public void Two_delayed_calls_in_one_frame_both_run()
    {
        StageUtils.UIInvokeUtil(Record("first"), 1f);
        StageUtils.UIInvokeUtil(Record("second"), 1f);
        Frames(12);
        Assert.Equal(["first", "second"], ran);
    }

    [Fact]
    public void A_call_from_a_later_frame_cancels_the_pending_action()
    {
        // Due 3 s on, so the 45 frames in all would have shown it had it survived.
        StageUtils.UIInvokeUtil(Record("lost session"), 3f);
        Frames(5);
        StageUtils.UIInvokeUtil(Record("item tip"), 1f);
        Frames(40);
        Assert.Equal(["item tip"], ran);
    }

    [Fact]
    public void A_third_call_cancels_only_the_task_the_slot_holds()
    {
        // Both start in one frame and the slot keeps the later, "b"; so "c" cancels "b" while "a"
        // runs on.
        StageUtils.UIInvokeUtil(Record("a"), 1f);
        StageUtils.UIInvokeUtil(Record("b"), 1f);
        Frames(2);
        StageUtils.UIInvokeUtil(Record("c"), 1f);
        Frames(20);
        Assert.Equal(["a", "c"], ran);
    }

    [Fact]
    public void The_delay_is_counted_in_game_seconds_from_the_first_step()
    {
        StageUtils.UIInvokeUtil(Record("tip"), 1f);
        // The first step only starts the wait, so a 1 s delay ends at step 9, not 8.
        Frames(8);
        Assert.Empty(ran);
        Frames(1);
        Assert.Equal(["tip"], ran);
    }

    [Fact]
    public void A_call_after_the_previous_action_ran_starts_normally()
    {
        StageUtils.UIInvokeUtil(Record("one"), 1f);
        Frames(20);
        StageUtils.UIInvokeUtil(Record("two"), 1f);
        Frames(20);
        Assert.Equal(["one", "two"], ran);
    }

    [Fact]
    public void The_repeating_action_runs_at_the_next_frame_then_every_period_and_a_new_call_replaces_it()
    {
        StageUtils.AudioInvokeUtil(Record("a"), 300f);
        Assert.Empty(ran);
        Frames(1);
        Assert.Equal(["a"], ran);
        // 300 s is 2400 frames: runs fall on frames 1 and 2401, and this stops at 2400.
        Frames(2399);
        Assert.Equal(["a"], ran);
        Frames(1);
        Assert.Equal(["a", "a"], ran);

        StageUtils.AudioInvokeUtil(Record("b"), 300f);
        Frames(1);
        Assert.Equal(["a", "a", "b"], ran);
        // Two more periods for "b"; "a" would have been due again within them.
        Frames(4800);
        Assert.Equal(["a", "a", "b", "b", "b"], ran);
    }

    [Fact]
    public void Stopping_the_repeating_action_takes_effect_at_the_next_step_and_is_harmless_when_nothing_runs()
    {
        StageUtils.stopAudioInvoke();
        StageUtils.AudioInvokeUtil(Record("playlist"), 300f);
        Frames(1);
        StageUtils.stopAudioInvoke();
        Frames(4800);
        Assert.Equal(["playlist"], ran);
        Assert.False(Engine.Tasks.IsRunning(1));
    }

    [Fact]
    public void A_throwing_action_is_contained_and_the_playlist_goes_on()
    {
        var count = 0;
        StageUtils.AudioInvokeUtil(() =>
        {
            count++;
            throw new GameException("missing sound key");
        }, 1f);
        // With a period of 8 frames the action runs at frames 1, 9 and 17, so each throw left the
        // next run in place.
        Frames(17);
        Assert.Equal(3, count);
    }
}
