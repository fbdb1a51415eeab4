using Platform.Scene;

namespace Platform.Widgets;

/// <summary>Something drawn on a node: a colour and whether the pointer can hit it.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour as set; components above 1 count as 1 when drawn (see <see cref="Scene.Color.Clamped"/>).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// When set, the pointer hits this graphic. A hit graphic with no handler on its node or above
    /// swallows the press, which is how an invisible backdrop makes a window modal.
    /// </summary>
    public bool RaycastTarget { get; set; }
}
