using System.Net;
using System.Net.Sockets;
using GameServer.Store;

namespace GameServer;

/// <summary>
/// What the server needs before it starts, checked before anything is created: a free port, then a data
/// folder (and database) it can write, then the update folder. Each failure is a
/// <see cref="GameServerStartException"/> saying what failed.
/// </summary>
internal static class StartChecks
{
    public static void Run(GameServerOptions options)
    {
        if (options.Port != 0)
            PortIsFree(options.Port);
        FolderIsWritable(options.DataFolder, "data folder");
        var database = Path.Combine(options.DataFolder, GameStore.FileName);
        if (File.Exists(database))
            DatabaseIsWritable(database);
        if (options.UpdateFolder is { } updateFolder)
            FolderIsWritable(updateFolder, "update folder");
    }

    public static string PortTaken(int port) => $"port {port} on 127.0.0.1 is already in use";

    /// <summary>Binds the port the way the web server will and lets it go at once.</summary>
    private static void PortIsFree(int port)
    {
        using var probe = new TcpListener(IPAddress.Loopback, port);
        try
        {
            probe.Start();
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            throw new GameServerStartException(PortTaken(port), e);
        }
        catch (SocketException e)
        {
            throw new GameServerStartException($"port {port} on 127.0.0.1 cannot be bound: {e.Message}", e);
        }
        finally
        {
            probe.Stop();
        }
    }

    private static void FolderIsWritable(string folder, string what)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // A file made and dropped at once: the folder's permissions, a read-only mount, a full quota.
            using var probe = new FileStream(Path.Combine(folder, ".write-check-" + Guid.NewGuid().ToString("N")),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new GameServerStartException($"the {what} {folder} cannot be written: {OneLine(e.Message)}", e);
        }
    }

    private static void DatabaseIsWritable(string database)
    {
        try
        {
            // Opened for writing and closed untouched.
            using var probe = new FileStream(database, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameServerStartException($"the database {database} cannot be written: {OneLine(e.Message)}", e);
        }
    }

    public static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
