/*
 * Starts the game on the headless host to check that its managers come up without logged errors,
 * and that waking HostUtils again returns the instance it already has.
 */
using Platform.Logging;
using Platform.Windows;

namespace Game.Tests.ui.common;

public sealed class GameTestHostTests
{
    [Fact]
    public void The_whole_game_starts_on_the_headless_host_without_errors()
    {
        using var host = GameTestHost.Start();
        // Errors logged in the first frames after startup count as well.
        host.RunFrames(3);

        Assert.NotNull(WindowManager.InstanceOrNull);
        Assert.NotNull(ScreenManager.InstanceOrNull);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void HostUtils_keeps_its_first_instance()
    {
        using var host = GameTestHost.StartWith([]);
        var first = Game.ui.common.HostUtils.Awake();
        Assert.Same(first, Game.ui.common.HostUtils.Awake());
        Assert.Same(first, Game.ui.common.HostUtils.Inst);
    }
}
