using System.Globalization;

namespace Desktop;

/// <summary>
/// The desktop build's own command-line options; everything else on the command line is left for
/// the settings ("--Section:Key=value").
/// </summary>
public sealed class LaunchOptions
{
    /// <summary>Save what the window shows as PNG after <see cref="Frames"/> frames, then exit.</summary>
    public string? Screenshot { get; private set; }

    /// <summary>Stop after this many frames (a screenshot defaults to a few).</summary>
    public long? Frames { get; private set; }

    /// <summary>The writable data folder, in place of the default one.</summary>
    public string? DataFolder { get; private set; }

    /// <summary>Show the widget fixture in place of the game.</summary>
    public bool Fixture { get; private set; }

    /// <summary>Rows in the widget fixture's scroll list.</summary>
    public int FixtureRows { get; private set; } = 40;

    /// <summary>Benchmark modes: "frames" measures frame work (on the widget fixture), "start" marks the start scene's first frame and exits, "empty-window" is the yardstick, "story-play" plays the stories by clicks and measures every frame.</summary>
    public string? Bench { get; private set; }

    /// <summary>The arguments that were not ours, for the settings.</summary>
    public string[] SettingArguments { get; private set; } = [];

    public static LaunchOptions Parse(string[] args)
    {
        var options = new LaunchOptions();
        var rest = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string? Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--screenshot":
                    options.Screenshot = Value();
                    break;
                case "--frames":
                    options.Frames = long.Parse(Value()!, CultureInfo.InvariantCulture);
                    break;
                case "--bench":
                    options.Bench = Value();
                    break;
                case "--data":
                    options.DataFolder = Value();
                    break;
                case "--fixture":
                    options.Fixture = true;
                    break;
                case "--fixture-rows":
                    options.FixtureRows = int.Parse(Value()!, CultureInfo.InvariantCulture);
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }
        // The frame benchmark measures the widget fixture; the start benchmark the start scene.
        if (options.Bench == "frames")
            options.Fixture = true;
        if (options.Screenshot != null)
            options.Frames ??= 5;
        options.SettingArguments = rest.ToArray();
        return options;
    }
}
