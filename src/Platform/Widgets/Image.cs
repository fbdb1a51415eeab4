using Platform.Scene;

namespace Platform.Widgets;

/// <summary>A picture, loaded by the host from a resource path, tinted by the colour; no sprite draws a plain colour block.</summary>
public sealed class Image : Graphic
{
    public Image() => RaycastTarget = true;

    /// <summary>The sprite's resource path (extension-less), or null for a plain colour block.</summary>
    public string? Sprite { get; set; }

    /// <summary>A picture from bytes (a download); when set it is shown instead of <see cref="Sprite"/>.</summary>
    public Picture? Picture { get; set; }
}
