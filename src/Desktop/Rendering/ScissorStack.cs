using Desktop.Window;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// Nested clipping for drawing: each pushed rectangle is cut to the one below it, so a scroll view
/// inside a scroll view shows only where both viewports overlap. Raylib has one scissor rectangle;
/// this keeps the stack and sets raylib's rectangle to the top of it.
/// </summary>
public sealed class ScissorStack
{
    private readonly List<ScreenRect> stack = new();
    private readonly Action beforeFlush;

    /// <param name="beforeFlush">Runs before each change of the clip sends the batched quads to the driver.</param>
    public ScissorStack(Action? beforeFlush = null) => this.beforeFlush = beforeFlush ?? (() => { });

    /// <summary>Off while the renderer only prepares text: the stack is kept, raylib is not told.</summary>
    public bool Applies { get; set; } = true;

    public ScreenRect Current => stack.Count == 0 ? default : stack[^1];

    public int Depth => stack.Count;

    /// <summary>True when nothing can show (the clips do not overlap).</summary>
    public bool IsEmpty => stack.Count > 0 && stack[^1].IsEmpty;

    public void Push(ScreenRect area)
    {
        var clipped = stack.Count == 0 ? area : stack[^1].Intersect(area);
        stack.Add(Snap(clipped));
        if (!Applies)
            return;
        beforeFlush();
        Apply();
    }

    public void Pop()
    {
        stack.RemoveAt(stack.Count - 1);
        if (!Applies)
            return;
        beforeFlush();
        if (stack.Count == 0)
            EndScissorMode();
        else
            Apply();
    }

    private void Apply()
    {
        var top = stack[^1];
        BeginScissorMode((int)top.X, (int)top.Y, (int)top.Width, (int)top.Height);
    }

    // Whole pixels, growing outward, so edges shared by neighbours leave no gap.
    private static ScreenRect Snap(ScreenRect r)
    {
        if (r.IsEmpty)
            return new ScreenRect(r.X, r.Y, 0f, 0f);
        float left = MathF.Floor(r.X + 0.001f), top = MathF.Floor(r.Y + 0.001f);
        float right = MathF.Ceiling(r.Right - 0.001f), bottom = MathF.Ceiling(r.Bottom - 0.001f);
        return new ScreenRect(left, top, right - left, bottom - top);
    }
}
