using System.Diagnostics;

namespace Tests.Shared;

/// <summary>
/// How the tests start a program in a process of its own. A test run started in the background of
/// a script (a CI runner, nohup, `./test.sh &`) has Ctrl-C ignored, the child inherits that, and a
/// child that ignores SIGINT is right to: so where the run ignores it, the child is started through
/// `env --default-signal=INT`, which hands it Ctrl-C's ordinary handling back. Elsewhere the program
/// starts as it is.
/// </summary>
internal static class ChildProcessStart
{
    public static ProcessStartInfo For(string program)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (InterruptIgnored())
        {
            start.FileName = "env";
            start.ArgumentList.Add("--default-signal=INT");
            start.ArgumentList.Add(program);
        }
        else
            start.FileName = program;
        return start;
    }

    /// <summary>Whether this process ignores SIGINT (bit 2 of the ignored-signal mask the kernel reports).</summary>
    private static bool InterruptIgnored()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return false;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null
            && ulong.TryParse(line["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var mask)
            && (mask & (1UL << (2 - 1))) != 0;
    }
}
