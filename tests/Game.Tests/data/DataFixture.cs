using Game.data;
using Game.net;
using Platform;
using Platform.Framework;

namespace Game.Tests.data;

/// <summary>
/// Starts the framework over the record registry and its record classes only, so the data layer
/// is tested without the rest of the game's managers.
/// </summary>
internal static class DataFixture
{
    private static ManagerRegistry? running;

    public static ValueManager StartValueManager()
    {
        running?.Shutdown();
        Engine.Reset();
        var types = typeof(ValueManager).Assembly.GetTypes()
            .Where(t => t.IsDefined(typeof(ValueDataAttribute), inherit: false))
            .Append(typeof(ValueManager))
            .Append(typeof(ApiModelManager));
        running = ManagerRegistry.Start(types);
        return ValueManager.Instance;
    }
}
