/*
 * Drives TweenRunner by hand with fixed time steps, so delays, easing, takeover and completion can
 * be checked without a real clock. A tween reads and writes its value through a getter and a
 * setter, or through AnchorPosX for a RectTransform, and Step advances it. Every test has a runner
 * of its own, so no tween carries over.
 */
using System.Numerics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public sealed class TweenRunnerTests
{
    private sealed class Box
    {
        public Vector2 Position;
    }

    private readonly TweenRunner runner = new();

    /// <summary>
    /// With moveY false the 0 in the target's Y is ignored: a box that starts at Y 7 still has 7
    /// halfway through.
    /// </summary>
    private Tween MoveX(Box box, float to, float duration)
        => runner.Start(box, "anchoredPosition", () => box.Position, p => box.Position = p, new Vector2(to, 0), duration, moveY: false);

    [Fact]
    public void A_tween_waits_its_delay_then_eases_to_its_target_and_completes_once()
    {
        var box = new Box { Position = new Vector2(0, 7) };
        var completions = 0;
        MoveX(box, 100, 0.1f).SetDelay(0.05f).SetEase(Ease.Linear).OnComplete(() => completions++);

        // The first step only uses up the 0.05 delay. The second covers half of the 0.1 duration,
        // so X is 50; the third ends the tween, and the fourth would reveal a second completion.
        runner.Step(0.05f);
        Assert.Equal(0f, box.Position.X);
        runner.Step(0.05f);
        Assert.Equal(50f, box.Position.X, 3);
        Assert.Equal(7f, box.Position.Y);
        runner.Step(0.05f);
        runner.Step(0.05f);
        Assert.Equal(100f, box.Position.X);
        Assert.Equal(1, completions);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void A_new_tween_of_the_same_target_takes_over_from_where_the_old_one_got_to()
    {
        var box = new Box();
        MoveX(box, 100, 0.1f).SetEase(Ease.Linear);
        runner.Step(0.05f);
        // X is 50 here, so the new target is -50. Had the first tween stayed alive, it would go on
        // pulling X towards 100.
        var second = MoveX(box, box.Position.X - 100, 0.1f).SetEase(Ease.Flash);
        runner.Step(0.1f);

        Assert.Equal(-50f, box.Position.X, 3);
        Assert.False(second.IsActive);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.Flash)]
    public void Every_easing_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void A_throwing_completion_is_contained()
    {
        var box = new Box();
        // A zero duration ends on the first step, and the exception must not leave Step, or the
        // test would fail there.
        MoveX(box, 10, 0f).OnComplete(() => throw new InvalidOperationException("boom"));
        runner.Step(0.02f);
        Assert.Equal(10f, box.Position.X);
    }
}

public sealed class RectTweenTests
{
    [Fact]
    public void A_side_menu_slide_moves_the_anchored_x_within_its_duration_and_keeps_y_and_depth()
    {
        var rect = new Platform.Scene.Node("slideSetting").RectTransform;
        rect.anchoredPosition3D = new Vector3(-100, 40, -2);
        var runner = new TweenRunner();

        runner.AnchorPosX(rect, rect.anchoredPosition.X + 240, 0.1f).SetEase(Ease.Flash);
        // Six steps of 1/60 make up the 0.1 duration, and the exact comparison needs X to land on
        // -100 + 240 = 140.
        for (var frame = 0; frame < 6; frame++)
            runner.Step(1f / 60f);

        Assert.Equal(new Vector3(140, 40, -2), rect.anchoredPosition3D);
    }
}
