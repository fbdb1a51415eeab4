/*
 * Holds three settings as text in a schema that gives each the starting value "null".
 * SchemaValueData works from that table, and RecordServer receives the whole record on insert and
 * commit.
 */
using static Game.data.ValueDataResultTypeEnum;

namespace Game.data;

/// <summary>The player's settings; "null" means not set yet (the region then picks the language).</summary>
[ValueData((int)ValueDataEnum.GameSetting, AssignMethodEnum.internetAssign, "")]
public sealed class GameSetting : SchemaValueData
{
    /// <summary>
    /// "null" is a four-character text, not a null reference, so even the volumes, marked
    /// numberString, can hold text that does not parse as a number.
    /// </summary>
    public static readonly ValueSchema PropertyTable = new(new[]
    {
        ValueProperty.Text("curLan", pureString, "null"),
        ValueProperty.Text("bgmVolume", numberString, "null"),
        ValueProperty.Text("effectVolume", numberString, "null"),
    });

    public GameSetting()
        : base(PropertyTable)
    {
    }

    public override void commitInsert() => RecordServer.Insert(ValueDataEnum.GameSetting, this);

    public override void commitChange() => RecordServer.Commit(ValueDataEnum.GameSetting, this);

    public override void getFetched() => RecordServer.Fetch(ValueDataEnum.GameSetting);
}
