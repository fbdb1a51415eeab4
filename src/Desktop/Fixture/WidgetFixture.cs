/*
 * Builds a screen of widgets in code and keeps references to the ones a caller may want to drive
 * or read. Build is the way in: it makes the root under the given layer, then has BuildTexts,
 * BuildControls and BuildList each fill one panel and set the properties for its widgets. After
 * that the screen runs on listeners: the start button, the volume slider and the name field each
 * update a label, and the button and the name field also record what happened in Clicks and
 * Submitted. Anchors, sizes and paint come from the NodeBuilder helpers.
 */
using System.Globalization;
using System.Numerics;
using Platform.Scene;
using Platform.Widgets;
using static Desktop.Fixture.NodeBuilder;

namespace Desktop.Fixture;

/// <summary>
/// A screen with one of every widget, in Chinese and English: what the desktop build shows until the
/// game's start-up is hooked in, and what the window tests and the frame benchmark draw.
/// </summary>
public sealed class WidgetFixture
{
    public const string RootName = "WidgetFixture";

    private static readonly Color Background = Rgb(27, 31, 44);
    private static readonly Color Panel = Rgb(40, 46, 64);
    private static readonly Color Accent = Rgb(64, 118, 214);
    private static readonly Color Ink = Rgb(236, 239, 245);
    private static readonly Color Muted = Rgb(150, 158, 178);

    private WidgetFixture(Node root) => Root = root;

    public Node Root { get; }

    /// <summary>
    /// Null only while Build runs: the constructor is private and Build returns after the three
    /// panel methods have set these properties. A widget added here must be assigned in one of
    /// them.
    /// </summary>
    public Label EnglishTitle { get; private set; } = null!;
    public Label ChineseTitle { get; private set; } = null!;
    public Button StartButton { get; private set; } = null!;
    public Button DisabledButton { get; private set; } = null!;
    public Label ClickCount { get; private set; } = null!;
    public Slider Volume { get; private set; } = null!;
    public Label VolumeValue { get; private set; } = null!;
    public Toggle Music { get; private set; } = null!;
    public Dropdown Language { get; private set; } = null!;
    public InputField NameField { get; private set; } = null!;
    public InputField PasswordField { get; private set; } = null!;
    public Label Greeting { get; private set; } = null!;
    public ScrollView List { get; private set; } = null!;

    /// <summary>Clicks the start button has had.</summary>
    public int Clicks { get; private set; }

    /// <summary>Texts submitted with Enter in the name field.</summary>
    public List<string> Submitted { get; } = new();

    /// <summary>Builds the fixture on a layer of the canvas, with <paramref name="rows"/> rows in its scroll list.</summary>
    public static WidgetFixture Build(Node layer, int rows = 40)
    {
        var root = layer.Fill(RootName);
        root.Paint(Background, raycast: false);
        var fixture = new WidgetFixture(root);
        // Positions are the lower-left corner, y up, in the root's units. Controls ends at 60 +
        // 620 = 680, 20 below Texts at 700; both columns end at x = 980, 60 short of the list at
        // 1040.
        fixture.BuildTexts(root.Place("Texts", 80, 700, 900, 340));
        fixture.BuildControls(root.Place("Controls", 80, 60, 900, 620));
        fixture.BuildList(root.Place("List", 1040, 60, 800, 960), rows);
        return fixture;
    }

    private void BuildTexts(Node panel)
    {
        // Rows are stacked from the panel's top edge downwards: 280 + 60 = 340, the height Build
        // gives this panel.
        EnglishTitle = panel.Place("EnglishTitle", 0, 280, 900, 60).Write("City of Stories: widget check", 40, Ink, bold: true);
        ChineseTitle = panel.Place("ChineseTitle", 0, 220, 900, 56).Write("故事之城：控件检查", 40, Ink, bold: true);
        panel.Place("Rich", 0, 170, 900, 40).Write(
            "Rich text: <color=blue>blue 蓝色</color>, <b>bold 粗体</b> and <color=#E0A030>amber 琥珀</color>", 25, Ink);
        panel.Place("Paragraph", 0, 0, 900, 160).Write(
            "Wrapped text mixes both scripts: the player walks the city map in the hall and picks props and skills. "
            + "玩家在大厅里漫步城市地图，挑选道具和技能，然后开始一段故事。Long lines break at spaces in English and anywhere in Chinese.",
            20, Muted, Alignment.UpperLeft, wrap: true);
    }

    private void BuildControls(Node panel)
    {
        panel.Fill("Backdrop").Paint(Panel, raycast: false);

        StartButton = MakeButton(panel.Place("StartButton", 30, 530, 260, 64), "Start 开始");
        // The handler reads ClickCount when a click arrives, not when it is added, so the label
        // may be created further down. The third click gives "Clicked 3 times · 点击了3次".
        StartButton.OnClick.AddListener(() =>
        {
            Clicks++;
            ClickCount!.Text = string.Format(CultureInfo.InvariantCulture, "Clicked {0} times · 点击了{0}次", Clicks);
        });
        DisabledButton = MakeButton(panel.Place("DisabledButton", 310, 530, 260, 64), "Disabled 不可用");
        DisabledButton.Interactable = false;
        ClickCount = panel.Place("ClickCount", 590, 530, 300, 64).Write("Not clicked yet · 还没点击", 20, Muted);

        var slider = panel.Place("VolumeSlider", 30, 455, 540, 40);
        // The margin of 12 on each side turns the 540 by 40 slider into a bar of 516 by 16. The
        // track is the slider's only raycast target, as the fill and the handle are painted with
        // raycast off.
        slider.Fill("Track", 12).Paint(Rgb(70, 78, 100));
        var fillArea = slider.Fill("Fill Area", 12);
        var fill = fillArea.Fill("Fill");
        fill.Paint(Accent, raycast: false);
        var handleArea = slider.Fill("Handle Slide Area");
        var handle = handleArea.AddChild("Handle");
        // The anchors span the parent's full height at its left edge, so the size adds 24 of width
        // and nothing to the height. The centred pivot puts the handle's middle on the anchor.
        handle.RectTransform.Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(24f, 0f), Vector3.Zero);
        handle.Paint(Ink, raycast: false);
        Volume = slider.AddComponent<Slider>();
        Volume.FillRect = fill;
        Volume.HandleRect = handle;
        // Set before the listener is added and without notifying, so the label below has to spell
        // out the matching 80% itself. Change both together.
        Volume.SetValueWithoutNotify(0.8f);
        VolumeValue = panel.Place("VolumeValue", 590, 455, 300, 40).Write("Volume 音量 80%", 20, Ink);
        Volume.OnValueChanged.AddListener(v =>
            VolumeValue!.Text = string.Format(CultureInfo.InvariantCulture, "Volume 音量 {0:0}%", v * 100f));

        var toggle = panel.Place("MusicToggle", 30, 385, 400, 44);
        // The box is centred in the 44 high row: 4 below, 36 of box, 4 above. The checkmark's
        // margin of 7 leaves it 22 by 22.
        var box = toggle.Place("Background", 0, 4, 36, 36);
        box.Paint(Ink);
        var check = box.Fill("Checkmark", 7);
        check.Paint(Accent, raycast: false);
        toggle.Place("Label", 50, 0, 350, 44).Write("Music 音乐", 20, Ink);
        Music = toggle.AddComponent<Toggle>();
        Music.Checkmark = check;
        Music.SetIsOnWithoutNotify(true);

        var dropdownNode = panel.Place("LanguageDropdown", 30, 310, 400, 52);
        dropdownNode.Paint(Ink);
        dropdownNode.Place("Label", 16, 0, 360, 52).Write("", 20, Rgb(30, 34, 48));
        Language = dropdownNode.AddComponent<Dropdown>();
        Language.ItemFontSize = 20;
        Language.SetOptions(new[] { "English", "中文", "日本語" });

        NameField = MakeField(panel.Place("NameField", 30, 220, 540, 60), "Type a name · 输入名字");
        PasswordField = MakeField(panel.Place("PasswordField", 30, 140, 540, 60), "Password · 密码");
        PasswordField.InputType = InputType.Password;
        Greeting = panel.Place("Greeting", 30, 40, 840, 80).Write("", 25, Ink, Alignment.UpperLeft, wrap: true);
        // Submitted keeps each text in order, while Greeting shows just the latest. The text is
        // not checked, so an empty one would be recorded and greeted too. The password field gets
        // no such listener.
        NameField.OnSubmit.AddListener(text =>
        {
            Submitted.Add(text);
            Greeting!.Text = "Hello, " + text + "! 你好，" + text + "！";
        });
    }

    private void BuildList(Node panel, int rows)
    {
        panel.Paint(Panel);
        var viewport = panel.Fill("Viewport", 12);
        var content = viewport.AddChild("Content");
        // Anchored across the viewport's top edge with the pivot at the top, so the content grows
        // downwards as the fitter raises its height. With 40 rows that is 40 × 44 + 39 × 4 = 1916,
        // against a viewport of 960 − 24 = 936, so there is something to scroll.
        content.RectTransform.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, Vector3.Zero);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 4f;
        group.ChildControlWidth = true;
        group.ChildControlHeight = false;
        content.AddComponent<ContentSizeFitter>().FitHeight = true;
        for (int i = 1; i <= rows; i++)
        {
            var row = content.AddChild("Row" + i.ToString(CultureInfo.InvariantCulture));
            // The group sets the width, hence the 0, but leaves heights alone, so each row has to
            // bring its own 44.
            row.RectTransform.sizeDelta = new Vector2(0f, 44f);
            row.Paint(i % 2 == 0 ? Rgb(52, 60, 82) : Rgb(46, 53, 73));
            row.Fill("Text", 0).Write(string.Format(CultureInfo.InvariantCulture,
                "  Row {0} · 第{0}行 · score 分数 {1}", i, i * 120), 20, Ink);
        }
        List = panel.AddComponent<ScrollView>();
        _ = List.Viewport; // marks the viewport as clipping
    }

    private static Button MakeButton(Node node, string caption)
    {
        node.Paint(Accent);
        node.Fill("Text").Write(caption, 25, Ink, Alignment.MiddleCenter, bold: true);
        var button = node.AddComponent<Button>();
        // The looks are set relative to a white Normal, so both buttons share the accent painted
        // on the node and differ only by state.
        button.Looks = new SelectableLooks
        {
            Normal = Color.White,
            Hover = new Color(1.15f, 1.15f, 1.15f, 1f), // brighter, held to full intensity when drawn
            Pressed = new Color(0.7f, 0.7f, 0.7f, 1f),
            Disabled = new Color(0.55f, 0.55f, 0.6f, 0.6f),
        };
        return button;
    }

    private static InputField MakeField(Node node, string hint)
    {
        node.Paint(Rgb(250, 250, 252));
        // The hint and the typed text fill the same rectangle, one over the other. Neither node is
        // handed to the field here, unlike the slider's rects, so the field can reach them only
        // through the tree.
        node.Fill("Placeholder", 12).Write(hint, 20, Rgb(140, 146, 160));
        node.Fill("Text", 12).Write("", 25, Rgb(24, 28, 40));
        return node.AddComponent<InputField>();
    }
}
