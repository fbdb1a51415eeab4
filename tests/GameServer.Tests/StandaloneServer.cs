using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Tests.Shared;

namespace GameServer.Tests;

/// <summary>
/// The built standalone server run as a child process (as a script would run it), on a free loopback
/// port with a temporary data folder and the tests' cipher; its output lines are collected.
/// </summary>
internal sealed class StandaloneServer : IDisposable
{
    /// <summary>Only a guard against a hang: every wait below ends as soon as its condition holds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public StandaloneServer(int port, string dataFolder)
    {
        Port = port;
        var start = ChildProcessStart.For(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        foreach (var argument in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "GameServer.dll"),
                     "--Server:LocalPort=" + port, "--GameServer:DataFolder=" + dataFolder,
                     "--Cipher:Key=" + TestCipher.Key, "--Cipher:IV=" + TestCipher.Iv,
                 })
            start.ArgumentList.Add(argument);
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("GAME_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Collect(Output, e.Data, isOutput: true);
        process.ErrorDataReceived += (_, e) => Collect(Errors, e.Data, isOutput: false);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Port { get; }
    public ConcurrentQueue<string> Output { get; } = new();
    public ConcurrentQueue<string> Errors { get; } = new();

    public string BaseAddress => $"http://127.0.0.1:{Port}/";

    /// <summary>A loopback port nobody listens on right now.</summary>
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Waits for the line saying the server listens; false when it ended first.</summary>
    public async Task<bool> WaitUntilReadyAsync()
    {
        var ended = process.WaitForExitAsync();
        var first = await Task.WhenAny(ready.Task, ended).WaitAsync(Patience);
        return first == ready.Task;
    }

    /// <summary>Waits for the process to end; its exit code, or null when it is still running after the guard time.</summary>
    public async Task<int?> WaitForExitAsync()
    {
        try
        {
            await process.WaitForExitAsync().WaitAsync(Patience);
        }
        catch (TimeoutException)
        {
            return null;
        }
        // The exit can arrive before the last output line was read: wait for the streams' end too.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Signal(int signal) => Assert.Equal(0, Kill(process.Id, signal));

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    private void Collect(ConcurrentQueue<string> lines, string? line, bool isOutput)
    {
        if (line == null)
            return;
        lines.Enqueue(line);
        if (isOutput && line.StartsWith("game server at ", StringComparison.Ordinal))
            ready.TrySetResult();
    }

    public const int SigInt = 2;
    public const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
