using System.Globalization;
using GameServer.Envelope;
using GameServer.Records;

namespace GameServer.Endpoints;

/// <summary>
/// The quick-story and advertisement-box gates, their stamps, and the account cancellation. A gate is
/// open when its period has passed since its stamp; answering "true" restarts the period from now.
/// "timeGap" is the time left as "HH:mm:ss" (hours may pass 24 for a long period).
/// </summary>
internal static class HallGateRoutes
{
    public static void Map(IEndpointRouteBuilder routes, ServerContext server)
    {
        routes.MapEnvelope("hall/storyQuickInsert", (request, _) =>
        {
            if (!server.TrySession(request, out var userId))
                return Answers.MultiLogin;
            var stamps = RecordJson.ListFromText(request.Required("storyQuick"), "storyQuick");
            if (!stamps.All(ServerContext.IsStamp))
                throw new MalformedRequestException("storyQuick holds a text that is not a time stamp");
            server.Store.AppendStoryStamps(userId, stamps);
            return Answers.Ok;
        });

        routes.MapEnvelope("hall/storyQuick", (request, _) =>
        {
            if (!server.TrySession(request, out var userId))
                return Answers.MultiLogin;
            var storyId = request.Optional("storyid");
            if (!int.TryParse(storyId, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                return Gate(false, "");
            var now = server.Now;
            var gap = TimeSpan.Zero;
            var stamp = server.Store.TakeStoryStamp(userId, index, s => Decide(s, now, server.Options.QuickStoryPeriod, out gap));
            return stamp == null ? Gate(false, "") : Gate(gap <= TimeSpan.Zero, gap);
        });

        routes.MapEnvelope("hall/advBoxInsert", (request, _) =>
        {
            if (!server.TrySession(request, out var userId))
                return Answers.MultiLogin;
            var stamp = request.Required("advBoxInitTim");
            if (!ServerContext.IsStamp(stamp))
                throw new MalformedRequestException("advBoxInitTim is not a time stamp");
            server.Store.SetAdvBoxStamp(userId, stamp);
            return Answers.Ok;
        });

        routes.MapEnvelope("hall/advBoxGet", (request, _) =>
        {
            if (!server.TrySession(request, out var userId))
                return Answers.MultiLogin;
            var now = server.Now;
            var gap = TimeSpan.Zero;
            var stamp = server.Store.TakeAdvBoxStamp(userId, s => Decide(s, now, server.Options.AdvBoxPeriod, out gap));
            return stamp == null ? Gate(false, "") : Gate(gap <= TimeSpan.Zero, gap);
        });

        routes.MapEnvelope("hall/accountCancellation", (request, _) =>
        {
            if (!server.TrySession(request, out var userId))
                return Answers.MultiLogin;
            server.Store.DeleteAccount(userId);
            server.Log.LogInformation("account {UserId} cancelled", userId);
            return Answers.Ok;
        });
    }

    /// <summary>Answers the new stamp (now) when the gate is open, null otherwise; <paramref name="gap"/> is the time left.</summary>
    internal static string? Decide(string stamp, DateTime now, TimeSpan period, out TimeSpan gap)
    {
        // A stamp that does not read as a time counts as long past: the gate opens and the stamp is mended.
        gap = ServerContext.TryParseStamp(stamp, out var since) ? since + period - now : TimeSpan.Zero;
        return gap <= TimeSpan.Zero ? ServerContext.Stamp(now) : null;
    }

    private static string Gate(bool open, TimeSpan gap) => Gate(open, open ? "00:00:00" : TimeGap(gap));

    private static string Gate(bool open, string timeGap)
        => new AnswerJson().Text("isItTime", open ? "true" : "false").Text("timeGap", timeGap).ToString();

    /// <summary>Whole seconds left, rounded up so a closed gate never shows "00:00:00".</summary>
    internal static string TimeGap(TimeSpan gap)
    {
        var seconds = (long)Math.Ceiling(gap.TotalSeconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}");
    }
}
