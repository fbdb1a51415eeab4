using System.Globalization;
using Desktop.Fixture;
using Desktop.Hosting;
using Platform.Widgets;

namespace Desktop.Bench;

/// <summary>
/// Measures the processor side of frames on the widget fixture: input, tasks, tweens, audio,
/// layout and draw submission, without the wait for the display. Half the frames hold still, half
/// scroll the list every frame (which lays the whole list out again). Prints one line of figures.
/// </summary>
public static class FrameBench
{
    public static void Run(DesktopHost host, int frames)
    {
        var list = host.Canvas.Find("Bottom/" + WidgetFixture.RootName + "/List")?.GetComponent<ScrollView>()
            ?? throw new InvalidOperationException("the frame benchmark needs the widget fixture");
        Raylib_cs.Raylib.SetTargetFPS(0); // measure work, not the wait for the next display frame
        for (int i = 0; i < 60; i++)
            host.Step(); // warm-up: glyphs, textures and the code itself
        var still = new List<double>();
        var scrolling = new List<double>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            still.Add(host.LastFrameWorkSeconds);
        }
        for (int i = 0; i < frames; i++)
        {
            list.VerticalNormalizedPosition = 1f - (i % 200) / 199f;
            host.Step();
            scrolling.Add(host.LastFrameWorkSeconds);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame-work-ms still median={Median(still) * 1000:0.000} p95={Percentile(still, 0.95) * 1000:0.000} scrolling median={Median(scrolling) * 1000:0.000} p95={Percentile(scrolling, 0.95) * 1000:0.000} drawn-nodes={host.FrontEnd.Renderer.DrawnNodes} peak-rss-mb={PeakResidentMegabytes():0.0}"));
    }

    public static double Median(List<double> values) => Percentile(values, 0.5);

    public static double Percentile(List<double> values, double fraction)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[Math.Clamp((int)Math.Round(fraction * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    /// <summary>The process's peak resident memory (Linux VmHWM), or -1 where it cannot be read.</summary>
    public static double PeakResidentMegabytes()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return -1;
        foreach (var line in File.ReadLines(status))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                var kilobytes = line["VmHWM:".Length..].Trim().Split(' ')[0];
                return double.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        return -1;
    }
}
