using System.Numerics;
using Desktop.Input;

namespace Desktop.Bench;

/// <summary>
/// The play benchmark's mouse: a click is a move to the point, a press a frame later and a release
/// the frame after, as raylib reports a real one, so it goes through the same pump, hit-testing and
/// frame step as the player's. The keyboard and the window's own events still come from raylib.
/// </summary>
public sealed class ScriptedMouse : IInputDevice
{
    private readonly IInputDevice real;
    private Vector2 pointer;
    private int step = -1;

    public ScriptedMouse(IInputDevice real) => this.real = real;

    /// <summary>True while a click is under way.</summary>
    public bool Busy => step >= 0;

    /// <summary>Starts a click at a window point (pixels, y down).</summary>
    public void Click(Vector2 windowPoint)
    {
        pointer = windowPoint;
        step = 0;
    }

    public void Poll(InputFrame frame)
    {
        real.Poll(frame);
        frame.Pointer = pointer;
        frame.ButtonPressed = step == 1;
        frame.ButtonDown = step == 1;
        frame.ButtonReleased = step == 2;
        frame.Wheel = Vector2.Zero;
        if (step >= 0)
            step = step == 2 ? -1 : step + 1;
    }
}
