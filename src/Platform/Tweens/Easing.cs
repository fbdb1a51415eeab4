/*
 * Turns a tween's time fraction into eased progress by pure arithmetic, with no state between
 * calls.
 */
namespace Platform.Tweens;

/// <summary>Evaluates an <see cref="Ease"/> at a time fraction in [0, 1].</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        // Out-of-range fractions land on the curve's ends, so 1.2 counts as 1.
        t = Math.Clamp(t, 0f, 1f);
        // Linear and undefined values fall through to t. InOutQuad at 0.75 gives 1 - 0.5²/2 =
        // 0.875.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.InOutSine or Ease.Flash => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            _ => t,
        };
    }
}
