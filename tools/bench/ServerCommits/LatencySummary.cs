/*
 * Turns the Stopwatch ticks of one run into a rate and latencies in milliseconds, judges them
 * against a goal and formats them as a Markdown row whose cells follow Header's columns.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bench.ServerCommits;

/// <summary>Throughput and latency percentiles (nearest rank) of one measured run of requests.</summary>
internal sealed record LatencySummary(string Name, int Requests, double Seconds, double P50Ms, double P90Ms, double P99Ms, double MaxMs)
{
    public double PerSecond => Requests / Seconds;

    /// <summary>
    /// elapsedTicks is the run's wall time, not the sum of the latencies, since concurrent commits
    /// overlap.
    /// </summary>
    public static LatencySummary Of(string name, IReadOnlyList<long> latencyTicks, long elapsedTicks)
    {
        var sorted = latencyTicks.Order().ToArray();
        double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
        // The 1-based rank less one is the index: for 50 samples p99 gives ceil(49.5) = 50, index
        // 49. An empty list throws, as Clamp's maximum would be -1.
        double Percentile(double p) => Ms(sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)]);
        return new(name, sorted.Length, elapsedTicks / (double)Stopwatch.Frequency,
            Percentile(0.50), Percentile(0.90), Percentile(0.99), Ms(sorted[^1]));
    }

    public bool MeetsGoal(double minPerSecond, double maxP99Ms) => PerSecond >= minPerSecond && P99Ms <= maxP99Ms;

    public static string Header => "| run | commits | per second | p50 | p90 | p99 | max |\n| --- | ---: | ---: | ---: | ---: | ---: | ---: |";

    public string Row => string.Create(CultureInfo.InvariantCulture,
        $"| {Name} | {Requests} | {PerSecond:F0} | {P50Ms:F2} ms | {P90Ms:F2} ms | {P99Ms:F2} ms | {MaxMs:F2} ms |");
}
