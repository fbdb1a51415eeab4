using Game.story;

namespace Game.Tests.story;

/// <summary>An event manager whose effect registry knows exactly the given stand-in effects.</summary>
internal static class TestEffects
{
    public static EventManager Install(IReadOnlyDictionary<int, IEventEffect> effects)
    {
        var events = new EventManager();
        events.Init();
        foreach (var (id, effect) in effects)
            events.InstallEffect(id, effect);
        return events;
    }
}
