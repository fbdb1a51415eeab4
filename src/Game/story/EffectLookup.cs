using Platform.Logging;

namespace Game.story;

/// <summary>
/// Where effect statements find an event effect by id. The event manager installs its registry
/// here when it starts; until then every id answers none, with the registry's own log line.
/// </summary>
public static class EffectLookup
{
    public static Func<int, IEventEffect?> getEffect { get; set; } = NoEffects;

    /// <summary>Forgets the installed registry (framework shutdown and tests).</summary>
    public static void Reset() => getEffect = NoEffects;

    private static IEventEffect? NoEffects(int id)
    {
        Log.FrameworkError("类型不匹配或未注册api，无法加载:" + id);
        return null;
    }
}
