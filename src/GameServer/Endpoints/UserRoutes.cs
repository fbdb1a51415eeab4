/*
 * Turns two sign-in requests into sessions. Each handler first settles which account is meant, by
 * social identity or by account id and password, then passes the id to SignIn, which starts the
 * session and builds the answer. A refused sign-in is the text "null", enciphered and sent with
 * status 200 like a success.
 */
using GameServer.Envelope;
using GameServer.Records;
using GameServer.Security;

namespace GameServer.Endpoints;

/// <summary>The two sign-in roads: "user/login" (social identity) and "user/loginByUserId" (game account).</summary>
internal static class UserRoutes
{
    public static void Map(IEndpointRouteBuilder routes, ServerContext server)
    {
        routes.MapEnvelope("user/login", (request, _) =>
        {
            // An absent platform id (a platform that carries none) finds no account.
            var type = request.Optional("type") ?? "";
            var platformId = request.Optional("platformId") ?? "";
            if (server.Store.FindByIdentity(type, platformId) is not { } userId)
                return Answers.Null;
            return SignIn(server, userId, request.Optional("svrNum"), type);
        });

        routes.MapEnvelope("user/loginByUserId", (request, http) =>
        {
            var address = http.Connection.RemoteIpAddress;
            // Member names match by exact case, so "userID" here is not the "userid" that
            // TrySession reads. An id that does not parse returns before the limiter and counts as
            // no failure.
            if (!ServerContext.TryParseUserId(request.Optional("userID"), out var userId))
                return Answers.Null;
            // While limited the answer is the wrong password's, so a guesser learns nothing from it.
            if (server.SignInLimits.IsLimited(userId, address))
                return Answers.Null;
            // An absent password is verified as empty text, so its failure is recorded too.
            if (!PasswordHasher.Verify(request.Optional("pwd") ?? "", server.Store.PasswordHashOf(userId)))
            {
                // The result only picks a log line; the client gets the same answer whichever
                // limit was reached.
                switch (server.SignInLimits.RecordFailure(userId, address))
                {
                    case SignInLimiter.Reached.Account:
                        server.Log.LogWarning("account {UserId}: failed sign-ins reached the limit; its sign-ins are refused for a while", userId);
                        break;
                    case SignInLimiter.Reached.Address:
                        server.Log.LogWarning("failed sign-ins from one address reached the limit; its sign-ins are refused for a while");
                        break;
                }
                return Answers.Null;
            }
            server.SignInLimits.RecordSuccess(userId);
            return SignIn(server, userId, request.Optional("svrNum"), "account");
        });
    }

    /// <summary>
    /// The road is only a log label: the request's type, or "account".
    /// </summary>
    private static string SignIn(ServerContext server, long userId, string? svrNum, string road)
    {
        // The client must send this value back as "sessionid" to pass TrySession.
        var session = server.Store.StartSession(userId, svrNum);
        var account = server.Store.GetAccount(userId);
        if (account == null)
            return Answers.Null;
        server.Log.LogInformation("account {UserId} signed in ({Road})", userId, road);
        return account.ToAnswer(session);
    }
}
