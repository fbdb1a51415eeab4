using System.Globalization;
using GameServer.Records;
using GameServer.Security;
using Microsoft.Data.Sqlite;

namespace GameServer.Store;

internal sealed partial class GameStore
{
    private const string AccountColumns =
        "user_id, qq_id, wechat_id, nickname, sign_state, head_portrait_url, svr_num, is_real_auth, account_process";

    /// <summary>The account bound to a social identity: "qq" looks in the QQ ids, "wechat" in the WeChat ids.</summary>
    public long? FindByIdentity(string type, string platformId)
    {
        var column = type switch { "qq" => "qq_id", "wechat" => "wechat_id", _ => null };
        if (column == null || platformId.Length == 0)
            return null;
        // The column name comes from the two fixed names above, never from the request.
        return Reading(t => Scalar($"SELECT user_id FROM accounts WHERE {column} = $id", t, ("$id", platformId)) as long?);
    }

    /// <summary>
    /// Creates an account with every record in its first state, all in one transaction, so an account
    /// never exists without its records even when the client's registration chain breaks off. The look-up
    /// of its identities is part of the same step, so two registrations of one identity at once make one
    /// account: the one that comes second finds it (<see cref="Registration.Exists"/>).
    /// </summary>
    public (Registration Outcome, long UserId) CreateAccount(NewUserRecord user, string? passwordHash, string avatar, GameInfoRecord game, AdvInfoRecord adv, string advBoxStamp)
        => InTransaction(t =>
        {
            // The QQ id names the account when there is one, as at sign-in; a second identity that already
            // belongs to another account would make the insert break the other's uniqueness.
            var (ownColumn, ownId, otherColumn, otherId) = user.QqId.Length > 0
                ? ("qq_id", user.QqId, "wechat_id", user.WechatId)
                : ("wechat_id", user.WechatId, "qq_id", "");
            if (IdentityOwner(t, ownColumn, ownId) is { } existing)
                return (Registration.Exists, existing);
            if (otherId.Length > 0 && IdentityOwner(t, otherColumn, otherId) != null)
                return (Registration.IdentityTaken, 0L);
            var id = (long)Scalar(
                """
                INSERT INTO accounts (qq_id, wechat_id, nickname, password_hash, sign_state, head_portrait_url, svr_num, is_real_auth, account_process)
                VALUES ($qq, $wechat, $nickname, $hash, $sign, $avatar, $svr, $real, $process) RETURNING user_id
                """, t,
                ("$qq", user.QqId), ("$wechat", user.WechatId), ("$nickname", user.Nickname), ("$hash", passwordHash),
                ("$sign", user.SignState), ("$avatar", avatar), ("$svr", user.SvrNum), ("$real", user.IsRealAuth),
                ("$process", user.AccountProcess.Length == 0 ? "0" : user.AccountProcess))!;
            PutGameSetting(t, id, GameSettingRecord.NewAccount);
            PutGameInfo(t, id, game);
            PutAdvInfo(t, id, adv);
            Execute("INSERT INTO story_quick (user_id, stamps) VALUES ($id, '[]')", t, ("$id", id));
            Execute("INSERT INTO adv_boxes (user_id, stamp) VALUES ($id, $stamp)", t, ("$id", id), ("$stamp", advBoxStamp));
            return (Registration.Created, id);
        });

    /// <summary>The account holding an identity; the column is one of the two fixed identity columns, never from the request.</summary>
    private long? IdentityOwner(SqliteTransaction t, string column, string identity)
        => Scalar($"SELECT user_id FROM accounts WHERE {column} = $id", t, ("$id", identity)) as long?;

    /// <summary>Starts a new session for the account; any older session of it stops being valid.</summary>
    public string StartSession(long userId, string? svrNum)
    {
        var token = SessionTokens.NewToken();
        InTransaction(t => Execute(
            "UPDATE accounts SET session_hash = $hash, svr_num = COALESCE($svr, svr_num) WHERE user_id = $id", t,
            ("$hash", SessionTokens.HashOf(token)), ("$svr", string.IsNullOrEmpty(svrNum) ? null : svrNum), ("$id", userId)));
        return token;
    }

    public bool IsCurrentSession(long userId, string session)
        => Reading(t => Scalar("SELECT session_hash FROM accounts WHERE user_id = $id", t, ("$id", userId)) is string hash
                        && SessionTokens.Matches(session, hash));

    public string? PasswordHashOf(long userId)
        => Reading(t => Scalar("SELECT password_hash FROM accounts WHERE user_id = $id", t, ("$id", userId)) as string);

    public bool Exists(long userId)
        => Reading(t => Scalar("SELECT 1 FROM accounts WHERE user_id = $id", t, ("$id", userId)) != null);

    public AccountRecord? GetAccount(long userId) => Reading(t =>
    {
        var command = Command($"SELECT {AccountColumns} FROM accounts WHERE user_id = $id", t, ("$id", userId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadAccount(reader) : null;
    });

    /// <summary>Applies a user-record commit; null members leave their column as it is.</summary>
    public void UpdateAccount(long userId, UserChangeRecord change, string? passwordHash, string? avatar)
        => InTransaction(t => Execute(
            """
            UPDATE accounts SET
                nickname = COALESCE($nickname, nickname),
                password_hash = COALESCE($hash, password_hash),
                sign_state = COALESCE($sign, sign_state),
                head_portrait_url = COALESCE($avatar, head_portrait_url),
                is_real_auth = COALESCE($real, is_real_auth),
                account_process = COALESCE($process, account_process)
            WHERE user_id = $id
            """, t,
            ("$nickname", change.Nickname), ("$hash", passwordHash), ("$sign", change.SignState), ("$avatar", avatar),
            ("$real", change.IsRealAuth), ("$process", change.AccountProcess), ("$id", userId)));

    /// <summary>Deletes the account; its records, stamps, friend links and applications go with it.</summary>
    public void DeleteAccount(long userId)
        => InTransaction(t => Execute("DELETE FROM accounts WHERE user_id = $id", t, ("$id", userId)));

    private static AccountRecord ReadAccount(SqliteDataReader reader) => new(
        reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4),
        reader.GetString(5), reader.GetString(6), reader.GetString(7), reader.GetString(8));

    internal static string IdText(long id) => id.ToString(CultureInfo.InvariantCulture);
}
