namespace Game.data;

/// <summary>
/// The game server's side of the player records: the whole-record insert, commit and fetch. The
/// records know only this port; the server client fills it at start-up (see <see cref="RecordServer"/>).
/// </summary>
public interface IRecordServer
{
    void Insert(ValueDataEnum record, IValueData value);

    void Commit(ValueDataEnum record, IValueData value);

    void Fetch(ValueDataEnum record);
}
