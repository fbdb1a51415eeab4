/*
 * Drives the widgets through their public members and through simulated input, with no window or
 * host around them. The input tests build a small node tree on a fresh Canvas, attach the widget,
 * collect its events in a list and then send presses, drags, text or keys through an
 * InputDispatcher made for that canvas. Assertions compare the collected events, the widget's own
 * state and the child nodes it controls. The last two tests need no canvas, as they check colour
 * storage and listener replacement on bare objects.
 */
using System.Numerics;
using Platform.Input;
using Platform.Scene;
using Platform.Widgets;

namespace Platform.Tests.Widgets;

public class WidgetTests
{
    /// <summary>
    /// The position is the offset of the node's centre from the parent's centre. At x 0 under
    /// canvas.Center, whose middle is at 960, a width of 200 therefore covers 860 to 1060, and the
    /// click coordinates in the tests depend on that sum.
    /// </summary>
    private static Node Add(Node parent, string name, float x, float y, float width, float height)
    {
        var node = parent.AddChild(name);
        node.RectTransform.anchoredPosition = new Vector2(x, y);
        node.RectTransform.sizeDelta = new Vector2(width, height);
        node.AddComponent(new Image());
        return node;
    }

    [Fact]
    public void Slider_follows_press_and_drag_and_drives_fill_and_handle()
    {
        var canvas = new Canvas();
        var node = Add(canvas.Center, "slider", 0f, 0f, 200f, 20f);   // x 860..1060
        var fill = node.AddChild("Fill");
        var handle = node.AddChild("Handle");
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        var input = new InputDispatcher(canvas);

        // The press at 910 gives (910 - 860) / 200 = 0.25. The drag of 100 in two steps then
        // passes 960 and 1010, giving 0.5 and 0.75, so the listener must fire on the press as well
        // as on both moves.
        input.Drag(new Vector2(910f, 540f), new Vector2(100f, 0f), steps: 2);
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f }, seen);
        // The value is expressed through anchors: the fill's right anchor and the handle's left
        // anchor both sit at the current fraction of the track.
        Assert.Equal(0.75f, fill.RectTransform.anchorMax.X);
        Assert.Equal(0.75f, handle.RectTransform.anchorMin.X);

        slider.Value = 7f;                     // held to 0..1
        Assert.Equal(1f, slider.Value);
        slider.Interactable = false;
        // An interactable slider would go to (870 - 860) / 200 = 0.05 here, so a value still at 1
        // shows that the press was ignored.
        input.Click(new Vector2(870f, 540f));
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void Input_field_takes_typed_cjk_text_with_limit_mask_and_submit()
    {
        var canvas = new Canvas();
        var node = Add(canvas.Center, "field", 0f, 0f, 300f, 40f);
        var text = node.AddChild("Text");
        text.AddComponent<Label>();
        // The field is never handed its children in code. The later reads of field.Placeholder and
        // of the label under "Text" rely on the component having picked them up by these names.
        node.AddChild("Placeholder").AddComponent(new Label { Text = "名字" });
        var field = node.AddComponent<InputField>();
        field.CharacterLimit = 5;
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        var input = new InputDispatcher(canvas);

        input.TextInput("ignored");            // nothing has focus yet
        Assert.True(field.Placeholder!.Active);
        input.Click(new Vector2(960f, 540f));
        Assert.True(field.IsFocused);
        input.TextInput("张三ab");
        input.TextInput("cd");                 // one more fits the limit of 5
        Assert.Equal("张三abc", field.Text);
        Assert.False(field.Placeholder.Active);
        // After typing, the caret stands behind the c. Left moves it between b and c, so Backspace
        // removes b and not the last character.
        input.KeyDown(Key.Left);
        input.KeyDown(Key.Backspace);
        Assert.Equal("张三ac", field.Text);

        field.InputType = InputType.Password;
        // The mask has one star per character, four for 张三ac, and touches the label alone: the
        // submitted value below is still the plain text.
        Assert.Equal("****", text.GetComponent<Label>()!.Text);

        // Enter submits and also gives up focus, which is why the "x" typed afterwards changes
        // nothing.
        input.KeyDown(Key.Enter);
        Assert.Equal(new[] { "张三ac" }, submitted);
        Assert.False(field.IsFocused);
        input.TextInput("x");
        Assert.Equal("张三ac", field.Text);

        input.Click(new Vector2(960f, 540f));  // the same field takes focus again
        Assert.True(field.IsFocused);
        input.Click(new Vector2(10f, 10f));    // a press elsewhere ends the edit
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Toggle_flips_and_dropdown_opens_a_list_on_the_top_layer()
    {
        var canvas = new Canvas();
        var toggleNode = Add(canvas.Center, "toggle", -300f, 0f, 40f, 40f);
        var check = toggleNode.AddChild("Checkmark");
        var toggle = toggleNode.AddComponent<Toggle>();
        // Assigning the checkmark brings it in line with the toggle at once: the toggle starts
        // off, so the node is hidden before any click.
        toggle.Checkmark = check;
        Assert.False(check.Active);

        var dropNode = Add(canvas.Center, "dropdown", 300f, 0f, 200f, 40f);
        dropNode.AddChild("Label").AddComponent<Label>();
        var dropdown = dropNode.AddComponent<Dropdown>();
        dropdown.SetOptions(["low", "mid", "high"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        var input = new InputDispatcher(canvas);

        // Click returns true when the press reaches the given node, which the end of this test
        // uses the other way round.
        Assert.True(input.Click(toggleNode));
        Assert.True(toggle.IsOn);
        Assert.True(check.Active);

        Assert.True(input.Click(dropNode));
        Assert.True(dropdown.IsExpanded);
        // The open list hangs under the canvas's top layer and not under the dropdown, so it has
        // to be looked up through ListNode.
        Assert.Same(canvas.Top, dropdown.ListNode!.Parent);
        // Item names count from zero, so "Item 2" is the third option: index 2 is reported and
        // "high" becomes the caption.
        Assert.True(input.Click(dropdown.ListNode.Find("List/Item 2")!));
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal("high", dropNode.Find("Label")!.GetComponent<Label>()!.Text);
        Assert.False(dropdown.IsExpanded);

        // Open again and click beside the list: the backdrop closes it without a choice.
        input.Click(dropNode);
        // False because the backdrop lies over the toggle and takes the press. The toggle keeps
        // the state it got earlier, so one click closes the list and does nothing else.
        Assert.False(input.Click(toggleNode));
        Assert.False(dropdown.IsExpanded);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Image_colour_is_stored_raw_and_drawn_clamped()
    {
        var image = new Image { Color = new Color(253f, 0f, 132f, 255f) };
        Assert.Equal(253f, image.Color.R);
        // Channels are limited to 0..1 one by one: 253, 132 and 255 become 1 while 0 stays 0.
        Assert.Equal(new Color(1f, 0f, 1f, 1f), image.Color.Clamped());
    }

    [Fact]
    public void A_handler_set_in_code_replaces_the_earlier_listeners()
    {
        var button = new Node("b").AddComponent<Button>();
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("asset"));
        // SetListener drops what AddListener registered before it, so "asset" must not appear in
        // the log.
        button.OnClick.SetListener(() => log.Add("code"));
        button.Click();
        Assert.Equal(new[] { "code" }, log);
    }
}
