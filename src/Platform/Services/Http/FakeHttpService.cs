namespace Platform.Services.Http;

/// <summary>
/// The HTTP stand-in for tests. Every request is recorded; a <see cref="Responder"/> (when set)
/// scripts its end at once, which still reads as done only at the next poll, so no answer ever
/// arrives inside the call. Without a responder requests stay pending until the test completes them
/// (in any order), or fails them.
/// </summary>
public sealed class FakeHttpService : IHttpService
{
    private readonly List<FakeHttpRequest> requests = new();

    /// <summary>Answers each request as it is made; null leaves requests pending.</summary>
    public Func<FakeHttpRequest, FakeHttpAnswer?>? Responder { get; set; }

    /// <summary>Polls of IsDone a scripted answer waits before it reads as done (at least one).</summary>
    public int LatencyPolls { get; set; } = 1;

    public IReadOnlyList<FakeHttpRequest> Requests => requests;

    public IEnumerable<FakeHttpRequest> Pending => requests.Where(r => r.IsPending);

    public IHttpRequest Post(string url, byte[] body, string contentType) => Make(new FakeHttpRequest("POST", url, body, contentType));

    public IHttpRequest Get(string url) => Make(new FakeHttpRequest("GET", url, [], null));

    private FakeHttpRequest Make(FakeHttpRequest request)
    {
        requests.Add(request);
        if (Responder?.Invoke(request) is { } answer)
            request.Complete(answer, Math.Max(1, LatencyPolls));
        return request;
    }
}
