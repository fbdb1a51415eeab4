using Platform.Services.Http;

namespace Game.Tests.ui.hall;

/// <summary>
/// The real client with a gate: requests to a held path are not sent until the test releases them,
/// so it decides in which order the server sees them (and their answers arrive).
/// </summary>
internal sealed class GatedHttpService(IHttpService inner) : IHttpService
{
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly List<Deferred> waiting = new();
    private readonly List<IHttpRequest> sent = new();

    /// <summary>From now on requests whose address ends in "/" + <paramref name="path"/> wait.</summary>
    public void Hold(string path) => held.Add(path);

    public IReadOnlyList<string> Waiting => waiting.Select(d => d.Path).ToList();

    /// <summary>Requests that went to the server and have no answer yet (held ones not counted).</summary>
    public int InFlight
    {
        get
        {
            sent.RemoveAll(request => request.IsDone);
            return sent.Count;
        }
    }

    /// <summary>Sends the oldest (or the newest) waiting request to <paramref name="path"/>; held paths stay held.</summary>
    public void Release(string path, bool newest = false)
    {
        var first = newest ? waiting.Last(d => d.Path == path) : waiting.First(d => d.Path == path);
        waiting.Remove(first);
        first.Send();
    }

    /// <summary>Stops holding and sends everything still waiting, oldest first.</summary>
    public void ReleaseAll()
    {
        held.Clear();
        foreach (var deferred in waiting.ToList())
            deferred.Send();
        waiting.Clear();
    }

    public IHttpRequest Post(string url, byte[] body, string contentType) => Gate(url, () => inner.Post(url, body, contentType));

    public IHttpRequest Get(string url) => Gate(url, () => inner.Get(url));

    private IHttpRequest Gate(string url, Func<IHttpRequest> send)
    {
        var path = held.FirstOrDefault(p => url.EndsWith("/" + p, StringComparison.Ordinal));
        if (path == null)
            return Sent(send());
        var deferred = new Deferred(path, () => Sent(send()));
        waiting.Add(deferred);
        return deferred;
    }

    private IHttpRequest Sent(IHttpRequest request)
    {
        sent.Add(request);
        return request;
    }

    private sealed class Deferred(string path, Func<IHttpRequest> send) : IHttpRequest
    {
        private IHttpRequest? sent;

        public string Path => path;

        public void Send() => sent = send();

        public bool IsDone => sent?.IsDone ?? false;
        public HttpResultKind Result => sent?.Result ?? HttpResultKind.InProgress;
        public string Error => sent?.Error ?? "";
        public string Text => sent?.Text ?? "";
        public byte[] Bytes => sent?.Bytes ?? [];

        public void Dispose() => sent?.Dispose();
    }
}
