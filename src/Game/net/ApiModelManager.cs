using System.Globalization;
using Game.data;
using Platform.Framework;
using Platform.Logging;

namespace Game.net;

/// <summary>
/// Hands out the one API model of each api id, created on the first request and kept for the run.
/// A request whose class is not exactly the one registered under the id answers nothing.
/// </summary>
public sealed class ApiModelManager : Manager<ApiModelManager>
{
    private readonly Dictionary<int, (Type Type, string UrlPath)> registered = new();

    /// <summary>The kept models by api id; created with the manager so it exists whatever start-up order does.</summary>
    public Dictionary<int, object> apiModelMap { get; } = new();

    public override void Register(Type type, ManagedClassAttribute attribute)
    {
        if (attribute is ApiAttribute api)
            registered[api.IntTag] = (type, api.UrlPath);
    }

    /// <summary>The map already exists; the records' server calls now come here.</summary>
    public override void Init() => RecordServer.Use(new ApiRecordServer(this));

    public T? getApiInst<T>(int apiIndex) where T : class
    {
        if (!registered.TryGetValue(apiIndex, out var registration) || registration.Type != typeof(T))
        {
            Log.EngineError("类型不匹配或未注册api，无法加载:" + apiIndex.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        if (!apiModelMap.TryGetValue(apiIndex, out var model))
        {
            model = Activator.CreateInstance(registration.Type, registration.UrlPath)!;
            apiModelMap[apiIndex] = model;
        }
        return (T)model;
    }
}
