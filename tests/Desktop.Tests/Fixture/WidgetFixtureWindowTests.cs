/*
 * Drives the widget fixture with X pointer and key events and checks widget state, label texts and
 * screenshot pixels. A test shows the fixture, runs some frames, sends input through XInput, then
 * runs frames again until the widgets have reacted. Work on widgets and frames goes through
 * window.Run, while most input is sent between those calls. The window is shared with the other
 * tests of the collection, so Dispose puts its size back.
 */
using System.Numerics;
using Desktop.Fixture;
using Desktop.Rendering;
using Desktop.Window;
using Platform.Scene;
using Platform.Widgets;

namespace Desktop.Tests.Fixture;

/// <summary>The widget fixture in the real window, driven by real X input events.</summary>
[Collection(WindowCollection.Name)]
public sealed class WidgetFixtureWindowTests(WindowFixture window) : IDisposable
{
    /// <summary>
    /// Frames to run after input when there is no single condition to wait for.
    /// </summary>
    private const int Settle = WindowFixture.ClickSettleFrames;

    [Fact]
    public void Chinese_and_English_texts_both_show_glyphs()
    {
        // The shot, the viewport and the rectangles are taken in one Run with no frame between
        // them, so the areas measured below match the picture.
        var (shot, fit, english, chinese, row) = window.Run(() =>
        {
            var fixture = window.ShowFixture();
            window.RunFrames(3);
            var rowLabel = fixture.List.Content!.Find("Row3/Text")!;
            return (Screenshot.Capture(TestPaths.Screenshot("widget-fixture")), window.FrontEnd.Window.Viewport,
                fixture.EnglishTitle.Node.RectTransform.WorldRect, fixture.ChineseTitle.Node.RectTransform.WorldRect,
                rowLabel.RectTransform.WorldRect);
        });
        // Only the alpha of white is kept; red, green and blue are replaced by the background's.
        var background = Convert(Platform.Scene.Color.White) with { R = 27, G = 31, B = 44 };
        // The titles: English starts at the left; the Chinese one is all CJK.
        Assert.True(Ink(shot, fit, english, background) > 800, "no English glyphs");
        Assert.True(Ink(shot, fit, chinese, background) > 800, "no Chinese glyphs");
        // A list row mixes both scripts on one line: its left part is "Row 3", further right "第3行".
        var rowBackground = new Raylib_cs.Color(46, 53, 73, 255);
        Assert.True(Ink(shot, fit, row with { width = 80f }, rowBackground) > 60, "no Latin glyphs in the row");
        // Looks at canvas units 110 to 170 from the row's left edge, clear of the first 80
        // measured for the Latin part.
        Assert.True(Ink(shot, fit, row with { x = row.x + 110f, width = 60f }, rowBackground) > 60, "no CJK glyphs in the row");
        // Between the two title lines there is nothing but background.
        var gap = new Rect(english.x, chinese.yMax + 1f, english.width, english.yMin - chinese.yMax - 2f);
        Assert.True(gap.height <= 0f || Ink(shot, fit, gap, background) < 40);
    }

    [Fact]
    public void A_real_mouse_click_runs_the_button_handler_and_shows_the_pressed_look()
    {
        var fixture = window.Run(() => { var f = window.ShowFixture(); window.RunFrames(2); return f; });
        var button = window.Run(() => XInput.ScreenPoint(window, fixture.StartButton.Node));
        XInput.MoveTo(button);
        window.Run(() => window.RunFrames(Settle));
        Assert.True(window.Run(() => fixture.StartButton.IsHovered), "hover not seen");

        XInput.ButtonDown();
        // The button is still held down when this shot is taken; a press that never showed would
        // fail the brightness comparison below.
        var pressed = window.Run(() =>
        {
            window.RunUntil(() => fixture.StartButton.IsPressed);
            window.RunFrames(2);
            return Screenshot.Capture(TestPaths.Screenshot("button-pressed"));
        });
        Assert.Equal(0, window.Run(() => fixture.Clicks)); // a click is press and release
        XInput.ButtonUp();
        Assert.True(window.Run(() => window.RunUntil(() => fixture.Clicks == 1)), "the click did not arrive");
        // The pointer has not moved, so this shot shows the button hovered, not idle.
        var released = window.Run(() => { window.RunFrames(2); return Screenshot.Capture(); });

        Assert.Equal("Clicked 1 times · 点击了1次", window.Run(() => fixture.ClickCount.Text));
        // The pressed tint darkens the button; hovering (tint above 1, held to 1) does not.
        var probe = ProbePoint(fixture.StartButton.Node, new Vector2(-100f, 0f));
        // Brightness is a sum of three channels, so 40 is about 13 steps in each.
        Assert.True(Brightness(pressed, probe) < Brightness(released, probe) - 40,
            $"pressed {Brightness(pressed, probe)} vs released {Brightness(released, probe)}");
    }

    [Fact]
    public void A_disabled_button_ignores_the_mouse()
    {
        var fixture = window.Run(() => { var f = window.ShowFixture(); window.RunFrames(2); return f; });
        bool handled = false;
        window.Run(() => fixture.DisabledButton.OnClick.AddListener(() => handled = true));
        window.ClickAt(() => XInput.ScreenPoint(window, fixture.DisabledButton.Node));
        // A click that is ignored gives nothing to wait for, so a fixed number of frames gives a
        // wrongly handled one time to show up.
        window.Run(() => window.RunFrames(Settle));
        Assert.False(handled);
    }

    [Fact]
    public void Chinese_typed_on_the_keyboard_goes_into_the_input_field()
    {
        const string typed = "张三";
        var fixture = window.Run(() => { var f = window.ShowFixture(); window.RunFrames(2); return f; });
        // Maps the characters of the whole test before the first key, including the one typed only
        // in the later edit.
        XInput.MapCharacters(typed + "四");
        window.ClickAt(() => XInput.ScreenPoint(window, fixture.NameField.Node));
        // Focus has to come first, as keys sent before it would not reach the field.
        Assert.True(window.Run(() => window.RunUntil(() => fixture.NameField.IsFocused)), "the field did not take focus");

        TypeKeys(typed);
        Assert.True(window.Run(() => window.RunUntil(() => fixture.NameField.Text == typed)), $"typed: '{window.Run(() => fixture.NameField.Text)}'");
        // Removes the last character, leaving "张", so the next key makes "张四".
        TypeKeys("BackSpace");
        TypeKeys("四");
        Assert.True(window.Run(() => window.RunUntil(() => fixture.NameField.Text == "张四")), $"edited: '{window.Run(() => fixture.NameField.Text)}'");
        window.Run(() => { window.RunFrames(2); Screenshot.Capture(TestPaths.Screenshot("input-typing")); });
        TypeKeys("Return");
        Assert.True(window.Run(() => window.RunUntil(() => fixture.Submitted.Count == 1)), "Enter did not submit");
        Assert.Equal("张四", fixture.Submitted[0]);
        window.Run(() => { window.RunFrames(2); Screenshot.Capture(TestPaths.Screenshot("input-submitted")); });
        Assert.Contains("你好，张四", window.Run(() => fixture.Greeting.Text));
    }

    [Fact]
    public void The_password_field_shows_one_mask_per_character()
    {
        var fixture = window.Run(() => { var f = window.ShowFixture(); window.RunFrames(2); return f; });
        window.ClickAt(() => XInput.ScreenPoint(window, fixture.PasswordField.Node));
        window.Run(() => window.RunUntil(() => fixture.PasswordField.IsFocused));
        // Letters are passed one by one because TypeKeys would take "secret" as the name of a
        // single key.
        TypeKeys("s", "e", "c", "r", "e", "t");
        Assert.True(window.Run(() => window.RunUntil(() => fixture.PasswordField.Text == "secret")));
        // The field's Text keeps what was typed; only the label that draws it holds the six
        // asterisks.
        Assert.Equal("******", window.Run(() => fixture.PasswordField.TextNode!.GetComponent<Label>()!.Text));
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_list()
    {
        var fixture = window.Run(() => { var f = window.ShowFixture(); window.RunFrames(2); return f; });
        var list = window.Run(() => XInput.ScreenPoint(window, fixture.List.Node));
        XInput.MoveTo(list);
        window.Run(() => window.RunFrames(Settle));
        // 1 is the top of the list, and the value falls as later rows come into view.
        Assert.Equal(1f, window.Run(() => fixture.List.VerticalNormalizedPosition));

        XInput.WheelClick(5);
        Assert.True(window.Run(() => window.RunUntil(() => fixture.List.VerticalNormalizedPosition < 1f)), "the wheel did not scroll");
        float afterWheel = window.Run(() => fixture.List.VerticalNormalizedPosition);

        // Dragging the content upwards shows rows further down.
        XInput.ButtonDown();
        // Lets the press be seen at its starting point before the pointer moves; otherwise both
        // could arrive in one frame and the drag would have no distance to measure.
        window.Run(() => window.RunFrames(Settle));
        // Screen y grows downwards, so subtracting 200 moves the pointer up.
        XInput.MoveTo(list - new Vector2(0f, 200f));
        window.Run(() => window.RunFrames(Settle));
        XInput.ButtonUp();
        window.Run(() => window.RunFrames(Settle));
        Assert.True(window.Run(() => fixture.List.VerticalNormalizedPosition) < afterWheel, "the drag did not scroll");
        window.Run(() => Screenshot.Capture(TestPaths.Screenshot("list-scrolled")));
    }

    [Fact]
    public void Dragging_the_slider_sets_its_value()
    {
        var fixture = window.Run(() => { var f = window.ShowFixture(); window.RunFrames(2); return f; });
        // Both points are worked out before the drag, at 20% and 60% of the track's width and on
        // its middle line.
        var (from, to) = window.Run(() =>
        {
            var track = fixture.Volume.Node.RectTransform.WorldRect;
            return (XInput.ScreenPoint(window, new Vector2(track.x + track.width * 0.2f, track.center.Y)),
                XInput.ScreenPoint(window, new Vector2(track.x + track.width * 0.6f, track.center.Y)));
        });
        XInput.MoveTo(from);
        window.Run(() => window.RunFrames(Settle));
        XInput.ButtonDown();
        window.Run(() => window.RunFrames(Settle));
        // The press alone is expected to set the value, before any movement. The margin of 0.05
        // leaves room for rounding to whole pixels and for the handle's geometry.
        Assert.InRange(window.Run(() => fixture.Volume.Value), 0.15f, 0.25f);
        XInput.MoveTo(to);
        window.Run(() => window.RunFrames(Settle));
        XInput.ButtonUp();
        window.Run(() => window.RunFrames(Settle));
        Assert.InRange(window.Run(() => fixture.Volume.Value), 0.55f, 0.65f);
        // The exact text holds the value more tightly than the range above.
        Assert.Equal("Volume 音量 60%", window.Run(() => fixture.VolumeValue.Text));
    }

    [Fact]
    public void The_dropdown_opens_on_the_top_layer_and_a_click_chooses()
    {
        var fixture = window.Run(() => { var f = window.ShowFixture(); window.RunFrames(2); return f; });
        window.ClickAt(() => XInput.ScreenPoint(window, fixture.Language.Node));
        Assert.True(window.Run(() => window.RunUntil(() => fixture.Language.IsExpanded)));
        window.Run(() => { window.RunFrames(2); Screenshot.Capture(TestPaths.Screenshot("dropdown-open")); });
        // The list node is looked up only after the dropdown has opened, and the point is worked
        // out inside ClickAt's delegate. The item named "Item 1" is the one that gives Value 1.
        window.ClickAt(() => XInput.ScreenPoint(window, fixture.Language.ListNode!.Find("List/Item 1")!));
        Assert.True(window.Run(() => window.RunUntil(() => fixture.Language.Value == 1)));
        Assert.False(window.Run(() => fixture.Language.IsExpanded));
        Assert.Equal("中文", window.Run(() => fixture.Language.CaptionNode!.GetComponent<Label>()!.Text));
    }

    [Fact]
    public void In_a_square_window_the_canvas_is_letterboxed_and_clicks_still_land()
    {
        var fixture = window.Run(() =>
        {
            window.FrontEnd.Window.Resize(900, 900);
            var f = window.ShowFixture();
            // The new size may take some frames to arrive, so the viewport is read only after the
            // window reports it.
            window.RunUntil(() => window.FrontEnd.Window.Width == 900 && window.FrontEnd.Window.Height == 900);
            window.RunFrames(3);
            return f;
        });
        var (shot, fit) = window.Run(() => (Screenshot.Capture(TestPaths.Screenshot("letterboxed")), window.FrontEnd.Window.Viewport));
        // The canvas fills the width and leaves bars above and below, so only the vertical offset
        // is above zero.
        Assert.True(fit.OffsetY > 100f && fit.OffsetX == 0f);
        var black = new Raylib_cs.Color(0, 0, 0, 255);
        // Stops one pixel short of the canvas so that its edge row isn't counted as part of the
        // bar.
        Assert.Equal(0, shot.CountDiffering(new ScreenRect(0f, 0f, 900f, fit.OffsetY - 1f), black)); // bar above
        Assert.True(shot.CountDiffering(fit.Area(), black) > 100000); // the canvas itself

        window.ClickAt(() => XInput.ScreenPoint(window, fixture.StartButton.Node));
        // The click lands only if drawing and pointer input both allow for the bar's offset.
        Assert.True(window.Run(() => window.RunUntil(() => fixture.Clicks == 1)), "the click missed in the letterboxed window");
    }


    private void TypeKeys(params string[] keys)
    {
        foreach (var key in keys)
        {
            // A string of several ASCII letters is one key name, such as "Return". Anything else
            // is split into characters: "张三" also has length 2 but isn't ASCII, so it becomes two
            // keysyms, and "s" becomes one.
            foreach (var keysym in key.Length > 1 && key.All(char.IsAsciiLetter) ? new[] { key } : key.EnumerateRunes().Select(XInput.Keysym).ToArray())
            {
                XInput.KeyDown(keysym);
                // Frames run after each press and each release, so a key is seen going down and up
                // before the next one starts.
                window.Run(() => window.RunFrames(2));
                XInput.KeyUp(keysym);
                window.Run(() => window.RunFrames(2));
            }
        }
    }

    /// <summary>
    /// The offset is in canvas units from the node's centre; the result is in window pixels, ready
    /// to index a screenshot.
    /// </summary>
    private Vector2 ProbePoint(Node node, Vector2 offset)
        => window.Run(() => window.FrontEnd.Window.Viewport.ToWindow(node.RectTransform.WorldRect.center + offset));

    /// <summary>
    /// Cuts the point down to a whole pixel and adds its channels, giving 0 for black and 765 for
    /// white.
    /// </summary>
    private static int Brightness(Screenshot shot, Vector2 point)
    {
        var c = shot[(int)point.X, (int)point.Y];
        return c.R + c.G + c.B;
    }

    /// <summary>
    /// Counts the pixels in a canvas area that differ from the background, which tells that
    /// something is drawn there but not what.
    /// </summary>
    private static int Ink(Screenshot shot, CanvasFit fit, Rect area, Raylib_cs.Color background)
        => shot.CountDiffering(fit.ToScreen(area), background);

    private static Raylib_cs.Color Convert(Platform.Scene.Color color) => color.ToRaylib();

    public void Dispose() => window.Run(() =>
    {
        // Only the letterbox test changes the size, so the others skip the resize and its wait.
        if (window.FrontEnd.Window.Width != GameWindow.DefaultWidth || window.FrontEnd.Window.Height != GameWindow.DefaultHeight)
        {
            window.FrontEnd.Window.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            window.RunUntil(() => window.FrontEnd.Window.Width == GameWindow.DefaultWidth);
        }
    });
}
