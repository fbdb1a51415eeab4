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

    /// <summary>
    /// The largest size a number of the record may have (points run 0-100, the speed is a small fraction):
    /// larger ones are refused, so the recovery's sums stay far inside the range of a decimal.
    /// </summary>
    public const double Limit = 1_000_000;

    /// <summary>Whether an insert or commit may store the value: any text that is not a number, or a number within the limit.</summary>
    public static bool IsAcceptable(string value)
        => !double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
           || Math.Abs(number) <= Limit;

    public static AdvInfoRecord Recover(AdvInfoRecord current, DateTime now)
    {
        var nowStamp = ServerContext.Stamp(now);
        // A stored number beyond the limit (an older server took any) is left as it is, like a non-number.
        if (!TryNumber(current.Purify, out var purify) || !TryNumber(current.RecoverySpeed, out var speed)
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

    private static bool TryNumber(string text, out decimal number)
        => decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && Math.Abs(number) <= (decimal)Limit;
}
