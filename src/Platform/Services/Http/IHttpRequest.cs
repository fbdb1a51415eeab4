namespace Platform.Services.Http;

/// <summary>
/// One request in flight. The transfer runs off the main thread; game code polls <see cref="IsDone"/>
/// from a task each frame, so everything after completion runs on the main thread.
/// </summary>
public interface IHttpRequest : IDisposable
{
    bool IsDone { get; }

    HttpResultKind Result { get; }

    /// <summary>The client's error text; empty on success.</summary>
    string Error { get; }

    /// <summary>The raw answer read as UTF-8 text (possibly empty).</summary>
    string Text { get; }

    /// <summary>The raw answer bytes (possibly empty).</summary>
    byte[] Bytes { get; }
}
