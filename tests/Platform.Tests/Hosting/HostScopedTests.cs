/*
 * Checks that state tied to a host ends with it. A HostScoped slot makes its value on first use
 * and keeps it until the host is disposed, the engine is reset or the framework is stopped;
 * playing sounds end with the framework too. The slot is static and shared by the tests, so each
 * relies on those resets to begin empty.
 */
using Platform.Hosting;

namespace Platform.Tests.Hosting;

public sealed class HostScopedTests
{
    private static readonly HostScoped<List<string>> Slot = new(() => new List<string>());

    [Fact]
    public void A_slot_keeps_its_value_within_a_host_and_is_new_in_the_next()
    {
        List<string> first;
        using (var host = HeadlessHost.StartWith([]))
        {
            first = Slot.Value;
            first.Add("left over");
            Assert.Same(first, Slot.Value);
        }
        // HasValue is asked before Value, since reading Value would create a new list.
        Assert.False(Slot.HasValue);

        using var next = HeadlessHost.StartWith([]);
        Assert.NotSame(first, Slot.Value);
        Assert.Empty(Slot.Value);
    }

    [Fact]
    public void Resetting_the_engine_and_stopping_the_framework_forget_the_value()
    {
        // No host is running here: the slot works without one, and Engine.Reset alone clears it.
        Slot.Value.Add("a");
        Engine.Reset();
        Assert.False(Slot.HasValue);

        using var host = HeadlessHost.StartWith([]);
        Slot.Value.Add("b");
        host.StopFramework();
        Assert.Empty(Slot.Value);
    }

    [Fact]
    public void Stopping_the_framework_stops_the_ended_games_sounds()
    {
        using var host = HeadlessHost.StartWith([]);
        var music = Engine.Audio.CreateSource("HALL1");
        music.Clip = Engine.Audio.LoadClip("Audio/HALL1");
        // Looping keeps the clip from ending by itself, so the silence after StopFramework comes
        // from the stop.
        music.Loop = true;
        music.Play();
        host.RunFrames(3);
        Assert.True(music.IsPlaying);

        host.StopFramework();
        host.RunFrames(3);
        Assert.False(music.IsPlaying);
    }
}
