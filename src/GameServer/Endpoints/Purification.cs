using System.Globalization;
using GameServer.Records;

namespace GameServer.Endpoints;

/// <summary>
/// Purification points recover on the server between fetches: "recoverySpeed" points per second since
/// the last check, up to 100. Values that are not numbers are left as they are.
/// </summary>
internal static class Purification
{
    public const decimal Full = 100m;

    public static AdvInfoRecord Recover(AdvInfoRecord current, DateTime now)
    {
        var nowStamp = ServerContext.Stamp(now);
        if (!decimal.TryParse(current.Purify, NumberStyles.Float, CultureInfo.InvariantCulture, out var purify)
            || !decimal.TryParse(current.RecoverySpeed, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed)
            || !ServerContext.TryParseStamp(current.LastCheckTime, out var lastCheck))
            return current with { LastCheckTime = nowStamp };
        var seconds = (decimal)Math.Max(0, (now - lastCheck).TotalSeconds);
        if (purify < Full && speed > 0)
        {
            // In double, so an absurd speed cannot overflow; the result is capped at full anyway.
            var gain = (double)speed * (double)seconds;
            purify = gain >= (double)(Full - purify) ? Full : purify + (decimal)gain;
        }
        return current with { Purify = purify.ToString("0.####", CultureInfo.InvariantCulture), LastCheckTime = nowStamp };
    }
}
