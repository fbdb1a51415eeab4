using Game.net;
using static Game.data.ValueDataResultTypeEnum;

namespace Game.data;

/// <summary>The player's settings; "null" means not set yet (the region then picks the language).</summary>
[ValueData((int)ValueDataEnum.GameSetting, AssignMethodEnum.internetAssign, "")]
public sealed class GameSetting : SchemaValueData
{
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

    public override void commitInsert() => HallApi()?.gameSettingInsert(this);

    public override void commitChange() => HallApi()?.gameSettingCommit(this);

    public override void getFetched() => HallApi()?.gameSettingFetch();

    private static HallApiModel? HallApi() => ApiModelManager.Instance.getApiInst<HallApiModel>((int)ApiModelEnum.Hall);
}
