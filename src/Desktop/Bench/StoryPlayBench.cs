using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Desktop.Hosting;
using Desktop.Input;
using Desktop.Window;
using Platform;
using Game.seam;
using Game.story;
using Platform.Windows;

namespace Desktop.Bench;

/// <summary>
/// Plays the game by clicks in the real window at the display's pace (60 frames a second) and
/// measures every frame from the first decision on: the time from one frame's end to the next (what
/// the player sees), its processor-side work, and what happened in it (a click, new glyphs, page
/// uploads, pictures loaded, collections), so the frames that run long can be told apart by cause.
/// The way in is the game's own: the launcher, the policy, the sign-in with the local server and
/// the story offered. Prints a summary of the frames after the first minute (the goal's) and of
/// the slowest ones. Then the log is filled to 1,000 lines and a minute more is played, for the
/// frame work of the busiest screen.
/// </summary>
public static class StoryPlayBench
{
    public const string Mode = "story-play";

    /// <summary>Four minutes of frames: the first minute, then three measured against the goal.</summary>
    public const long DefaultFrames = 4 * 60 * 60;

    private const int FramesBetweenClicks = 30;
    private const double LongFrameSeconds = 0.025;
    private const double WarmUpSeconds = 60;
    private const double StartPatienceSeconds = 120;
    private const double StuckSeconds = 60;
    private const int LongLogLines = 1000;
    private const long LongLogFrames = 60 * 60;

    public static ScriptedMouse Mouse { get; } = new(new RaylibInputDevice());

    public static int Run(DesktopHost host, long frames, int seed)
    {
        Engine.Audio = new TimedAudio(Engine.Audio);
        // The same draws every run, so runs take the same way through the stories.
        Engine.Random = new SeededRandom(seed);
        var session = new Session(host, new StoryPlayer(host.Canvas, host.Input, seed));
        var samples = new List<FrameSample>((int)Math.Min(frames, 1_000_000));
        if (session.Play(frames, samples) is { } failure)
            return Fail(failure);
        Report(samples, session.Player, host.FrontEnd.Text.Page.GlyphsWritten);
        // The busiest screen: the story window with a long log, rebuilt at every decision.
        var log = EventManager.Instance.willShowDynDesc;
        if (log == null)
            return Fail("no story log to lengthen");
        for (int i = log.Count; i < LongLogLines; i++)
            log.Add("#R{09:05:07 2024/03/01}   第" + i.ToString(CultureInfo.InvariantCulture) + "条：走廊尽头的灯闪了一下，脚步声从楼梯间传来。");
        var longLog = new List<FrameSample>();
        if (session.Play(LongLogFrames, longLog) is { } longFailure)
            return Fail(longFailure);
        var still = longLog.Where(f => !f.Click).ToList();
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"story-play long log: lines={log.Count} (from {LongLogLines}) frames={longLog.Count} work-ms median={FrameBench.Median(longLog.Select(f => f.Work).ToList()) * 1000:0.00} still-median={FrameBench.Median(still.Select(f => f.Work).ToList()) * 1000:0.00} p95={FrameBench.Percentile(longLog.Select(f => f.Work).ToList(), 0.95) * 1000:0.00} over-25ms={longLog.Count(f => f.Interval > LongFrameSeconds)}"));
        var clicks = longLog.Where(f => f.Click).ToList();
        if (clicks.Count > 0)
            Console.Out.WriteLine(Line("long log, click frames", clicks));
        // The whole play's high-water mark: launcher, sign-in, hall, stories, the in-process server.
        using var self = Process.GetCurrentProcess();
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"story-play peak-rss-mb={self.PeakWorkingSet64 / (1024.0 * 1024.0):0}"));
        return 0;
    }

    /// <summary>The play's state across its parts: the clock, the click under way, the progress.</summary>
    private sealed class Session(DesktopHost host, StoryPlayer player)
    {
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private Counters before = Counters.Read(host);
        private double last, lastProgress, playingSince = -1;
        private int idle, clickIn, decisions;

        public StoryPlayer Player => player;

        /// <summary>Plays until <paramref name="frames"/> frames from the first decision on are in; a failure's reason, or null.</summary>
        public string? Play(long frames, List<FrameSample> into)
        {
            last = lastProgress = clock.Elapsed.TotalSeconds;
            while (into.Count < frames)
            {
                host.Step();
                // The release, three frames after the click began, runs the click's work.
                bool clicked = clickIn > 0 && --clickIn == 0;
                double now = clock.Elapsed.TotalSeconds;
                var after = Counters.Read(host);
                if (playingSince >= 0)
                    into.Add(new FrameSample(now - playingSince, now - last, host.LastFrameWorkSeconds, host.LastFrameInputSeconds, host.LastFrameDrawSeconds, clicked, after - before));
                before = after;
                last = now;
                if (host.ShouldStop)
                    return "the window closed during the play";
                if (!Mouse.Busy && ++idle >= FramesBetweenClicks && player.Next() is { } node && host.Input.ClickablePoint(node) is { } point)
                {
                    var fit = host.FrontEnd.Window.Viewport;
                    Mouse.Click(new Vector2(fit.ScreenX(point.X), fit.ScreenY(point.Y)));
                    clickIn = 3;
                    idle = 0;
                    if (player.DecisionsClicked != decisions)
                    {
                        decisions = player.DecisionsClicked;
                        lastProgress = now;
                        if (playingSince < 0)
                            playingSince = now;
                    }
                }
                // Progress is a decision taken: clicks that lead nowhere do not count.
                if (now - lastProgress > (playingSince < 0 ? StartPatienceSeconds : StuckSeconds))
                    return $"no decision for {now - lastProgress:0} s; open: {player.Describe()}";
            }
            return null;
        }
    }

    private static int Fail(string why)
    {
        Console.Out.WriteLine("story-play failed: " + why);
        return 1;
    }

    private static void Report(List<FrameSample> samples, StoryPlayer player, int glyphs)
    {
        var measured = samples.Where(s => s.Since >= WarmUpSeconds).ToList();
        var inv = CultureInfo.InvariantCulture;
        Console.Out.WriteLine(string.Create(inv,
            $"story-play seconds={samples[^1].Since:0} frames={samples.Count} decisions={player.DecisionsClicked} glyphs-on-page={glyphs} log-lines={EventManager.Instance.willShowDynDesc?.Count ?? 0}"));
        Console.Out.WriteLine(Line("all frames", samples));
        if (measured.Count == 0)
            return;
        Console.Out.WriteLine(Line("after the first minute", measured));
        // The goal's frames: those of the story screen. The way between stories (the hall, its city
        // menu) is reported beside them.
        var inStory = measured.Where(s => s.Delta.Screen == (int)ScreenViewEnum.Story).ToList();
        if (inStory.Count > 0)
            Console.Out.WriteLine(Line("in a story after the first minute", inStory));
        var between = measured.Where(s => s.Delta.Screen != (int)ScreenViewEnum.Story).ToList();
        if (between.Count > 0)
            Console.Out.WriteLine(Line("between stories after the first minute", between));
        var windows = measured.GroupBy(s => (int)((s.Since - WarmUpSeconds) / 10)).Select(g => g.Count(s => s.Interval > LongFrameSeconds)).ToList();
        var gc = GC.GetTotalPauseDuration();
        Console.Out.WriteLine(string.Create(inv,
            $"story-play over-25ms-per-10s max={windows.Max()} windows-with-any={windows.Count(c => c > 0)}/{windows.Count} gc-pause-total-ms={gc.TotalMilliseconds:0}"));
        var longOnes = measured.Where(s => s.Interval > LongFrameSeconds).ToList();
        Console.Out.WriteLine(string.Create(inv,
            $"story-play long-frames={longOnes.Count} with-click={longOnes.Count(s => s.Click)} with-new-glyphs={longOnes.Count(s => s.Delta.Glyphs > 0)} with-page-made={longOnes.Count(s => s.Delta.PageTextures > 0)} with-pictures={longOnes.Count(s => s.Delta.Pictures > 0)} with-gc0={longOnes.Count(s => s.Delta.Gen0 > 0)} with-gc1={longOnes.Count(s => s.Delta.Gen1 > 0)} with-gc2={longOnes.Count(s => s.Delta.Gen2 > 0)}"));
        foreach (var s in measured.OrderByDescending(s => s.Interval).Take(5))
            Console.Out.WriteLine(Slow("slowest frame", s));
        foreach (var s in measured.OrderByDescending(s => s.Work).Take(5))
            Console.Out.WriteLine(Slow("most work", s));
        foreach (var s in samples.Where(s => s.Since < WarmUpSeconds).OrderByDescending(s => s.Interval).Take(3))
            Console.Out.WriteLine(Slow("first minute, slowest frame", s));
        var clicks = measured.Where(s => s.Click).ToList();
        if (clicks.Count > 0)
            Console.Out.WriteLine(Line("click frames after the first minute", clicks));
    }

    private static string Slow(string what, FrameSample s)
        => string.Create(CultureInfo.InvariantCulture,
            $"story-play {what} at={s.Since:0.0}s frame={s.Interval * 1000:0.0}ms work={s.Work * 1000:0.0}ms (input={s.Input * 1000:0.0} sound={s.Delta.AudioMs:0.0} draw={s.Draw * 1000:0.0}) click={(s.Click ? 1 : 0)} glyphs={s.Delta.Glyphs} rows={s.Delta.Rows} page-made={s.Delta.PageTextures} pictures={s.Delta.Pictures} gc={s.Delta.Gen0}/{s.Delta.Gen1}/{s.Delta.Gen2} pause={s.Delta.PauseMs:0.0}ms allocated-kb={s.Delta.AllocatedBytes / 1024} screen={s.Delta.Screen} story={s.Delta.Story}");

    private static string Line(string what, List<FrameSample> frames)
    {
        var intervals = frames.Select(f => f.Interval).ToList();
        var work = frames.Select(f => f.Work).ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"story-play {what}: frames={frames.Count} frame-ms median={FrameBench.Median(intervals) * 1000:0.0} p99={FrameBench.Percentile(intervals, 0.99) * 1000:0.0} max={intervals.Max() * 1000:0.0} over-25ms={intervals.Count(i => i > LongFrameSeconds)} work-ms median={FrameBench.Median(work) * 1000:0.00} p99={FrameBench.Percentile(work, 0.99) * 1000:0.00} max={work.Max() * 1000:0.0}");
    }

    private sealed class SeededRandom(int seed) : Platform.Random.IRandomSource
    {
        private readonly Random random = new(seed);

        public double NextDouble() => random.NextDouble();
    }

    private readonly record struct FrameSample(double Since, double Interval, double Work, double Input, double Draw, bool Click, Counters Delta);

    // Screen and story are kept as they are (not as differences): where the frame was.
    private readonly record struct Counters(int Glyphs, long Rows, int PageTextures, int Pictures, int Gen0, int Gen1, int Gen2, double PauseMs, long AllocatedBytes, double AudioMs, int Screen, int Story)
    {
        public static Counters Read(DesktopHost host)
        {
            var page = host.FrontEnd.Text.Page;
            return new Counters(page.GlyphsWritten, page.RowsUploaded, page.TexturesMade, host.FrontEnd.Textures.Loads,
                GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration().TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread(), TimedAudio.Seconds * 1000, ScreenManager.InstanceOrNull?.Current ?? -1,
                EventManager.InstanceOrNull?.curStory ?? -1);
        }

        public static Counters operator -(Counters a, Counters b)
            => new(a.Glyphs - b.Glyphs, a.Rows - b.Rows, a.PageTextures - b.PageTextures, a.Pictures - b.Pictures,
                a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2, a.PauseMs - b.PauseMs, a.AllocatedBytes - b.AllocatedBytes, a.AudioMs - b.AudioMs, a.Screen, a.Story);
    }
}
