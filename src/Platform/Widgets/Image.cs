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

    /// <summary>
    /// Draws the picture whole in its own proportions, as large as the rectangle allows and centred
    /// in it, instead of stretched over it (a square avatar in a wider place). Not with a border.
    /// </summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Where a picture of <paramref name="width"/> × <paramref name="height"/> is drawn inside <paramref name="area"/>.</summary>
    public Rect FitInside(Rect area, float width, float height)
    {
        if (!PreserveAspect || width <= 0f || height <= 0f || area.width <= 0f || area.height <= 0f)
            return area;
        var scale = MathF.Min(area.width / width, area.height / height);
        float w = width * scale, h = height * scale;
        return new Rect(area.x + (area.width - w) / 2, area.y + (area.height - h) / 2, w, h);
    }
}
