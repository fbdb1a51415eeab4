using System.Diagnostics;
using System.Numerics;
using Platform.Scene;
using static Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// Real input through the X server (xdotool's test extension): the window receives the same events
/// a mouse and keyboard would send, and raylib polls them as it does in play. Chinese characters
/// are first mapped onto spare keycodes (xmodmap), as a keyboard layout would have them, because
/// xdotool's own on-the-fly remapping is undone before raylib's next poll reads the key.
/// </summary>
public static class XInput
{
    private const int FirstSpareKeycode = 200;

    /// <summary>Where a canvas point is on the X screen (window thread).</summary>
    public static Vector2 ScreenPoint(WindowFixture fixture, Vector2 canvasPoint)
    {
        var inWindow = fixture.FrontEnd.Window.Viewport.ToWindow(canvasPoint);
        return GetWindowPosition() + inWindow;
    }

    /// <summary>The centre of a node on the X screen (window thread).</summary>
    public static Vector2 ScreenPoint(WindowFixture fixture, Node node)
        => ScreenPoint(fixture, node.RectTransform.WorldRect.center);

    public static void MoveTo(Vector2 screen) => Tool("xdotool", "mousemove", Coordinate(screen.X), Coordinate(screen.Y));

    public static void ButtonDown(int button = 1) => Tool("xdotool", "mousedown", button.ToString());

    public static void ButtonUp(int button = 1) => Tool("xdotool", "mouseup", button.ToString());

    /// <summary>A wheel notch: button 4 turns away from the player (up), 5 towards (down).</summary>
    public static void WheelClick(int button) => Tool("xdotool", "click", button.ToString());

    public static void KeyDown(string keysym) => Tool("xdotool", "keydown", keysym);

    public static void KeyUp(string keysym) => Tool("xdotool", "keyup", keysym);

    /// <summary>Maps each non-ASCII character of <paramref name="text"/> onto a spare keycode.</summary>
    public static void MapCharacters(string text)
    {
        var args = new List<string>();
        int keycode = FirstSpareKeycode;
        foreach (var rune in text.EnumerateRunes().Distinct())
        {
            if (rune.Value < 0x80)
                continue;
            args.Add("-e");
            args.Add($"keycode {keycode++} = U{rune.Value:X4}");
        }
        if (args.Count > 0)
            Tool("xmodmap", args.ToArray());
    }

    /// <summary>The keysym xdotool presses for a character.</summary>
    public static string Keysym(System.Text.Rune rune) => rune.Value < 0x80 && char.IsLetterOrDigit((char)rune.Value)
        ? ((char)rune.Value).ToString()
        : $"U{rune.Value:X4}";

    private static string Coordinate(float value) => ((int)MathF.Round(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Tool(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start");
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {errors}");
    }
}
