/*
 * Compares the layout a label reports for another size or wrapping with the one it gets once
 * really set so, and counts layout passes to see which setters cause one. Layout is done on
 * reading: after a setter that changes something, the next read of WorldRect runs the pass that is
 * due.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Text;
using Platform.Widgets;

namespace Platform.Tests.Widgets;

/// <summary>A label's lines asked for other settings, and what a setter costs the tree.</summary>
public sealed class LabelLayoutTests
{
    private const string Name = "Old Medical Book 古老的医学书";

    private static Label Make(Canvas canvas)
    {
        var node = canvas.Bottom.AddChild("name");
        node.RectTransform.sizeDelta = new Vector2(130f, 34f);
        var label = node.AddComponent<Label>();
        label.Text = Name;
        label.FontSize = 22;
        label.Wrap = false;
        return label;
    }

    [Theory]
    [InlineData(22, false)]
    [InlineData(22, true)]
    [InlineData(16, false)]
    [InlineData(13, true)]
    [InlineData(0, true)]
    public void The_lines_asked_for_a_size_and_wrapping_are_the_lines_the_label_has_once_set_so(int fontSize, bool wrap)
    {
        var label = Make(new Canvas());
        // Asking must leave the label itself at size 22 without wrapping, which is checked before
        // the setters run.
        var asked = label.LayoutAt(fontSize, wrap);
        Assert.Equal((22, false), (label.FontSize, label.Wrap));

        label.FontSize = fontSize;
        label.Wrap = wrap;

        // The very same object is expected, not just equal lines, so a caller that asks first and
        // then sets gets the layout it already has.
        Assert.Same(label.GetLayout(), asked);
    }

    [Fact]
    public void Setting_a_label_to_what_it_already_has_lays_out_nothing_again()
    {
        var canvas = new Canvas();
        var label = Make(canvas);
        var passes = canvas.Bottom.AddChild("counter").AddComponent<LayoutPasses>();
        // Runs the pass still due from building the tree, so the count taken next is a settled
        // baseline.
        _ = label.Node.RectTransform.WorldRect;
        var before = passes.Count;

        label.Text = label.Text;
        label.FontSize = label.FontSize;
        label.Wrap = label.Wrap;
        label.RichText = label.RichText;
        label.Bold = label.Bold;
        label.HangingIndentCharacters = label.HangingIndentCharacters;
        _ = label.Node.RectTransform.WorldRect;
        Assert.Equal(before, passes.Count);

        // A real change, from 22 to 20, must cost exactly one pass; it also proves that the
        // counter would have noticed one above.
        label.FontSize = 20;
        _ = label.Node.RectTransform.WorldRect;
        Assert.Equal(before + 1, passes.Count);
    }

    // Arranged once in every layout pass of its tree.
    private sealed class LayoutPasses : Component, ILayoutParticipant
    {
        public int Count { get; private set; }

        /// <summary>
        /// Drives no children and offers no preferred size, so the counter watches the passes
        /// without shaping the layout.
        /// </summary>
        bool ILayoutParticipant.DrivesChildren => false;

        void ILayoutParticipant.Arrange(Rect own, LayoutContext context) => Count++;

        (float Width, float Height)? ILayoutParticipant.PreferredSize(float width, LayoutContext context) => null;
    }
}
