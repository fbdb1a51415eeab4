using System.Numerics;

namespace Platform.Input;

/// <summary>A pointer event in canvas coordinates: where it is, how far it moved since the last event, and where it went down.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
