using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// The looks of a button-like widget per state, as data for the renderer: a tint multiplied into
/// its image's colour and, optionally, a sprite that replaces the image's sprite in that state.
/// </summary>
public sealed class SelectableLooks
{
    public Color Normal { get; set; } = Color.White;
    public Color Hover { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);
    public Color Pressed { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color Disabled { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public string? HoverSprite { get; set; }
    public string? PressedSprite { get; set; }
    public string? DisabledSprite { get; set; }

    public Color Tint(SelectableState state) => state switch
    {
        SelectableState.Hover => Hover,
        SelectableState.Pressed => Pressed,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    };

    /// <summary>The sprite for a state, or null to keep the image's own sprite.</summary>
    public string? Sprite(SelectableState state) => state switch
    {
        SelectableState.Hover => HoverSprite,
        SelectableState.Pressed => PressedSprite,
        SelectableState.Disabled => DisabledSprite,
        _ => null,
    };

    public SelectableLooks Clone() => (SelectableLooks)MemberwiseClone();
}
