/*
 * Holds the SQL that brings the database to the shape the store expects. The GameStore constructor
 * runs the statements in array order, in one transaction, each time the store opens, so each must
 * be harmless when repeated and may rely only on those before it. The other tables hang off
 * accounts: deleting an account row cascades to the player's rows there, which works because the
 * store switches foreign keys on for each connection it opens.
 */
namespace GameServer.Store;

/// <summary>The tables of the server's database; created when missing, never dropped.</summary>
internal static class StoreSchema
{
    /// <summary>Account ids are short numbers players type into the friend search; they start here.</summary>
    public const long FirstUserId = 100001;

    /// <summary>
    /// Order matters: sqlite_sequence exists only once a table with AUTOINCREMENT has been created,
    /// so its insert must follow accounts. That insert stores 100000, making the first account
    /// 100001; on later starts the row is already there and the counter stays as it is. The two
    /// partial indexes skip empty identities, so many accounts may lack one, but a non-empty
    /// identity can belong to only one account. IF NOT EXISTS leaves an existing table untouched,
    /// so editing a column here changes new databases only.
    /// </summary>
    public static readonly string[] Statements =
    [
        """
        CREATE TABLE IF NOT EXISTS accounts (
            user_id INTEGER PRIMARY KEY AUTOINCREMENT,
            qq_id TEXT NOT NULL DEFAULT '',
            wechat_id TEXT NOT NULL DEFAULT '',
            nickname TEXT NOT NULL DEFAULT '',
            password_hash TEXT,
            sign_state TEXT NOT NULL DEFAULT '',
            head_portrait_url TEXT NOT NULL DEFAULT '',
            svr_num TEXT NOT NULL DEFAULT '',
            is_real_auth TEXT NOT NULL DEFAULT '',
            account_process TEXT NOT NULL DEFAULT '0',
            session_hash TEXT)
        """,
        "CREATE UNIQUE INDEX IF NOT EXISTS accounts_qq ON accounts(qq_id) WHERE qq_id <> ''",
        "CREATE UNIQUE INDEX IF NOT EXISTS accounts_wechat ON accounts(wechat_id) WHERE wechat_id <> ''",
        // AUTOINCREMENT never hands out an id again, so a cancelled account's id never names a new player.
        $"INSERT INTO sqlite_sequence (name, seq) SELECT 'accounts', {FirstUserId - 1} WHERE NOT EXISTS (SELECT 1 FROM sqlite_sequence WHERE name = 'accounts')",
        """
        CREATE TABLE IF NOT EXISTS game_settings (
            user_id INTEGER PRIMARY KEY REFERENCES accounts(user_id) ON DELETE CASCADE,
            cur_lan TEXT NOT NULL, bgm_volume TEXT NOT NULL, effect_volume TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS game_infos (
            user_id INTEGER PRIMARY KEY REFERENCES accounts(user_id) ON DELETE CASCADE,
            str_hp TEXT NOT NULL, san_hp TEXT NOT NULL, str_atk TEXT NOT NULL, str_den TEXT NOT NULL,
            san_atk TEXT NOT NULL, san_den TEXT NOT NULL, rel_frg_value TEXT NOT NULL, role TEXT NOT NULL,
            rainbow TEXT NOT NULL, faction TEXT NOT NULL, total_cle_mons_num TEXT NOT NULL,
            props TEXT NOT NULL, skills TEXT NOT NULL, score_item_id TEXT NOT NULL, story_score TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS adv_infos (
            user_id INTEGER PRIMARY KEY REFERENCES accounts(user_id) ON DELETE CASCADE,
            purify TEXT NOT NULL, recovery_speed TEXT NOT NULL, last_check_time TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS story_quick (
            user_id INTEGER PRIMARY KEY REFERENCES accounts(user_id) ON DELETE CASCADE,
            stamps TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS adv_boxes (
            user_id INTEGER PRIMARY KEY REFERENCES accounts(user_id) ON DELETE CASCADE,
            stamp TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS friends (
            user_id INTEGER NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            friend_id INTEGER NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            PRIMARY KEY (user_id, friend_id))
        """,
        """
        CREATE TABLE IF NOT EXISTS applications (
            to_user INTEGER NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            from_user INTEGER NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            listed INTEGER NOT NULL,
            PRIMARY KEY (to_user, from_user))
        """,
    ];
}
