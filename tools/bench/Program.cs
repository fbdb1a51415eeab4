using Bench.ServerCommits;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>
/// BenchmarkDotNet's switcher for the in-process benchmarks; <c>--server-commits</c> instead runs the
/// measured loop against a real local game server (a latency percentile is not a BenchmarkDotNet figure).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == ServerCommitBench.Switch)
            return ServerCommitBench.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
