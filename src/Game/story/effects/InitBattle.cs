/*
 * Prepares the story record for the turns that AtkToBoth runs. The monster's texts are copied
 * unparsed into the enemy's current values and its "PreCal" snapshot, while the player keeps the
 * current quantities and only has them snapshotted. The snapshots matter because the first turn
 * attacks from them; the per-turn changes are left alone, as each turn clears its own.
 */
using Game.data;
using Platform.Logging;

namespace Game.story.effects;

/// <summary>
/// Effect 14: sets up a battle against a monster of the monster file (monster id, and the event
/// that a full cleanse leads to). The whole monster entry is read before anything is written.
/// </summary>
[EventEffect((int)EventEffectEnum.InitBattle, "set up a battle")]
public sealed class InitBattle : IEventEffect
{
    /// <summary>
    /// AtkToBoth compares with this same text, so the two must change together.
    /// </summary>
    private const string NoCleanseEndEvent = "-1";

    private IValueData? story;

    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        story ??= EffectRecords.Story;
        var values = new BattleValues(story);
        var lookups = JsonRelatedManager.Instance;
        var monster = lookups.monster[inputputArgs.At(0, nameof(InitBattle), "a monster id")];
        var name = lookups.getAStringByMonster(monster["showName"].Text);
        var type = monster["type"].Text;
        var strHp = monster["strHp"].Text;
        var sanHp = monster["sanHp"].Text;
        var strAtk = monster["strAtk"].Text;
        var strDen = monster["strDen"].Text;
        var sanAtk = monster["sanAtk"].Text;
        var sanDen = monster["sanDen"].Text;

        values.Set("EName", name);
        values.Set("EType", type);
        // Limit and current health get the same text, so the monster starts at full health.
        values.Set("EStrHpUpLmt", strHp);
        values.Set("EStrHp", strHp);
        values.Set("ESanHpUpLmt", sanHp);
        values.Set("ESanHp", sanHp);
        values.Set("EStrAtk", strAtk);
        values.Set("EStrDen", strDen);
        values.Set("ESanAtk", sanAtk);
        values.Set("ESanDen", sanDen);
        foreach (var zero in new[] { "CleStrPro", "CleSanPro", "OBatSta", "EBatSta" })
            values.Set(zero, "0");

        // Must follow the zeroing above, or the snapshot would carry the player's state from
        // before this battle.
        values.Set("OBatStaPreCal", values.Text("OBatSta"));
        values.Set("OTypePreCal", values.Text("OType"));
        foreach (var quantity in BattleValues.Quantities)
            values.Set("O" + quantity + "PreCal", values.Text("O" + quantity));

        // Written from the same texts as the current values, so the two agree when the first turn
        // starts.
        values.Set("EBatStaPreCal", "0");
        values.Set("ETypePreCal", type);
        values.Set("EStrHpUpLmtPreCal", strHp);
        values.Set("ESanHpUpLmtPreCal", sanHp);
        values.Set("EStrHpPreCal", strHp);
        values.Set("ESanHpPreCal", sanHp);
        values.Set("EStrAtkPreCal", strAtk);
        values.Set("EStrDenPreCal", strDen);
        values.Set("ESanAtkPreCal", sanAtk);
        values.Set("ESanDenPreCal", sanDen);
        Log.Framework("InitBattle1   " + values.Text("OType"));
        Log.Framework("InitBattle2   " + values.Text("OTypePreCal"));

        var events = EventManager.Instance;
        if (inputputArgs.Count >= 2)
        {
            Log.Framework("InitBattle3   ");
            events.cleEndEvtId = inputputArgs[1];
        }
        else
        {
            // The id lives on the shared event manager, so without this an earlier battle's event
            // would still apply.
            events.cleEndEvtId = NoCleanseEndEvent;
        }
    }
}
