using System.Net;
using System.Text;

namespace Game.Tests.app;

/// <summary>An HTTP server on a free loopback port answering fixed bodies by path: an update server that lies, or is not one at all.</summary>
internal sealed class ScriptedUpdateServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, (int Status, byte[] Body)> answers = new(StringComparer.Ordinal);
    private readonly Task serving;
    private readonly CancellationTokenSource closing = new();
    private readonly Dictionary<string, bool> stalling = new(StringComparer.Ordinal);

    public ScriptedUpdateServer()
    {
        Port = GameLancherSceneTests.FreePort();
        listener.Prefixes.Add("http://127.0.0.1:" + Port + "/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public int Port { get; }

    public string Base => "http://127.0.0.1:" + Port;

    /// <summary>What a path not given answers.</summary>
    public (int Status, byte[] Body) Otherwise { get; set; } = (404, Encoding.UTF8.GetBytes("<html><body>Not Found here</body></html>"));

    /// <summary>How long each answer waits before it is sent.</summary>
    public TimeSpan Delay { get; set; }

    public void Answer(string path, string body, int status = 200) => Answer(path, Encoding.UTF8.GetBytes(body), status);

    public void Answer(string path, byte[] body, int status = 200)
    {
        lock (answers)
            answers[path] = (status, body);
    }

    /// <summary>
    /// The path then answers its headers and the first few bytes of its body, and no more until the
    /// server closes (or, <paramref name="thenDrop"/>, the connection is dropped right after them).
    /// </summary>
    public void Stall(string path, bool thenDrop = false)
    {
        lock (answers)
            stalling[path] = thenDrop;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            if (Delay > TimeSpan.Zero)
                await Task.Delay(Delay);
            (int Status, byte[] Body) answer;
            bool stalls, drops;
            lock (answers)
            {
                answer = answers.TryGetValue(context.Request.RawUrl ?? "", out var known) ? known : Otherwise;
                stalls = stalling.TryGetValue(context.Request.RawUrl ?? "", out drops);
            }
            context.Response.StatusCode = answer.Status;
            context.Response.ContentLength64 = answer.Body.Length;
            if (stalls)
            {
                _ = StallAfterAFewBytes(context.Response, answer.Body, drops);
                continue;
            }
            await context.Response.OutputStream.WriteAsync(answer.Body);
            context.Response.Close();
        }
    }

    private async Task StallAfterAFewBytes(HttpListenerResponse response, byte[] body, bool drop)
    {
        try
        {
            await response.OutputStream.WriteAsync(body.AsMemory(0, Math.Min(8, body.Length)));
            await response.OutputStream.FlushAsync();
            if (!drop)
                await Task.Delay(Timeout.Infinite, closing.Token);
        }
        catch (Exception exception) when (exception is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
        }
        response.Abort();
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
