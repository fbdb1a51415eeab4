using Bench.Desktop;
using Bench.ServerCommits;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>
/// BenchmarkDotNet's switcher for the in-process benchmarks; <c>--server-commits</c> instead runs the
/// measured loop against a real local game server (a latency percentile is not a BenchmarkDotNet figure),
/// <c>--desktop</c> measures the window build in processes of its own (<c>--desktop-play</c> plays
/// the stories in it), and <c>--update</c> the
/// resource update against the local server.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == ServerCommitBench.Switch)
            return ServerCommitBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == DesktopBench.Switch)
            return DesktopBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == DesktopBench.PlaySwitch)
            return DesktopBench.RunPlay(args[1..]);
        if (args.Length > 0 && args[0] == Update.UpdateBench.Switch)
            return Update.UpdateBench.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
