using System.Net;
using GameServer.Endpoints;
using GameServer.Envelope;
using GameServer.Store;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace GameServer;

/// <summary>
/// The local game and update server, runnable in-process: <see cref="Start"/> binds it to 127.0.0.1 on
/// the given port with its database in the given folder; <see cref="StopAsync"/> (or Dispose) ends it.
/// </summary>
public sealed class GameServerHost : IAsyncDisposable, IDisposable
{
    private readonly WebApplication app;
    private readonly GameStore store;
    private int stopped;

    private GameServerHost(WebApplication app, GameStore store, int port)
    {
        this.app = app;
        this.store = store;
        Port = port;
    }

    /// <summary>The port it listens on (the real one when the options asked for 0).</summary>
    public int Port { get; }

    /// <summary>The game API base address, ending in "/", as the client's settings name it.</summary>
    public string BaseAddress => $"http://127.0.0.1:{Port}/";

    public static GameServerHost Start(GameServerOptions options) => StartAsync(options).GetAwaiter().GetResult();

    /// <summary>How long a stop waits for requests still in flight before it cuts them off.</summary>
    public static readonly TimeSpan StopGrace = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// Starts the server. Whatever keeps it from starting (a taken port, a data folder it cannot write, an
    /// unusable cipher setting) is a <see cref="GameServerStartException"/>; the port and the folders are
    /// checked before the database is opened, so a failed start leaves nothing behind.
    /// </summary>
    public static async Task<GameServerHost> StartAsync(GameServerOptions options, CancellationToken cancel = default)
    {
        EnvelopeCipher cipher;
        try
        {
            cipher = new EnvelopeCipher(options.CipherKey, options.CipherIv);
        }
        catch (ArgumentException e)
        {
            throw new GameServerStartException(e.Message, e);
        }
        StartChecks.Run(options);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.Limits.MaxRequestBodySize = EnvelopeRoutes.MaxBodyBytes;
            kestrel.AddServerHeader = false;
        });
        builder.Logging.ClearProviders();
        if (options.LogToConsole)
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        if (options.LogSink != null)
            builder.Logging.AddProvider(options.LogSink);
        // Only the server's own lines and the framework's warnings: its request lines are noise.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.Services.AddSingleton(cipher);
        // The process's signals belong to whoever hosts the server (the game, or the standalone program),
        // never to the server inside it: the default console lifetime would swallow Ctrl-C and SIGTERM.
        builder.Services.AddSingleton<IHostLifetime, HostedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = StopGrace);

        var store = OpenStore(options.DataFolder);
        try
        {
            var app = builder.Build();
            var server = new ServerContext(store, options, app.Services.GetRequiredService<ILoggerFactory>());
            FileRoutes.Use(app, options);
            UserRoutes.Map(app, server);
            HallRecordRoutes.Map(app, server);
            HallGateRoutes.Map(app, server);
            FriendRoutes.Map(app, server);
            await app.StartAsync(cancel);
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            var port = new Uri(address).Port;
            server.PublicBase = options.PublicBase ?? $"http://127.0.0.1:{port}/";
            server.Log.LogInformation("game server listening on 127.0.0.1:{Port}", port);
            return new GameServerHost(app, store, port);
        }
        catch (IOException e) when (e is not GameServerStartException)
        {
            // The port was taken between the check and the bind.
            store.Dispose();
            throw new GameServerStartException(e.InnerException is Microsoft.AspNetCore.Connections.AddressInUseException
                ? StartChecks.PortTaken(options.Port)
                : StartChecks.OneLine(e.Message), e);
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    private static GameStore OpenStore(string dataFolder)
    {
        try
        {
            return new GameStore(dataFolder);
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            throw new GameServerStartException($"the database in {dataFolder} cannot be opened: {StartChecks.OneLine(e.Message)}", e);
        }
    }

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) != 0)
            return;
        await app.StopAsync();
        await app.DisposeAsync();
        store.Dispose();
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    public void Dispose() => StopAsync().GetAwaiter().GetResult();
}
