using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Hosting;
using Platform.Tasks;
using Platform.Windows;

namespace Game.Tests.seam;

/// <summary>
/// The game's state outside the managers belongs to one host: a host started by any code, not only
/// by the test helpers, begins with none of an earlier host's delayed actions, syncs or seam.
/// </summary>
public sealed class HostScopedStateTests
{
    private static HeadlessHost StartGame() => HeadlessHost.Start(new HostOptions(), typeof(UiSeam).Assembly);

    [Fact]
    public void A_new_host_does_not_inherit_the_delayed_action_still_pending_in_the_last_one()
    {
        int staleId;
        using (var first = StartGame())
        {
            staleId = Engine.Tasks.Start(Forever()) + 1;
            StageUtils.UIInvokeUtil(() => { }, 5f);
            first.RunFrames(1); // the delayed action has taken its first step: its slot is marked
        }

        using var second = StartGame();
        int unrelated;
        do
            unrelated = Engine.Tasks.Start(Forever());
        while (unrelated < staleId);
        Assert.Equal(staleId, unrelated);

        // A marked slot left over would stop its old id, which is now this host's unrelated task.
        StageUtils.UIInvokeUtil(() => { }, 1f);
        second.RunFrames(2);

        Assert.True(Engine.Tasks.IsRunning(unrelated));
    }

    [Fact]
    public void A_new_host_starts_with_no_synced_record_no_waiting_commit_the_framework_seam_and_no_host_object()
    {
        using (StartGame())
        {
            RecordSync.BeginSignIn();
            RecordSync.MarkSynced(ValueDataEnum.GameInfo);
            UiSeam.Use(new NoScreens());
            HostUtils.Awake();
        }

        using var second = StartGame();

        Assert.False(RecordSync.IsSynced(ValueDataEnum.GameInfo));
        Assert.True(RecordSync.Idle);
        Assert.IsNotType<NoScreens>(UiSeam.Screens);
        Assert.Null(HostUtils.Inst);
    }

    [Fact]
    public void Stopping_the_framework_renews_the_state_and_drops_the_tasks_of_the_game_that_ran()
    {
        using var host = StartGame();
        UiSeam.Use(new NoScreens());
        var ran = 0;
        StageUtils.UIInvokeUtil(() => ran++, 1f);

        host.StopFramework();
        host.RunFrames(20);

        Assert.Equal(0, ran);
        Assert.IsNotType<NoScreens>(UiSeam.Screens);
    }

    private static IEnumerator<Wait?> Forever()
    {
        while (true)
            yield return null;
    }

    private sealed class NoScreens : IScreens
    {
        public void SendMessage(WindowEnum window, WindowMessage message)
        {
        }

        public void ShowWindow(WindowEnum window, WindowLayer layer)
        {
        }

        public void Navigate(ScreenViewEnum screen)
        {
        }
    }
}
