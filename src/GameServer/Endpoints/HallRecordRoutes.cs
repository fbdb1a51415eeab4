/*
 * Registers the routes that store and return a player's user, settings, game and advertisement
 * records. Settings, game and advertisement each have one Put method serving both insert and
 * commit, whereas for the user record insert creates the account and commit changes it. Apart from
 * userInfoInsert, each route takes the user id from the session, which decides whose record is
 * touched. The fetches answer MultiLogin both for a failed session and for a missing record, so
 * InsertUser must have created the account before they can succeed.
 */
using System.Security.Cryptography;
using GameServer.Envelope;
using GameServer.Records;
using GameServer.Security;
using GameServer.Store;

namespace GameServer.Endpoints;

/// <summary>Insert, commit and fetch of the user, settings, game and advertisement records.</summary>
internal static class HallRecordRoutes
{
    public static void Map(IEndpointRouteBuilder routes, ServerContext server)
    {
        routes.MapEnvelope("hall/userInfoInsert", (request, _) => InsertUser(server, request));

        routes.MapEnvelope("hall/userInfoCommit", (request, _) =>
        {
            if (!server.TrySession(request, out var userId))
                return Answers.MultiLogin;
            var change = UserChangeRecord.FromData(request.Required("data"));
            // An empty password travels on as null, so the empty text is never hashed as if it
            // were a new password. An unacceptable avatar address also becomes null, not the
            // default picture that registration uses, and the other changes still go to the store.
            var hash = string.IsNullOrEmpty(change.Passward) ? null : PasswordHasher.Hash(change.Passward);
            var avatar = AvatarAddress.IsAcceptable(change.HeadPortraitUrl) ? change.HeadPortraitUrl : null;
            server.Store.UpdateAccount(userId, change, hash, avatar);
            return Answers.Ok;
        });

        routes.MapEnvelope("hall/userInfoFetch", (request, _) =>
            server.TrySession(request, out var userId) && server.Store.GetAccount(userId) is { } account
                ? account.ToAnswer(request.Required("sessionid"))
                : Answers.MultiLogin);

        routes.MapEnvelope("hall/gameSettingInsert", (request, _) => PutSetting(server, request));
        routes.MapEnvelope("hall/gameSettingCommit", (request, _) => PutSetting(server, request));
        routes.MapEnvelope("hall/gameSettingFetch", (request, _) =>
            server.TrySession(request, out var userId) && server.Store.GetGameSetting(userId) is { } record
                ? record.ToAnswer()
                : Answers.MultiLogin);

        routes.MapEnvelope("hall/gameInfoInsert", (request, _) => PutGameInfo(server, request));
        routes.MapEnvelope("hall/gameInfoCommit", (request, _) => PutGameInfo(server, request));
        routes.MapEnvelope("hall/gameInfoFetch", (request, _) =>
            server.TrySession(request, out var userId) && server.Store.GetGameInfo(userId) is { } record
                ? record.ToAnswer()
                : Answers.MultiLogin);

        routes.MapEnvelope("hall/advInfoInsert", (request, _) => PutAdvInfo(server, request));
        routes.MapEnvelope("hall/advInfoCommit", (request, _) => PutAdvInfo(server, request));
        routes.MapEnvelope("hall/advInfoFetch", (request, _) =>
        {
            if (!server.TrySession(request, out var userId))
                return Answers.MultiLogin;
            var now = server.Now;
            // This fetch goes through an update: Purification.Recover gets the stored record and
            // the server's time, and the answer is built from the record that comes back. The time
            // is read once outside the lambda, so the callback works with one fixed moment.
            var record = server.Store.UpdateAdvInfo(userId, current => Purification.Recover(current, now));
            return record?.ToAnswer() ?? Answers.MultiLogin;
        });
    }

    /// <summary>
    /// Registration's insert, the one request without a session. It is idempotent per identity (a
    /// second chain for the same identity creates no second account) and creates every record of the
    /// account at once, so a chain that breaks off later still leaves a whole account.
    /// </summary>
    private static string InsertUser(ServerContext server, PlainRequest request)
    {
        var user = NewUserRecord.FromData(request.Required("data"));
        // The qq identity wins when both are sent: QqId "a" with WechatId "b" gives ("qq", "a").
        // The lookup below therefore tests only that one, and a clash on the other identity comes
        // to light only in CreateAccount's outcome.
        var (type, identity) = user.QqId.Length > 0 ? ("qq", user.QqId) : ("wechat", user.WechatId);
        if (identity.Length == 0)
            return Answers.Null; // no identity: such an account could never be signed in to
        // A repeat skips the password hashing; the store looks again in the same step as the insert.
        if (server.Store.FindByIdentity(type, identity) != null)
            return Answers.Ok;
        // An account may be registered without a password; its hash is then null. An unacceptable
        // avatar address does not refuse the registration but is replaced by the server's default.
        var hash = user.Passward.Length > 0 ? PasswordHasher.Hash(user.Passward) : null;
        var avatar = AvatarAddress.IsAcceptable(user.HeadPortraitUrl) ? user.HeadPortraitUrl : server.DefaultAvatar;
        var now = server.NowStamp;
        // GetInt32(4) draws 0, 1, 2 or 3, as its upper bound is exclusive. The same time stamp
        // goes to the advertisement record and to the account, so the two agree.
        var (outcome, userId) = server.Store.CreateAccount(user, hash, avatar,
            GameInfoRecord.NewAccount(RandomNumberGenerator.GetInt32(4)), AdvInfoRecord.NewAccount(now), now);
        switch (outcome)
        {
            case Registration.Created:
                server.Log.LogInformation("account {UserId} registered", userId);
                return Answers.Ok;
            // Reached when the account appeared between the lookup above and the insert. It
            // answers Ok like that lookup, so a repeated request gets the same reply whichever
            // check catches it.
            case Registration.Exists:
                return Answers.Ok;
            default:
                server.Log.LogWarning("registration refused: its second identity belongs to another account");
                return Answers.Null;
        }
    }

    /// <summary>
    /// The session is checked before the data is parsed, so a caller without a session gets
    /// MultiLogin even if the data is malformed. Ok is answered only once the awaited store call
    /// has finished; one that throws never reports success.
    /// </summary>
    private static async Task<string> PutSetting(ServerContext server, PlainRequest request)
    {
        if (!server.TrySession(request, out var userId))
            return Answers.MultiLogin;
        await server.Store.PutGameSettingAsync(userId, GameSettingRecord.FromData(request.Required("data")));
        return Answers.Ok;
    }

    private static async Task<string> PutGameInfo(ServerContext server, PlainRequest request)
    {
        if (!server.TrySession(request, out var userId))
            return Answers.MultiLogin;
        await server.Store.PutGameInfoAsync(userId, GameInfoRecord.FromData(request.Required("data")));
        return Answers.Ok;
    }

    /// <summary>The points are taken as sent; the check time is the server's own clock.</summary>
    private static async Task<string> PutAdvInfo(ServerContext server, PlainRequest request)
    {
        if (!server.TrySession(request, out var userId))
            return Answers.MultiLogin;
        var record = AdvInfoRecord.FromData(request.Required("data"), server.NowStamp);
        // Both numbers are tested before the store call, so if either is out of range the
        // exception leaves the stored record as it was.
        if (!Purification.IsAcceptable(record.Purify) || !Purification.IsAcceptable(record.RecoverySpeed))
            throw new MalformedRequestException("the purification record holds a number out of range");
        await server.Store.PutAdvInfoAsync(userId, record);
        return Answers.Ok;
    }
}
