using System.Numerics;
using System.Text;
using Platform.Input;
using Platform.Scene;

namespace Desktop.Input;

/// <summary>
/// Hands one frame of device input to the dispatcher, in canvas coordinates: pointer moves,
/// presses and releases, the wheel, typed text and editing keys. A press in a letterbox bar reaches
/// nothing; a release always ends the press it belongs to, wherever the pointer went.
/// </summary>
public sealed class InputPump
{
    private Vector2? lastPointer;

    public void Dispatch(InputFrame frame, CanvasFit fit, InputDispatcher input)
    {
        var point = fit.ToCanvas(frame.Pointer);
        if (lastPointer != frame.Pointer)
        {
            input.PointerMove(point);
            lastPointer = frame.Pointer;
        }
        if (frame.ButtonPressed && fit.IsOnCanvas(point))
            input.PointerDown(point);
        if (frame.ButtonReleased && input.IsPressed)
            input.PointerUp(point);
        if (frame.Wheel.Y != 0f && fit.IsOnCanvas(point))
            input.Wheel(point, frame.Wheel.Y);
        if (frame.Characters.Count > 0)
        {
            var text = new StringBuilder();
            foreach (var codepoint in frame.Characters)
                text.Append(char.ConvertFromUtf32(codepoint));
            input.TextInput(text.ToString());
        }
        foreach (var key in frame.Keys)
            input.KeyDown(key);
    }
}
