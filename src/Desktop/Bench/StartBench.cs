using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Bench;

/// <summary>
/// Marks the first drawn frame for the start-up benchmark: the driver times from launching the
/// process to reading the marker. The empty window is the yardstick: a bare Raylib-cs window with
/// one cleared frame, as small as a raylib program gets.
/// </summary>
public static class StartBench
{
    public const string Marker = "first-frame-drawn";

    public static void ReportFirstFrame()
    {
        Console.Out.WriteLine(Marker);
        Console.Out.Flush();
    }

    public static int RunEmptyWindow()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(1280, 720, "empty");
        BeginDrawing();
        ClearBackground(Color.Black);
        EndDrawing();
        ReportFirstFrame();
        CloseWindow();
        return 0;
    }
}
