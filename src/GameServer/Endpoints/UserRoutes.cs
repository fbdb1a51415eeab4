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

        routes.MapEnvelope("user/loginByUserId", (request, _) =>
        {
            if (!ServerContext.TryParseUserId(request.Optional("userID"), out var userId)
                || !PasswordHasher.Verify(request.Optional("pwd") ?? "", server.Store.PasswordHashOf(userId)))
                return Answers.Null;
            return SignIn(server, userId, request.Optional("svrNum"), "account");
        });
    }

    private static string SignIn(ServerContext server, long userId, string? svrNum, string road)
    {
        var session = server.Store.StartSession(userId, svrNum);
        var account = server.Store.GetAccount(userId);
        if (account == null)
            return Answers.Null;
        server.Log.LogInformation("account {UserId} signed in ({Road})", userId, road);
        return account.ToAnswer(session);
    }
}
