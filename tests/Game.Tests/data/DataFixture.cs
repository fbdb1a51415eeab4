using System.Reflection;
using Game.data;
using Game.net;
using Platform;
using Platform.Framework;

namespace Game.Tests.data;

/// <summary>
/// Starts the data layer's managers by hand, registering every record class by its attribute the
/// way the framework's start-up does.
/// </summary>
internal static class DataFixture
{
    public static ValueManager StartValueManager()
    {
        Engine.Reset();
        ValueManager.ResetInstance();
        ApiModelManager.ResetInstance();
        _ = new ApiModelManager();
        var manager = new ValueManager();
        foreach (var type in typeof(ValueManager).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<ValueDataAttribute>() is { } attribute)
                manager.Register(type, attribute);
        }
        manager.Init();
        return manager;
    }
}
