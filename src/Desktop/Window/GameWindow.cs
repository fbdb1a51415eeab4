using Platform.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Window;

/// <summary>
/// The one native window: resizable, 1280 x 720 at first, synchronised to the display at 60 frames a
/// second. Raylib keeps its window in process-wide state, so there is at most one open at a time.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int TargetFps = 60;

    private static bool anyOpen;
    private bool open;

    public GameWindow(string title, int width = DefaultWidth, int height = DefaultHeight, bool hidden = false)
    {
        if (anyOpen)
            throw new InvalidOperationException("a window is already open");
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (hidden)
            flags |= ConfigFlags.HiddenWindow;
        SetConfigFlags(flags);
        InitWindow(width, height, title);
        if (!IsWindowReady())
            throw new InvalidOperationException("the window could not be opened (is a display available?)");
        open = anyOpen = true;
        SetWindowMinSize(320, 180);
        SetTargetFPS(TargetFps);
        // Escape belongs to the game, not to closing the window.
        SetExitKey(KeyboardKey.Null);
    }

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    public bool CloseRequested => WindowShouldClose();

    /// <summary>The canvas's place in the window as it is sized now.</summary>
    public CanvasFit Viewport => CanvasFit.For(GetScreenWidth(), GetScreenHeight());

    public void Resize(int width, int height) => SetWindowSize(width, height);

    public void Dispose()
    {
        if (!open)
            return;
        CloseWindow();
        open = anyOpen = false;
    }
}
