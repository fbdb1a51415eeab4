using System.Numerics;
using Platform.Input;

namespace Desktop.Input;

/// <summary>What the devices reported during one frame, in window pixels.</summary>
public sealed class InputFrame
{
    public Vector2 Pointer { get; set; }

    /// <summary>The primary button is held at the end of the frame.</summary>
    public bool ButtonDown { get; set; }

    public bool ButtonPressed { get; set; }

    public bool ButtonReleased { get; set; }

    /// <summary>Wheel movement this frame (positive y rolls away from the user, i.e. scrolls up).</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>Characters typed this frame, as codepoints, in order.</summary>
    public List<int> Characters { get; } = new();

    /// <summary>Editing keys pressed (or repeated while held) this frame, in order.</summary>
    public List<Key> Keys { get; } = new();

    public void Clear()
    {
        ButtonPressed = ButtonReleased = false;
        Wheel = Vector2.Zero;
        Characters.Clear();
        Keys.Clear();
    }
}
