/*
 * Loads and saves three of a player's records, each held as one row keyed by the user id. Reads go
 * through Reading, on a connection apart from the writer's, and give null when the player has no
 * row. Writes are queued to the store's writer thread, and their task ends once the change is
 * committed or has failed. A put replaces the whole row, while UpdateAdvInfo reads and writes
 * inside one queued change, so no other change falls between the two.
 */
using System.Text.Json;
using GameServer.Records;
using Microsoft.Data.Sqlite;

namespace GameServer.Store;

internal sealed partial class GameStore
{
    public GameSettingRecord? GetGameSetting(long userId) => Reading(t =>
    {
        var command = Command("SELECT cur_lan, bgm_volume, effect_volume FROM game_settings WHERE user_id = $id", t, ("$id", userId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new GameSettingRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2)) : null;
    });

    /// <summary>
    /// The row refers to accounts, so for an id without an account the foreign key refuses the
    /// insert and the task fails with that exception.
    /// </summary>
    public Task PutGameSettingAsync(long userId, GameSettingRecord record) => InTransactionAsync(t => PutGameSetting(t, userId, record));

    public GameInfoRecord? GetGameInfo(long userId) => Reading(t =>
    {
        var command = Command(
            """
            SELECT str_hp, san_hp, str_atk, str_den, san_atk, san_den, rel_frg_value, role, rainbow, faction,
                   total_cle_mons_num, props, skills, score_item_id, story_score
            FROM game_infos WHERE user_id = $id
            """, t, ("$id", userId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        // Positions follow the SELECT list: 0 to 10 are plain text and 11 to 14 JSON lists, so
        // props is 11 and story_score 14. A column added in the middle shifts the later numbers,
        // and the compiler cannot notice because all are strings.
        string S(int i) => reader.GetString(i);
        return new GameInfoRecord(S(0), S(1), S(2), S(3), S(4), S(5), S(6), S(7), S(8), S(9), S(10),
            ListOf(S(11)), ListOf(S(12)), ListOf(S(13)), ListOf(S(14)));
    });

    public Task PutGameInfoAsync(long userId, GameInfoRecord record) => InTransactionAsync(t => PutGameInfo(t, userId, record));

    public AdvInfoRecord? GetAdvInfo(long userId) => Reading(t => ReadAdvInfo(t, userId));

    public Task PutAdvInfoAsync(long userId, AdvInfoRecord record) => InTransactionAsync(t => PutAdvInfo(t, userId, record));

    /// <summary>Reads the purification state and writes back what <paramref name="update"/> makes of it, atomically.</summary>
    public AdvInfoRecord? UpdateAdvInfo(long userId, Func<AdvInfoRecord, AdvInfoRecord> update) => InTransaction(t =>
    {
        var current = ReadAdvInfo(t, userId);
        if (current == null)
            return null;
        // This runs on the writer's thread, and runs again if a later change of the batch fails,
        // so update should only compute a new record. Calling a store method from it that waits
        // for a commit would block forever, as the writer would be waiting for itself.
        var next = update(current);
        PutAdvInfo(t, userId, next);
        return next;
    });

    private AdvInfoRecord? ReadAdvInfo(SqliteTransaction t, long userId)
    {
        var command = Command("SELECT purify, recovery_speed, last_check_time FROM adv_infos WHERE user_id = $id", t, ("$id", userId));
        // The command is cached per connection, so its reader has to be closed before the same SQL
        // runs there again.
        using var reader = command.ExecuteReader();
        return reader.Read() ? new AdvInfoRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2)) : null;
    }

    private int PutGameSetting(SqliteTransaction t, long userId, GameSettingRecord r) => Execute(
        """
        INSERT INTO game_settings (user_id, cur_lan, bgm_volume, effect_volume) VALUES ($id, $lan, $bgm, $effect)
        ON CONFLICT (user_id) DO UPDATE SET cur_lan = excluded.cur_lan, bgm_volume = excluded.bgm_volume, effect_volume = excluded.effect_volume
        """, t, ("$id", userId), ("$lan", r.CurLan), ("$bgm", r.BgmVolume), ("$effect", r.EffectVolume));

    /// <summary>
    /// A new column has to be added to the insert list, the values, the parameters and the update
    /// list. Left out of the last, it would be stored for a new row but keep its old value in an
    /// existing one.
    /// </summary>
    private int PutGameInfo(SqliteTransaction t, long userId, GameInfoRecord r) => Execute(
        """
        INSERT INTO game_infos (user_id, str_hp, san_hp, str_atk, str_den, san_atk, san_den, rel_frg_value, role, rainbow,
                                faction, total_cle_mons_num, props, skills, score_item_id, story_score)
        VALUES ($id, $strHp, $sanHp, $strAtk, $strDen, $sanAtk, $sanDen, $relFrg, $role, $rainbow,
                $faction, $total, $props, $skills, $scores, $storyScore)
        ON CONFLICT (user_id) DO UPDATE SET
            str_hp = excluded.str_hp, san_hp = excluded.san_hp, str_atk = excluded.str_atk, str_den = excluded.str_den,
            san_atk = excluded.san_atk, san_den = excluded.san_den, rel_frg_value = excluded.rel_frg_value,
            role = excluded.role, rainbow = excluded.rainbow, faction = excluded.faction,
            total_cle_mons_num = excluded.total_cle_mons_num, props = excluded.props, skills = excluded.skills,
            score_item_id = excluded.score_item_id, story_score = excluded.story_score
        """, t, ("$id", userId), ("$strHp", r.StrHp), ("$sanHp", r.SanHp), ("$strAtk", r.StrAtk), ("$strDen", r.StrDen),
        ("$sanAtk", r.SanAtk), ("$sanDen", r.SanDen), ("$relFrg", r.RelFrgValue), ("$role", r.Role), ("$rainbow", r.Rainbow),
        ("$faction", r.Faction), ("$total", r.TotalCleMonsNum), ("$props", TextOf(r.Props)), ("$skills", TextOf(r.Skills)),
        ("$scores", TextOf(r.ScoreItemId)), ("$storyScore", TextOf(r.StoryScore)));

    private int PutAdvInfo(SqliteTransaction t, long userId, AdvInfoRecord r) => Execute(
        """
        INSERT INTO adv_infos (user_id, purify, recovery_speed, last_check_time) VALUES ($id, $purify, $speed, $time)
        ON CONFLICT (user_id) DO UPDATE SET purify = excluded.purify, recovery_speed = excluded.recovery_speed, last_check_time = excluded.last_check_time
        """, t, ("$id", userId), ("$purify", r.Purify), ("$speed", r.RecoverySpeed), ("$time", r.LastCheckTime));

    private static string TextOf(IReadOnlyList<string> list) => JsonSerializer.Serialize(list);

    /// <summary>
    /// Text holding the JSON literal null, which TextOf makes of a null list, comes back as an
    /// empty list; malformed JSON throws and fails the read.
    /// </summary>
    private static List<string> ListOf(string text) => JsonSerializer.Deserialize<List<string>>(text) ?? [];
}
