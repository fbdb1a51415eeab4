namespace GameServer;

/// <summary>
/// The web host's lifetime when the server runs inside another program: it starts and stops when told
/// and installs no signal handlers of its own.
/// </summary>
internal sealed class HostedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
