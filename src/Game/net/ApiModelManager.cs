using Platform.Framework;
using Platform.Logging;

namespace Game.net;

/// <summary>
/// The registry of API models. Until the server client lands no model is registered, so every
/// request logs the registry's miss and answers nothing, and the records skip their server calls.
/// </summary>
public sealed class ApiModelManager : Manager<ApiModelManager>
{
    public T? getApiInst<T>(int apiIndex) where T : class
    {
        Log.EngineError("类型不匹配或未注册api，无法加载:" + apiIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }
}
