using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// A picture, loaded by the host from a resource path, tinted by the colour and drawn stretched over
/// the rectangle, or nine-sliced by its <see cref="Border"/>; no sprite draws a plain colour block.
/// </summary>
public sealed class Image : Graphic
{
    public Image() => RaycastTarget = true;

    /// <summary>The sprite's resource path (extension-less), or null for a plain colour block.</summary>
    public string? Sprite { get; set; }

    /// <summary>A picture from bytes (a download); when set it is shown instead of <see cref="Sprite"/>.</summary>
    public Picture? Picture { get; set; }

    /// <summary>
    /// The nine-slice border (texture pixels; the button looks' sprites share it). A rectangle
    /// narrower or lower than two borders scales them down in proportion.
    /// </summary>
    public SliceBorder Border { get; set; }
}
