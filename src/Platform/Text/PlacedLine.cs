namespace Platform.Text;

/// <summary>A line placed in canvas coordinates: <see cref="X"/> is its left edge, <see cref="Top"/> its top edge (y up).</summary>
public readonly record struct PlacedLine(TextLine Line, float X, float Top);
