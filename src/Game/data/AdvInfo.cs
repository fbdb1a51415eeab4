/*
 * Describes a record of three text properties in one static schema, which the constructor hands to
 * SchemaValueData. Insert and commit pass this instance to RecordServer, while a fetch passes only
 * the record's id and returns nothing to its caller.
 */
using static Game.data.ValueDataResultTypeEnum;

namespace Game.data;

/// <summary>The purification state; the server keeps its clock.</summary>
[ValueData((int)ValueDataEnum.AdvInfo, AssignMethodEnum.internetAssign, "")]
public sealed class AdvInfo : SchemaValueData
{
    public static readonly ValueSchema PropertyTable = new(new[]
    {
        ValueProperty.Text("purify", pureString),
        ValueProperty.Text("recoverySpeed", pureString),
        ValueProperty.Text("lastCheckTime", pureString),
    });

    public AdvInfo()
        : base(PropertyTable)
    {
    }

    public override void commitInsert() => RecordServer.Insert(ValueDataEnum.AdvInfo, this);

    public override void commitChange() => RecordServer.Commit(ValueDataEnum.AdvInfo, this);

    public override void getFetched() => RecordServer.Fetch(ValueDataEnum.AdvInfo);
}
