using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using Platform.Logging;
using Platform.Services.Http;
using Platform.Tasks;

namespace Platform.Resources;

/// <summary>
/// The resource version control, in repair mode: fetches the update server's list of the platform
/// folder ("&lt;address&gt;&lt;platform folder&gt;/ServerAssets.Info"), then downloads every listed
/// file that the data folder's platform folder lacks or holds with another size or hash, one at a
/// time, streamed into a temporary file that replaces the old one only once its size and SHA-256
/// match. A listed path that would land outside the platform folder is refused and never written.
/// The progress callback runs once per downloaded file and the end callback once, both on the main
/// thread; a failure ends the update with its message for the player and one log line (address and
/// status, never a body).
/// </summary>
public static class ResourceVersionControl
{
    /// <summary>The fixed path of the update files below the update server's base address.</summary>
    public const string UpdatePath = "download_Official/";

    /// <summary>
    /// How long the server may take to start answering a request, and to send the next bytes of an
    /// answer's body (set by the tests, so a stalled server needs no 15 seconds there).
    /// </summary>
    public static TimeSpan AnswerTimeout { get; internal set; } = TimeSpan.FromSeconds(15);

    private const int BufferBytes = 64 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(5),
        AutomaticDecompression = DecompressionMethods.None,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The update address for a base address: the base, one "/", then <see cref="UpdatePath"/>.</summary>
    public static string AddressFor(string? baseAddress) => (baseAddress ?? "").TrimEnd('/') + "/" + UpdatePath;

    /// <summary>
    /// Begins an update against <paramref name="address"/> (ending in "/") into the running
    /// platform's folder of the data folder; answers the id of its task. <paramref name="progress"/>
    /// gets the file just written and the whole download list; <paramref name="end"/> gets
    /// <see cref="ResourceUpdateEnd"/>'s status and, on an error, the message.
    /// </summary>
    public static int Begin(string address, Action<ResourceEntry, IReadOnlyList<ResourceEntry>> progress, Action<int, string> end)
    {
        var folder = Engine.App.Capabilities.PlatformFolder;
        var target = Path.Combine(Engine.App.DataFolder, folder);
        return Engine.Tasks.Start(Run(address, folder, target, progress, end));
    }

    private static IEnumerator<Wait?> Run(string address, string folder, string target, Action<ResourceEntry, IReadOnlyList<ResourceEntry>> progress, Action<int, string> end)
    {
        var events = new ConcurrentQueue<Event>();
        using var stop = new CancellationTokenSource();
        var transfer = Task.Run(() => Transfer(address, folder, target, events, progress, end, stop.Token));
        try
        {
            while (true)
            {
                var finished = transfer.IsCompleted;
                // Every file done so far is reported at once; the end waits a frame after a report,
                // so the last figures show before whatever the end brings.
                var reported = false;
                while (events.TryPeek(out var next) && !(next.IsEnd && reported))
                {
                    events.TryDequeue(out _);
                    reported |= !next.IsEnd;
                    Guard.Run(next.Call, "resource update callback");
                }
                if (finished && events.IsEmpty)
                    break;
                yield return Wait.Frame;
            }
            if (transfer.IsFaulted)
            {
                Log.EngineException(transfer.Exception!.GetBaseException(), "resource update");
                Guard.Run(() => end(ResourceUpdateEnd.Error, "更新失败：" + transfer.Exception!.GetBaseException().GetType().Name), "resource update end");
            }
        }
        finally
        {
            // A task stopped with the game takes its transfer with it.
            stop.Cancel();
        }
    }

    private static async Task Transfer(string address, string folder, string target, ConcurrentQueue<Event> events,
        Action<ResourceEntry, IReadOnlyList<ResourceEntry>> progress, Action<int, string> end, CancellationToken stop)
    {
        void Fail(string message) => events.Enqueue(new Event(true, () => end(ResourceUpdateEnd.Error, message)));

        var listUrl = address + folder + "/" + ResourceList.FileName;
        if (!HttpClientService.IsFetchable(listUrl))
        {
            Log.EngineWarning("update server address is not an http address: " + address);
            Fail("更新失败：更新服务器地址无效\n" + address);
            return;
        }
        string listText;
        using (var answer = await Get(new Uri(listUrl), stop))
        {
            var (text, failure) = answer.Failure is { } refused ? (null, refused) : await ReadList(answer.Response!, stop);
            if (failure != null)
            {
                Log.EngineWarning("update server " + listUrl + ": " + failure.Status);
                Fail(failure.Message + "\n" + listUrl);
                return;
            }
            listText = text!;
        }
        var (entries, refusedLines) = ResourceList.Parse(listText);
        // One line however bad the list: its count and the first refused line show what went wrong.
        if (refusedLines.Count > 0)
            Log.EngineWarning("update list lines refused: " + refusedLines.Count + ", the first: " + Cut(refusedLines[0]));
        var downloads = new List<(ResourceEntry Entry, string Path)>();
        foreach (var entry in entries)
        {
            if (ResourcePath.TargetUnder(target, entry.Path) is not { } path)
            {
                Log.EngineWarning("update list path refused (outside the platform folder): " + Cut(entry.Path));
                continue;
            }
            if (!await IsCurrent(path, entry, stop))
                downloads.Add((entry, path));
        }
        var list = downloads.Select(d => d.Entry).ToList().AsReadOnly();
        foreach (var (entry, path) in downloads)
        {
            var fileUrl = address + folder + "/" + string.Join('/', entry.Path.Split('/').Select(Uri.EscapeDataString));
            if (await Download(new Uri(fileUrl), entry, path, stop) is { } problem)
            {
                Log.EngineWarning("update server " + fileUrl + ": " + problem.Status);
                Fail(problem.Message);
                return;
            }
            events.Enqueue(new Event(false, () => progress(entry, list)));
        }
        events.Enqueue(new Event(true, () => end(ResourceUpdateEnd.Success, "")));
    }

    private sealed record Event(bool IsEnd, Action Call);

    private sealed record Problem(string Status, string Message);

    private sealed class Answer(HttpResponseMessage? response, Problem? failure) : IDisposable
    {
        public HttpResponseMessage? Response { get; } = response;
        public Problem? Failure { get; } = failure;
        public void Dispose() => Response?.Dispose();
    }

    private static async Task<Answer> Get(Uri uri, CancellationToken stop)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
        patience.CancelAfter(AnswerTimeout);
        try
        {
            var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, patience.Token);
            if (response.IsSuccessStatusCode)
                return new Answer(response, null);
            var status = (int)response.StatusCode;
            response.Dispose();
            return new Answer(null, new Problem("HTTP " + status, "更新失败：更新服务器回答 HTTP " + status));
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or IOException)
        {
            var timedOut = exception is OperationCanceledException && !stop.IsCancellationRequested;
            return new Answer(null, timedOut
                ? new Problem("no answer", "更新失败：更新服务器没有应答")
                : new Problem("cannot connect (" + exception.GetType().Name + ")", "更新失败：无法连接更新服务器"));
        }
    }

    private static readonly Problem NotAList = new("200, but not a resource list", "更新失败：该地址不是本游戏的更新服务器");

    // A list is small (a line per file), so a body past this is not one; cut short, its last line
    // could still read as an entry with a shortened path.
    internal const int ListLimit = 16 * 1024 * 1024;

    // The body is known not to be a list as soon as its first line is in, and is not read on then.
    private static async Task<(string? Text, Problem? Failure)> ReadList(HttpResponseMessage response, CancellationToken stop)
    {
        try
        {
            await using var body = await response.Content.ReadAsStreamAsync(stop);
            using var memory = new MemoryStream();
            var buffer = new byte[BufferBytes];
            using var idle = CancellationTokenSource.CreateLinkedTokenSource(stop);
            // First the header line and its line end (LF or CRLF), or the whole of a shorter body.
            while (memory.Length < ResourceList.Header.Length + 2 && await ReadPatiently(body, buffer, idle) is > 0 and var first)
                memory.Write(buffer, 0, first);
            if (!StartsWithHeaderLine(memory))
                return (null, NotAList);
            int read;
            while ((read = await ReadPatiently(body, buffer, idle)) > 0)
            {
                memory.Write(buffer, 0, read);
                if (memory.Length > ListLimit)
                    return (null, NotAList with { Status = "200, but over " + ListLimit / (1024 * 1024) + " MB: not a resource list" });
            }
            return (System.Text.Encoding.UTF8.GetString(memory.GetBuffer(), 0, (int)memory.Length), null);
        }
        catch (Exception exception) when (exception is IOException or HttpRequestException or OperationCanceledException)
        {
            return (null, BrokeOff(exception, stop));
        }
    }

    // The headers' timeout does not reach the body: a server that stops sending halfway would hold
    // the start window for good, so every read gets the same patience again.
    private static async ValueTask<int> ReadPatiently(Stream body, byte[] buffer, CancellationTokenSource idle)
    {
        idle.CancelAfter(AnswerTimeout);
        return await body.ReadAsync(buffer, idle.Token);
    }

    // A body that broke off: a wait past the patience is the server not answering; the rest is the
    // connection failing (or the game stopping, which nobody sees).
    private static Problem BrokeOff(Exception exception, CancellationToken stop)
        => exception is OperationCanceledException && !stop.IsCancellationRequested
            ? new Problem("no answer", "更新失败：更新服务器没有应答")
            : new Problem("transfer broke off (" + exception.GetType().Name + ")", "更新失败：下载中断");

    private static bool StartsWithHeaderLine(MemoryStream memory)
    {
        var start = System.Text.Encoding.UTF8.GetString(memory.GetBuffer(), 0, (int)Math.Min(memory.Length, ResourceList.Header.Length + 2));
        return start.Split('\n')[0].TrimEnd('\r') == ResourceList.Header;
    }

    private static async Task<bool> IsCurrent(string path, ResourceEntry entry, CancellationToken stop)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists || file.Length != entry.Size)
                return false;
            await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, BufferBytes, useAsync: true);
            return Convert.ToHexStringLower(await SHA256.HashDataAsync(stream, stop)) == entry.Sha256;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static async Task<Problem?> Download(Uri uri, ResourceEntry entry, string path, CancellationToken stop)
    {
        using var answer = await Get(uri, stop);
        if (answer.Failure is { } failure)
            return failure with { Message = failure.Message + "\n" + entry.Path };
        var temporary = path + ".download";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            long written = 0;
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            await using (var body = await answer.Response!.Content.ReadAsStreamAsync(stop))
            await using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, BufferBytes, useAsync: true))
            {
                using var idle = CancellationTokenSource.CreateLinkedTokenSource(stop);
                var buffer = new byte[BufferBytes];
                int read;
                while ((read = await ReadPatiently(body, buffer, idle)) > 0)
                {
                    written += read;
                    if (written > entry.Size)
                        break;
                    hash.AppendData(buffer, 0, read);
                    await file.WriteAsync(buffer.AsMemory(0, read), stop);
                }
            }
            if (written != entry.Size || Convert.ToHexStringLower(hash.GetHashAndReset()) != entry.Sha256)
            {
                File.Delete(temporary);
                return new Problem("size or hash differs from the list", "更新失败：文件校验不符\n" + entry.Path);
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or HttpRequestException or OperationCanceledException)
        {
            try { File.Delete(temporary); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return new Problem("transfer broke off (" + exception.GetType().Name + ")", "更新失败：下载中断\n" + entry.Path);
        }
    }

    private static string Cut(string text) => text.Length <= 120 ? text : text[..120] + "...";
}
