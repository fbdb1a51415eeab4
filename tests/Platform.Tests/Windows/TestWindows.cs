/*
 * Supplies the windows, messages and host start-up that the window and screen tests share. Traced
 * windows write each hook to the static Trace list, and tests compare that list with the calls
 * they expect. WindowHost.Start empties the list and then starts a host that knows just the given
 * types, so a test must name each window or screen it wants to use. The list is static, so entries
 * stay until someone clears them.
 */
using Platform.Hosting;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Platform.Tests.Windows;

/// <summary>What the fixture windows were called with, in order.</summary>
internal static class Trace
{
    public static readonly List<string> Calls = new();

    public static void Add(string call) => Calls.Add(call);
}

internal sealed class Ping(int number) : WindowMessage
{
    public int Number { get; } = number;

    public override string ToString() => "Ping" + Number;
}

/// <summary>
/// No traced window has a handler for this message, so sending it leaves no entry.
/// </summary>
internal sealed class Other : WindowMessage;

/// <summary>A window that records every hook; <see cref="Tag"/> names it in the trace.</summary>
internal abstract class TracedWindow : Window
{
    protected TracedWindow(string assetPath)
        : base(assetPath)
    {
    }

    public abstract string Tag { get; }

    public bool ThrowInOpen { get; set; }

    public override void Init() => Trace.Add(Tag + ".Init");

    public override void Open(WindowMessage? msg)
    {
        // Throws before the base call and before tracing, so a failed opening leaves no "Open"
        // entry.
        if (ThrowInOpen)
            throw new InvalidOperationException("open failed");
        base.Open(msg);
        Trace.Add($"{Tag}.Open({msg?.ToString() ?? "null"})");
    }

    public override void Close()
    {
        // The base call runs first, so whatever it sets off, such as reopening another window, is
        // traced ahead of this window's own "Close".
        base.Close();
        Trace.Add(Tag + ".Close");
    }

    public override void Destroy() => Trace.Add(Tag + ".Destroy");

    /// <summary>
    /// Has no caller here and no attribute; the window layer delivers messages of this type to it.
    /// </summary>
    private void onPing(Ping ping) => Trace.Add($"{Tag}.{ping}");

    [OnClick("closeButton")]
    private void closeButtonOnClick() => Close();
}

[Window(1, "Layouts/Test/Panel")]
internal sealed class WindowA(string assetPath) : TracedWindow(assetPath)
{
    public override string Tag => "A";
}

[Window(2, "Layouts/Test/Panel")]
internal sealed class WindowB(string assetPath) : TracedWindow(assetPath)
{
    public override string Tag => "B";
}

[Window(3, "Layouts/Test/Panel")]
internal sealed class WindowC(string assetPath) : TracedWindow(assetPath)
{
    public override string Tag => "C";
}

[Window(4, "Layouts/Test/Panel")]
internal sealed class WindowD(string assetPath) : TracedWindow(assetPath)
{
    public override string Tag => "D";
}

/// <summary>A window whose handlers name a path the panel lacks and a child that is no button.</summary>
[Window(5, "Layouts/Test/Panel")]
internal sealed class UnboundHandlersWindow(string assetPath) : Window(assetPath)
{
    public int Closes { get; private set; }

    [OnClick("noSuchButton")]
    private void noSuchButtonOnClick() => Trace.Add("noSuchButton");

    [OnClick("title")]
    private void titleOnClick() => Trace.Add("title");

    [OnClick("closeButton")]
    private void closeButtonOnClick() => Closes++;
}

/// <summary>Starts a headless host over the fixture windows with the fixture layouts as a resource root.</summary>
internal static class WindowHost
{
    public static string FixtureRoot => Path.Combine(AppContext.BaseDirectory, "Windows", "Fixtures");

    public static HeadlessHost Start(params Type[] types)
    {
        // Cleared before the start, not after it, so that calls made during start-up, such as
        // entering screen 0, remain visible to the test.
        Trace.Calls.Clear();
        var options = new HostOptions();
        options.ExtraResourceRoots.Add(FixtureRoot);
        return HeadlessHost.StartWith(types, options);
    }

    public static WindowManager Windows => WindowManager.Instance;
}
