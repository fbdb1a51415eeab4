namespace Game.data;

/// <summary>
/// A named-value record: every value is read and written by its property name, so the story
/// languages, the windows and the server answers can reach any value without knowing the class.
/// </summary>
public interface IValueData
{
    void initValue();

    ValueDataResult? getValue(string propertyName);

    void setValue(string propertyName, string? newValue);

    void setValue(string propertyName, List<string> newValue);

    /// <summary>Sends the whole record to the game server as a new record.</summary>
    void commitInsert();

    /// <summary>Sends the whole record to the game server as a change.</summary>
    void commitChange();

    /// <summary>Asks the game server for the record; the answer fills it later.</summary>
    void getFetched();
}
