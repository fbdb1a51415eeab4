namespace Platform.Logging;

/// <summary>The two log channels: the framework's (behind the log switch) and the engine's.</summary>
public enum LogChannel
{
    Framework,
    Engine,
}
