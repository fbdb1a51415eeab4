using System.Numerics;
using Platform.Scene;

namespace Platform.Tweens;

/// <summary>Anchored-position tweens of rectangles (the story side menu's slide).</summary>
public static class RectTweens
{
    private const string Property = "anchoredPosition";

    /// <summary>Tweens the rectangle's anchored x to <paramref name="x"/>; y follows whatever sets it meanwhile.</summary>
    public static Tween AnchorPosX(this TweenRunner runner, RectTransform rect, float x, float duration)
        => runner.Start(rect, Property, () => rect.anchoredPosition, p => rect.anchoredPosition = p, new Vector2(x, 0f), duration, moveY: false);

    /// <summary>Tweens the rectangle's anchored y to <paramref name="y"/>.</summary>
    public static Tween AnchorPosY(this TweenRunner runner, RectTransform rect, float y, float duration)
        => runner.Start(rect, Property, () => rect.anchoredPosition, p => rect.anchoredPosition = p, new Vector2(0f, y), duration, moveX: false);

    /// <summary>Tweens the rectangle's anchored position to <paramref name="position"/>.</summary>
    public static Tween AnchorPos(this TweenRunner runner, RectTransform rect, Vector2 position, float duration)
        => runner.Start(rect, Property, () => rect.anchoredPosition, p => rect.anchoredPosition = p, position, duration);
}
