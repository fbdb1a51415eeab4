using Platform.Logging;

namespace Platform;

/// <summary>
/// The one boundary between the framework and game code: a call that throws is logged to the engine
/// log and ends there, so the frame loop and the framework's own operation go on.
/// </summary>
public static class Guard
{
    public static bool Run(Action call, string context)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception exception)
        {
            Log.EngineException(exception, context);
            return false;
        }
    }

    public static bool Run<T>(Action<T> call, T argument, string context)
    {
        try
        {
            call(argument);
            return true;
        }
        catch (Exception exception)
        {
            Log.EngineException(exception, context);
            return false;
        }
    }

    /// <summary>Runs a call that answers a value; a failure answers <paramref name="fallback"/>.</summary>
    public static T Run<T>(Func<T> call, T fallback, string context)
    {
        try
        {
            return call();
        }
        catch (Exception exception)
        {
            Log.EngineException(exception, context);
            return fallback;
        }
    }
}
