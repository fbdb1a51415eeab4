using System.Text;

namespace Platform.Services.Http;

/// <summary>A request made through a <see cref="FakeHttpService"/>: what was sent, and its scripted end.</summary>
public sealed class FakeHttpRequest : IHttpRequest
{
    private FakeHttpAnswer? answer;
    private int pollsLeft;

    internal FakeHttpRequest(string method, string url, byte[] body, string? contentType)
    {
        Method = method;
        Url = url;
        Body = body;
        ContentType = contentType;
    }

    public string Method { get; }
    public string Url { get; }
    public byte[] Body { get; }
    public string BodyText => Encoding.ASCII.GetString(Body);
    public string? ContentType { get; }
    public bool Disposed { get; private set; }

    /// <summary>
    /// Ends the request with <paramref name="end"/>; it reads as done only after <paramref name="laterPolls"/>
    /// more polls of <see cref="IsDone"/>, so the answer always comes in a later frame than the call.
    /// </summary>
    public void Complete(FakeHttpAnswer end, int laterPolls = 0)
    {
        answer = end;
        pollsLeft = laterPolls;
    }

    public bool IsPending => answer == null;

    public bool IsDone
    {
        get
        {
            if (answer == null)
                return false;
            if (pollsLeft <= 0)
                return true;
            pollsLeft--;
            return false;
        }
    }

    private FakeHttpAnswer? Finished => IsDoneQuiet ? answer : null;
    private bool IsDoneQuiet => answer != null && pollsLeft <= 0;

    public HttpResultKind Result => Finished?.Kind ?? HttpResultKind.InProgress;
    public string Error => Finished?.Error ?? "";
    public string Text => Finished is { } done ? Encoding.UTF8.GetString(done.Bytes) : "";
    public byte[] Bytes => Finished?.Bytes ?? [];

    public void Dispose() => Disposed = true;
}
