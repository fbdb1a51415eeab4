/*
 * Keeps the player's progress as a schema of text and list properties, with reads and writes done
 * by SchemaValueData. The two overrides add only log lines around the base calls, for "props" and
 * "skills", and change no value. Insert and commit hand the whole record to RecordServer; a fetch
 * names only the record.
 */
using Platform.Logging;
using static Game.data.ValueDataResultTypeEnum;

namespace Game.data;

/// <summary>The player's progress: stats and player values (absent), owned props and skills, scores.</summary>
[ValueData((int)ValueDataEnum.GameInfo, AssignMethodEnum.internetAssign, "")]
public sealed class GameInfo : SchemaValueData
{
    /// <summary>
    /// The names are the keys callers pass to getValue and setValue; "props" and "skills" are also
    /// compared literally below, so renaming either here alone would break its logging.
    /// </summary>
    public static readonly ValueSchema PropertyTable = new(new[]
    {
        ValueProperty.Text("strHp", numberString),
        ValueProperty.Text("sanHp", numberString),
        ValueProperty.Text("strAtk", numberString),
        ValueProperty.Text("strDen", numberString),
        ValueProperty.Text("sanAtk", numberString),
        ValueProperty.Text("sanDen", numberString),
        ValueProperty.Text("relFrgValue", numberString),
        ValueProperty.Text("role", pureString),
        ValueProperty.Text("rainbow", pureString),
        ValueProperty.Text("faction", pureString),
        ValueProperty.Text("totalCleMonsNum", pureString),
        ValueProperty.List("props", numberString),
        ValueProperty.List("skills", pureString),
        ValueProperty.List("scoreItemId", pureString),
        ValueProperty.List("storyScore", pureString),
    });

    public GameInfo()
        : base(PropertyTable)
    {
    }

    public override ValueDataResult? getValue(string propertyName)
    {
        var result = base.getValue(propertyName);
        // Reading "skills" requires a list result from the base: the ! operators check nothing at
        // run time, so a null would throw here.
        if (propertyName == "skills")
            Log.Framework("gameinfo getvalue skills     " + result!.multipleResult!.Count);
        return result;
    }

    public override void setValue(string propertyName, List<string> newValue)
    {
        base.setValue(propertyName, newValue);
        // Counted from the argument after the base call, not from the stored list: three items log
        // 3, and null logs 0 if the base call returns.
        var count = newValue?.Count ?? 0;
        if (propertyName == "props")
        {
            Log.Framework("setValueprops   " + count);
            Log.Framework("setValueprops2   " + count);
        }
        else if (propertyName == "skills")
        {
            Log.Framework("gameinfo setValue  " + count);
        }
    }

    public override void commitInsert() => RecordServer.Insert(ValueDataEnum.GameInfo, this);

    public override void commitChange() => RecordServer.Commit(ValueDataEnum.GameInfo, this);

    public override void getFetched() => RecordServer.Fetch(ValueDataEnum.GameInfo);
}
