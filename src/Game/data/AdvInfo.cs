using Game.net;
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

    public override void commitInsert() => HallApi()?.advInfoInsert(this);

    public override void commitChange() => HallApi()?.advInfoCommit(this);

    public override void getFetched() => HallApi()?.advInfoFetch();

    private static HallApiModel? HallApi() => ApiModelManager.Instance.getApiInst<HallApiModel>((int)ApiModelEnum.Hall);
}
