namespace GameServer;

/// <summary>
/// The server could not start: its port is taken, its data folder or database cannot be written, or a
/// setting is unusable. The message is one line naming what failed; an I/O error, as the game's own
/// start-up expects from a server that does not come up.
/// </summary>
public sealed class GameServerStartException(string message, Exception? inner = null) : IOException(message, inner);
