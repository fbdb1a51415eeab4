using Platform.Logging;
using static Game.data.ValueDataResultTypeEnum;

namespace Game.data;

/// <summary>
/// The story being played and its battles: story values and counters, the props and skills carried
/// in, and both battle sides (O the player, E the opponent). Its property names are the words of
/// every condition, effect and template text of the stories. Never sent to the game server.
/// </summary>
[ValueData((int)ValueDataEnum.StoryInfo, AssignMethodEnum.configFileAssign, "")]
public sealed class StoryInfo : SchemaValueData
{
    public static readonly ValueSchema PropertyTable = new(BuildTable());

    public StoryInfo()
        : base(PropertyTable)
    {
    }

    public override ValueDataResult? getValue(string propertyName)
    {
        var result = base.getValue(propertyName);
        if (propertyName == "permSkills")
            Log.Framework("stroyinfo getvalue    " + result!.multipleResult!.Count);
        return result;
    }

    public override void setValue(string propertyName, List<string> newValue)
    {
        base.setValue(propertyName, newValue);
        if (propertyName == "permSkills")
            Log.Framework("storyinfo  setvalue   " + (newValue?.Count ?? 0));
    }

    private static IEnumerable<ValueProperty> BuildTable()
    {
        static ValueProperty T(string name, string? value) => ValueProperty.Text(name, pureString, value);

        yield return T("STG", "0");
        yield return T("GPQ", null);
        yield return ValueProperty.List("permProps", pureString);
        yield return ValueProperty.List("permSkills", pureString);
        yield return T("OStoSta", "0");
        yield return T("EStoSta", "0");
        yield return T("OPrint", "-1");
        for (var n = 1; n <= 3; n++)
            yield return T("EftTmp" + n, "0");

        // Two families of ten counters, each with its label and its visibility flag.
        for (var n = 1; n <= 10; n++)
        {
            yield return T("untEvt" + n, null);
            yield return T("untEvt" + n + "ShowText", null);
            yield return T("isUntEvt" + n + "Show", "false");
            yield return T("GloCtl" + n, null);
            yield return T("GloCtl" + n + "ShowText", null);
            yield return T("isGloCtl" + n + "Show", "false");
        }

        // Current battle values: player default, opponent default.
        foreach (var (quantity, player, opponent) in new[]
                 {
                     ("Name", "玩家", "敌方"), ("Type", "2", "2"),
                     ("StrHpUpLmt", "10", "10"), ("SanHpUpLmt", "10", "10"),
                     ("StrHp", "10", "10"), ("SanHp", "10", "10"),
                     ("StrAtk", "10", "10"), ("StrDen", "10", "10"),
                     ("SanAtk", "10", "10"), ("SanDen", "10", "10"),
                     ("BatSta", "0", "0"), ("HitCls", "2", "2"),
                 })
        {
            yield return T("O" + quantity, player);
            yield return T("E" + quantity, opponent);
        }

        // Values as the turn began. The player's battle state and type really start at "10":
        // nothing reads them before the battle set-up writes them.
        foreach (var (quantity, player, opponent) in new[]
                 {
                     ("BatSta", "10", "0"), ("Type", "10", "2"),
                     ("StrHpUpLmt", "10", "10"), ("SanHpUpLmt", "10", "10"),
                     ("StrHp", "10", "10"), ("SanHp", "10", "10"),
                     ("StrAtk", "10", "10"), ("StrDen", "10", "10"),
                     ("SanAtk", "10", "10"), ("SanDen", "10", "10"),
                 })
        {
            yield return T("O" + quantity + "PreCal", player);
            yield return T("E" + quantity + "PreCal", opponent);
        }

        // The change the turn makes, and the damage its attack computed.
        foreach (var (quantity, player, opponent) in new[]
                 {
                     ("BatStaVar", "0", "0"), ("TypeVar", "0", "2"),
                     ("StrHpUpLmtVar", "0", "0"), ("SanHpUpLmtVar", "0", "0"),
                     ("StrHpVar", "0", "0"), ("SanHpVar", "0", "0"),
                     ("StrAtkVar", "0", "0"), ("StrDenVar", "0", "0"),
                     ("SanAtkVar", "0", "0"), ("SanDenVar", "0", "0"),
                     ("StrHpVarCal", "0", "0"), ("SanHpVarCal", "0", "0"),
                 })
        {
            yield return T("O" + quantity, player);
            yield return T("E" + quantity, opponent);
        }

        yield return T("CleStrPro", "0");
        yield return T("CleSanPro", "0");
        yield return T("CleStrProVar", "0");
        yield return T("CleSanProVar", "0");
    }
}
