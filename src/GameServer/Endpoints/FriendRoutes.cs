/*
 * Registers the friend endpoints and keeps no state of its own: the server context resolves the
 * session, and its store holds friendships and applications. The four changing routes share
 * MapChange and differ only in the store call handed to it, while search and fetch build their own
 * answers. Each handler checks the session first and answers MultiLogin when that fails, before
 * any friend data is touched.
 */
using GameServer.Envelope;
using GameServer.Store;

namespace GameServer.Endpoints;

/// <summary>
/// Friends: an application is filed in the other player's list; accepting needs that application, and
/// makes both players friends of each other; deleting ends it on both sides. A refused change answers
/// "null", which the client only logs.
/// </summary>
internal static class FriendRoutes
{
    public static void Map(IEndpointRouteBuilder routes, ServerContext server)
    {
        // In these lambdas "me" is the session's user and "other" the id sent as friendUserId.
        // Both are long, so swapping them still compiles but turns the change round.
        MapChange(routes, server, "friend/applyAdd", (store, me, other) => store.AddApplication(me, other));
        MapChange(routes, server, "friend/applyDelete", (store, me, other) => store.UnlistApplication(me, other));
        MapChange(routes, server, "friend/friendAdd", (store, me, other) => store.AcceptFriend(me, other));
        MapChange(routes, server, "friend/friendDelete", (store, me, other) => store.RemoveFriend(me, other));

        routes.MapEnvelope("friend/friendSearch", (request, _) =>
        {
            if (!server.TrySession(request, out var userId))
                return Answers.MultiLogin;
            // Exact id only; oneself is not found, since nobody can befriend themselves.
            var found = ServerContext.TryParseUserId(request.Optional("friendUserId"), out var otherId) && otherId != userId
                ? server.Store.GetEntry(otherId)
                : null;
            // An id that does not parse, one's own id and an unknown id all give the same answer:
            // four empty texts and "false". The null test stands before AreFriends, so the store
            // is asked only about an entry that was found.
            return new AnswerJson()
                .Text("friendUserId", found?.UserId ?? "")
                .Text("friendPortUrl", found?.PortUrl ?? "")
                .Text("friendName", found?.Name ?? "")
                .Text("friendDesc", found?.Desc ?? "")
                .Text("isAlreadyFriend", found != null && server.Store.AreFriends(userId, otherId) ? "true" : "false")
                .ToString();
        });

        routes.MapEnvelope("friend/friendFetch", (request, _) =>
        {
            if (!server.TrySession(request, out var userId))
                return Answers.MultiLogin;
            var friends = server.Store.ListFriends(userId);
            var applications = server.Store.ListApplications(userId);
            // The lists are columns: position i in the four friend lists describes one friend, so
            // they must keep the same source and order. The four application lists pair up
            // likewise, with a length of their own.
            return new AnswerJson()
                .List("friendUserIdList", friends.Select(f => f.UserId))
                .List("friendPortUrlList", friends.Select(f => f.PortUrl))
                .List("friendNameList", friends.Select(f => f.Name))
                .List("friendDescList", friends.Select(f => f.Desc))
                .List("applyUserIdList", applications.Select(f => f.UserId))
                .List("applyPortUrlList", applications.Select(f => f.PortUrl))
                .List("applyNameList", applications.Select(f => f.Name))
                .List("applyDescList", applications.Select(f => f.Desc))
                .ToString();
        });
    }

    private static void MapChange(IEndpointRouteBuilder routes, ServerContext server, string path, Func<GameStore, long, long, bool> change)
        => routes.MapEnvelope(path, (request, _) =>
        {
            if (!server.TrySession(request, out var userId))
                return Answers.MultiLogin;
            // The id is parsed first, so an unreadable one never reaches the store; it answers
            // Null just as a change that returns false does.
            return ServerContext.TryParseUserId(request.Optional("friendUserId"), out var otherId)
                   && change(server.Store, userId, otherId)
                ? Answers.Ok
                : Answers.Null;
        });
}
