/*
 * Starts GET and POST transfers on one shared HttpClient and returns an object that the caller
 * polls. An address that fails the scheme check gets an already completed request, and nothing is
 * sent. Otherwise Send starts at once and turns the response, or a failure it catches, into an
 * Outcome. Request reads that Outcome through Done, so network failures show up as Result and
 * Error instead of being thrown at the caller.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Platform.Services.Http;

/// <summary>
/// The real HTTP client. Only absolute http and https addresses are fetched (answers carry addresses
/// that other players set), answers are capped in size, and nothing of a request or answer is logged.
/// </summary>
public sealed class HttpClientService : IHttpService, IDisposable
{
    /// <summary>Far above any game answer or avatar picture.</summary>
    public const int MaxAnswerBytes = 8 * 1024 * 1024;

    private readonly HttpClient client;

    public HttpClientService(TimeSpan? timeout = null)
    {
        // An answer beyond the buffer limit makes SendAsync throw HttpRequestException, so it ends
        // as ConnectionError with no bytes.
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 })
        {
            Timeout = timeout ?? TimeSpan.FromSeconds(100),
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
    }

    public static bool IsFetchable(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public IHttpRequest Post(string url, byte[] body, string contentType)
    {
        if (!IsFetchable(url))
            return Request.Refused(url);
        var content = new ByteArrayContent(body);
        // The constructor takes a bare media type such as "application/json"; added parameters or
        // malformed text throw FormatException straight out of Post.
        content.Headers.ContentType = new MediaTypeHeaderValue(contentType);
        return new Request(Send(new HttpRequestMessage(HttpMethod.Post, url) { Content = content }));
    }

    public IHttpRequest Get(string url)
        => IsFetchable(url) ? new Request(Send(new HttpRequestMessage(HttpMethod.Get, url))) : Request.Refused(url);

    public void Dispose() => client.Dispose();

    private async Task<Outcome> Send(HttpRequestMessage message)
    {
        try
        {
            // ResponseContentRead buffers the whole body before SendAsync completes, so the
            // timeout and the size limit cover the body as well as the headers.
            using (message)
            using (var response = await client.SendAsync(message, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false))
            {
                var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                // A 404 gives "HTTP/1.1 404 Not Found" and keeps the server's body, so callers can
                // still read an error answer.
                return response.IsSuccessStatusCode
                    ? new Outcome(HttpResultKind.Success, "", bytes)
                    : new Outcome(HttpResultKind.ProtocolError, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}", bytes);
            }
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException)
        {
            // An exception type missing from the filter would fault the task, and reading Done
            // would then throw.
            return new Outcome(HttpResultKind.ConnectionError, exception is TaskCanceledException ? "Request timeout" : "Cannot connect to destination host: " + exception.Message, []);
        }
    }

    private sealed record Outcome(HttpResultKind Kind, string Error, byte[] Bytes);

    private sealed class Request(Task<Outcome> transfer) : IHttpRequest
    {
        public static Request Refused(string url)
            => new(Task.FromResult(new Outcome(HttpResultKind.ConnectionError, "Unsupported address", [])));

        // The task completes on a pool thread; reading it after IsCompleted is safe from any thread.
        private Outcome? Done => transfer.IsCompleted ? transfer.Result : null;

        public bool IsDone => transfer.IsCompleted;
        public HttpResultKind Result => Done?.Kind ?? HttpResultKind.InProgress;
        public string Error => Done?.Error ?? "";
        public string Text => Done is { } done ? Encoding.UTF8.GetString(done.Bytes) : "";
        public byte[] Bytes => Done?.Bytes ?? [];

        /// <summary>
        /// Disposing a request does not cancel its transfer; Send itself disposes the message and
        /// response.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
