/*
 * Resolves a battle turn on the story record, where a side's quantity exists in three forms: the
 * current value, a "Var" change for this turn, and a "PreCal" snapshot. Attacks read only
 * snapshots and write only changes, so neither side's blow affects the other's in the same turn.
 * The hooks run story statements against the same record, which lets them alter whatever the
 * following steps read. InitBattle must have filled the snapshots before the first turn;
 * afterwards each turn leaves them ready for the next.
 */
using System.Globalization;
using Game.data;
using Platform.Logging;

namespace Game.story.effects;

/// <summary>
/// Effect 7: one battle turn (the player's hit kind, the enemy's: "0" strength, "1" sanity, anything
/// else no attack). The turn resets its changes, fires the hooks before the attacks, runs both
/// attacks from the snapshot of the previous turn, fires the hooks after the attacks, applies the
/// changes, adds the cleanse progress (arming the cleanse-end event at 100) and takes a new snapshot.
/// Damage is A × (f × A) / (A + D) in 32-bit floats, f from the type table [attacker][defender].
/// </summary>
[EventEffect((int)EventEffectEnum.AtkToBoth, "one battle turn")]
public sealed class AtkToBoth : IEventEffect
{
    private const string StrengthHit = "0";
    private const string SanityHit = "1";

    /// <summary>
    /// Looked up on the first run and then kept for as long as this instance lives.
    /// </summary>
    private IValueData? story;

    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        // Both arguments are read before any write, so a call with too few leaves the record
        // untouched.
        var oHit = inputputArgs.At(0, nameof(AtkToBoth), "the player's hit kind");
        var eHit = inputputArgs.At(1, nameof(AtkToBoth), "the enemy's hit kind");
        story ??= EffectRecords.Story;
        var values = new BattleValues(story);
        var events = EventManager.Instance;

        // Changes are cleared and the hit kinds stored before the first hooks, so that hook
        // conditions can test the kinds and hook effects start from zero changes.
        ResetTurn(values, 'O');
        ResetTurn(values, 'E');
        values.Set("CleStrProVar", "0");
        values.Set("CleSanProVar", "0");
        values.Set("OHitCls", oHit);
        values.Set("EHitCls", eHit);

        Fire(events, events.TakeTurnHooks(beforeAttacks: true));

        // Types come from the snapshot, so a hook that changes OTypeVar affects the factor only
        // from the next turn.
        var oT = values.Type("OTypePreCal");
        var eT = values.Type("ETypePreCal");
        Log.Framework("AtkToBoth   " + oT.ToString(CultureInfo.InvariantCulture) + " " + eT.ToString(CultureInfo.InvariantCulture));
        var table = JsonRelatedManager.Instance.atrResTbl;
        // The factor is looked up only for a side that attacks; a type pair outside the table does
        // not matter in a turn without that attack.
        if (oHit is StrengthHit or SanityHit)
            PlayerAttack(values, Factor(table, oT, eT), oHit == StrengthHit ? "Str" : "San");
        if (eHit is StrengthHit or SanityHit)
            EnemyAttack(values, Factor(table, eT, oT), eHit == StrengthHit ? "Str" : "San");

        // These hooks run while the damage is still only a pending change, so they can read or
        // adjust it before it is applied.
        Fire(events, events.TakeTurnHooks(beforeAttacks: false));

        ApplyTurn(values, 'O');
        ApplyTurn(values, 'E');
        var strength = values.Number("CleStrPro") + values.Number("CleStrProVar");
        var sanity = values.Number("CleSanPro") + values.Number("CleSanProVar");
        values.SetNumber("CleStrPro", strength);
        values.SetNumber("CleSanPro", sanity);
        // InitBattle stores "-1" when no event follows a full cleanse. A not-a-number progress
        // fails both comparisons and starts nothing.
        if ((strength >= 100f || sanity >= 100f) && events.cleEndEvtId != "-1")
            events.gotoSpfEvtWithOutCurEvt(events.cleEndEvtId);

        // Taken last, since the next turn's attacks must see the values with this turn's changes
        // applied.
        Snapshot(values, 'O');
        Snapshot(values, 'E');
    }

    /// <summary>The damage of one attack, step by step in 32-bit floats so every machine rounds alike.</summary>
    internal static float Damage(float factor, float attack, float defence)
    {
        // With factor 1.5, attack 20 and defence 10, t is 30, u is 600 and the damage 20.
        // Regrouping the steps could change the last digits.
        float t = factor * attack;
        float u = attack * t;
        return u / (attack + defence);
    }

    private static void ResetTurn(BattleValues values, char side)
    {
        // Type and state start from the current value rather than "0", because ApplyTurn copies
        // them whole instead of adding them.
        values.Set(side + "TypeVar", values.Text(side + "Type"));
        values.Set(side + "BatStaVar", values.Text(side + "BatSta"));
        foreach (var quantity in BattleValues.Quantities)
            values.Set(side + quantity + "Var", "0");
        // These two are not among the quantities, so they are cleared here; otherwise a turn
        // without an attack would still show the previous damage.
        values.Set(side + "StrHpVarCal", "0");
        values.Set(side + "SanHpVarCal", "0");
    }

    private static void PlayerAttack(BattleValues values, float factor, string kind)
    {
        // The kind completes the property names: "Str" reads OStrAtkPreCal against EStrDenPreCal.
        var attack = values.Number("O" + kind + "AtkPreCal");
        var defence = values.Number("E" + kind + "DenPreCal");
        var limit = values.Number("E" + kind + "HpUpLmtPreCal");
        var damage = Damage(factor, attack, defence);
        // The damage is stored twice: ApplyTurn uses only HpVar, which later hooks may change,
        // while HpVarCal keeps the attack's own figure. Both writes replace what was there.
        values.SetNumber("E" + kind + "HpVarCal", -damage);
        values.SetNumber("E" + kind + "HpVar", -damage);
        // Progress is the damage as a percentage of the enemy's limit: 22.5 against a limit of 90
        // adds 25.
        values.SetNumber("Cle" + kind + "ProVar", damage / limit * 100f);
        if (Log.FrameworkSwitch)
        {
            Log.Framework("oHitCls" + (kind == "Str" ? "0" : "1") + "   o" + kind + "AtkPreCal" + Show(attack) + "    e" + kind + "DenPreCal   " + Show(defence)
                + "  e" + kind + "HpUpLmtPreCal   " + Show(limit) + "  e" + kind + "HpVarCalAbs   " + Show(damage));
        }
    }

    private static void EnemyAttack(BattleValues values, float factor, string kind)
    {
        // Mirrors the player's attack with the sides swapped, but adds no cleanse progress and so
        // needs no limit.
        var attack = values.Number("E" + kind + "AtkPreCal");
        var defence = values.Number("O" + kind + "DenPreCal");
        var damage = Damage(factor, attack, defence);
        values.SetNumber("O" + kind + "HpVarCal", -damage);
        values.SetNumber("O" + kind + "HpVar", -damage);
        if (Log.FrameworkSwitch)
        {
            Log.Framework("eHitCls" + (kind == "Str" ? "0" : "1") + "   e" + kind + "AtkPreCal" + Show(attack) + "    o" + kind + "DenPreCal   " + Show(defence)
                + "  o" + kind + "HpVarCalAbs   " + Show(damage));
        }
    }

    /// <summary>The changes of the turn become the side's values; nothing is bounded.</summary>
    private static void ApplyTurn(BattleValues values, char side)
    {
        // A health of 50 with a change of -22.5 becomes 27.5, while type and state are simply
        // overwritten.
        values.Set(side + "Type", values.Text(side + "TypeVar"));
        values.Set(side + "BatSta", values.Text(side + "BatStaVar"));
        foreach (var quantity in BattleValues.Quantities)
            values.SetNumber(side + quantity, values.Number(side + quantity) + values.Number(side + quantity + "Var"));
    }

    private static void Snapshot(BattleValues values, char side)
    {
        // Texts are copied as they stand, so the snapshot matches the current values exactly.
        values.Set(side + "BatStaPreCal", values.Text(side + "BatSta"));
        values.Set(side + "TypePreCal", values.Text(side + "Type"));
        foreach (var quantity in BattleValues.Quantities)
            values.Set(side + quantity + "PreCal", values.Text(side + quantity));
    }

    /// <summary>Each entry whose condition holds now runs its effects and adds its non-blank texts as stamped lines.</summary>
    private static void Fire(EventManager events, TurnHooks hooks)
    {
        for (var k = 0; k < hooks.Conditions.Count; k++)
        {
            // Checked entry by entry, so the entries before a mismatch have already run when this
            // fails.
            if (k >= hooks.Effects.Count || k >= hooks.Texts.Count)
                throw new GameException($"The turn lists are not parallel: entry {k} has a condition but no effects or texts");
            // Evaluated just before its own effects, so a condition sees what earlier entries
            // wrote.
            if (!StringToLogic.getConResult(hooks.Conditions[k]))
                continue;
            StringToOperation.excuteEffectStringList(hooks.Effects[k]);
            foreach (var text in hooks.Texts[k])
            {
                // Spaces are removed only for this test; the text is passed on unchanged.
                if (text.Replace(" ", "", StringComparison.Ordinal).Length > 0)
                    events.addWillShowDynDesc(text);
            }
        }
    }

    private static float Factor(List<List<float>> table, int attacker, int defender)
    {
        // Rows belong to the attacker, and the column is checked against that row's own length.
        if (attacker < 0 || attacker >= table.Count || defender < 0 || defender >= table[attacker].Count)
            throw new GameException($"The types {attacker} and {defender} lie outside the type table");
        return table[attacker][defender];
    }

    private static string Show(float value) => NumberText.Format(value);
}
