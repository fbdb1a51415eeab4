/*
 * Writes starting values by name into the GameInfo, GameSetting, UserInfo and AdvInfo records, so
 * a test needs no server fetch. Properties it does not name, such as props and skills, keep what
 * the record already held, so pass a freshly started value manager.
 */
using Game.data;

namespace Game.Tests.data;

/// <summary>The records as a new account holds them right after registration, in the hall.</summary>
internal static class NewAccount
{
    public static void Fill(ValueManager values)
    {
        var game = values.getValueDataField(ValueDataEnum.GameInfo)!;
        foreach (var stat in new[] { "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen", "relFrgValue" })
            game.setValue(stat, "10");
        game.setValue("role", "0");
        game.setValue("rainbow", "0");
        game.setValue("faction", "2");
        game.setValue("totalCleMonsNum", "0");
        game.setValue("storyScore", new List<string> { "0", "0" });
        values.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", "Ch");
        values.getValueDataField(ValueDataEnum.UserInfo)!.setValue("signState", "InHall");
        values.getValueDataField(ValueDataEnum.AdvInfo)!.setValue("purify", "100");
    }
}
