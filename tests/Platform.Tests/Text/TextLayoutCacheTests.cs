/*
 * Builds labels on one canvas and compares the layouts they return by reference, to show that
 * labels with equal text, font size, colour and width share one layout object, while another
 * colour or width gives a different one.
 */
using Platform.Scene;
using Platform.Widgets;

namespace Platform.Tests.Text;

/// <summary>Text widgets share the layouts of equal texts, and only of equal texts.</summary>
public sealed class TextLayoutCacheTests
{
    [Fact]
    public void Two_labels_of_one_text_share_its_layout_and_any_setting_that_changes_the_lines_makes_another()
    {
        var canvas = new Canvas();
        Label Make(string text, Color color, float width)
        {
            var node = canvas.Bottom.AddChild("line");
            node.RectTransform.sizeDelta = new System.Numerics.Vector2(width, 40f);
            var label = node.AddComponent<Label>();
            label.Text = text;
            label.FontSize = 20;
            label.Color = color;
            return label;
        }

        var first = Make("走廊尽头的灯闪了一下 the lamp flickers", Color.Black, 300f);
        var same = Make("走廊尽头的灯闪了一下 the lamp flickers", Color.Black, 300f);
        var red = Make("走廊尽头的灯闪了一下 the lamp flickers", new Color(1f, 0f, 0f, 1f), 300f);
        var narrow = Make("走廊尽头的灯闪了一下 the lamp flickers", Color.Black, 120f);

        Assert.Same(first.GetLayout(), same.GetLayout());
        // Colour moves no line break, but the runs carry it, so sharing the black label's layout
        // would give the red label black runs.
        Assert.NotSame(first.GetLayout(), red.GetLayout());
        Assert.Equal(new Color(1f, 0f, 0f, 1f), red.GetLayout().Lines[0].Runs[0].Color);
        Assert.True(narrow.GetLayout().Lines.Count > first.GetLayout().Lines.Count);
    }
}
