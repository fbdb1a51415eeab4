/*
 * Reads name and value pairs over built-in defaults; a repeated option keeps its last value, and
 * bad input throws ArgumentException, which ServerCommitBench.Run turns into exit code 2.
 */
using System.Globalization;

namespace Bench.ServerCommits;

/// <summary>The record-commit bench's command line: <c>--commits N --clients K --warmup W</c>.</summary>
internal sealed record ServerCommitOptions(int Commits, int Clients, int Warmup)
{
    public static ServerCommitOptions Parse(string[] args)
    {
        var options = new ServerCommitOptions(5000, 64, 1000);
        for (var i = 0; i < args.Length; i++)
        {
            // Checked before the name, so an unknown option lacking a number gets the usage text;
            // signs, spaces, 0 and overflow are refused.
            var value = i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                ? n
                : throw new ArgumentException("usage: --server-commits [--commits N] [--clients K] [--warmup W] (whole numbers above 0)");
            options = args[i] switch
            {
                "--commits" => options with { Commits = value },
                "--clients" => options with { Clients = value },
                "--warmup" => options with { Warmup = value },
                _ => throw new ArgumentException("unknown option " + args[i]),
            };
            // Skips the value, so the loop's own increment lands on the next name.
            i++;
        }
        return options;
    }
}
