using Platform;
using Platform.Logging;

namespace Game.data;

/// <summary>
/// Where the records' server calls go for the running host. The server client's API registry puts
/// itself here when it starts, so the records need nothing of the server client; before that (or in
/// a host without it) a call is logged and skipped.
/// </summary>
public static class RecordServer
{
    private sealed class Slot
    {
        public IRecordServer? Server;
    }

    private static readonly HostScoped<Slot> Current = new(() => new Slot());

    /// <summary>Sends the records' calls of the running host to <paramref name="server"/>.</summary>
    public static void Use(IRecordServer server) => Current.Value.Server = server;

    public static void Insert(ValueDataEnum record, IValueData value) => Server(record, "insert")?.Insert(record, value);

    public static void Commit(ValueDataEnum record, IValueData value) => Server(record, "commit")?.Commit(record, value);

    public static void Fetch(ValueDataEnum record) => Server(record, "fetch")?.Fetch(record);

    private static IRecordServer? Server(ValueDataEnum record, string call)
    {
        var server = Current.Value.Server;
        if (server == null)
            Log.EngineError("no server client: the " + call + " of " + record + " is skipped");
        return server;
    }
}
