/*
 * Checks the geometry WindowLayout gives a centred window and its close button, and that its
 * helpers accept a missing node. The tests start from a window stretched over a canvas layer, let
 * WindowLayout place it, and compare world rectangles with the layer or the window.
 */
using System.Numerics;
using Game.ui.common;
using Platform.Scene;

namespace Game.Tests.ui.common;

public sealed class WindowLayoutTests
{
    /// <summary>
    /// Hands out the canvas too, so that a test can measure the layer the window lies in.
    /// </summary>
    private static RectTransform Window(out Canvas canvas)
    {
        canvas = new Canvas();
        var rect = canvas.Bottom.AddChild("window").RectTransform;
        // As an asset may leave it: stretched over the layer, pivot off-centre.
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0f, 1f);
        return rect;
    }

    [Theory]
    [InlineData(-20f)]
    [InlineData(-50f)]
    public void The_centred_panel_is_three_fifths_of_the_parent_at_its_centre_and_depth(float depth)
    {
        var self = Window(out var canvas);
        // Replaces the off-centre pivot before the layout, so the centre checks below are made
        // with a centred pivot.
        self.pivot = new Vector2(0.5f, 0.5f);
        var layer = canvas.Bottom.RectTransform.WorldRect;

        var (w, h) = WindowLayout.CentredPanel(self, depth);

        Assert.Equal((layer.width * 3 / 5, layer.height * 3 / 5), (w, h));
        Assert.Equal(new Vector2(w, h), self.rect.size);
        Assert.Equal(layer.center, self.WorldRect.center);
        Assert.Equal(depth, self.anchoredPosition3D.Z);
    }

    [Fact]
    public void The_close_button_is_a_twelfth_of_the_window_wide_just_outside_its_right_edge_level_with_its_top()
    {
        var self = Window(out _);
        self.pivot = new Vector2(0.5f, 0.5f);
        // The button's size derives from this returned width, so the window has to be laid out
        // first.
        var (w, _) = WindowLayout.CentredPanel(self, -50f);
        var button = self.Node.AddChild("closeButton").RectTransform;

        WindowLayout.CloseButton(button, w);

        var window = self.WorldRect;
        var corner = button.WorldRect;
        Assert.Equal(w / 12, corner.width, 3);
        Assert.Equal(w / 12, corner.height, 3);
        // The button's left edge meets the window's right edge, so the two touch without
        // overlapping.
        Assert.Equal(window.xMax, corner.xMin, 3);
        Assert.Equal(window.yMax, corner.yMax, 3);
    }

    [Fact]
    public void A_missing_child_is_skipped()
    {
        // Nothing is asserted: the test passes when none of these calls throws on null.
        WindowLayout.CloseButton(null, 100f);
        WindowLayout.Place(null, 1f, 1f, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.SetShown(null, true);
    }
}
