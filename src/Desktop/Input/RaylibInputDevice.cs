using Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Input;

/// <summary>
/// Reads raylib's devices once per frame (raylib gathers the window system's events while the
/// previous frame ends). Keys are taken from raylib's queue of presses, which keeps a press even
/// when its release arrived in the same frame; characters from its queue of typed codepoints, so
/// Chinese entered through an input method arrives whole.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private static readonly (KeyboardKey Raylib, Key Key)[] EditKeys =
    {
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.Escape, Key.Escape),
    };

    public void Poll(InputFrame frame)
    {
        frame.Clear();
        frame.Pointer = GetMousePosition();
        frame.ButtonDown = IsMouseButtonDown(MouseButton.Left);
        frame.ButtonPressed = IsMouseButtonPressed(MouseButton.Left);
        frame.ButtonReleased = IsMouseButtonReleased(MouseButton.Left);
        frame.Wheel = GetMouseWheelMoveV();

        for (int codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            if (codepoint >= 0x20 && codepoint != 0x7F && codepoint <= 0x10FFFF && !(codepoint is >= 0xD800 and <= 0xDFFF))
                frame.Characters.Add(codepoint);
        }
        for (int pressed = GetKeyPressed(); pressed != 0; pressed = GetKeyPressed())
        {
            if (TryMap((KeyboardKey)pressed, out var key))
                frame.Keys.Add(key);
        }
        // Holding a key repeats it; the queue above has only the first press.
        foreach (var (raylibKey, key) in EditKeys)
        {
            if (IsKeyPressedRepeat(raylibKey))
                frame.Keys.Add(key);
        }
    }

    private static bool TryMap(KeyboardKey raylibKey, out Key key)
    {
        foreach (var (candidate, mapped) in EditKeys)
        {
            if (candidate == raylibKey)
            {
                key = mapped;
                return true;
            }
        }
        key = default;
        return false;
    }
}
