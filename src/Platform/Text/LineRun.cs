using Platform.Scene;

namespace Platform.Text;

/// <summary>A piece of a line in one colour and weight, <see cref="X"/> from the line's left edge.</summary>
public readonly record struct LineRun(string Text, Color Color, bool Bold, float X, float Width);
