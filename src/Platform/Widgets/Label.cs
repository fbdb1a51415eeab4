using Platform.Scene;
using Platform.Text;

namespace Platform.Widgets;

/// <summary>
/// A text widget: the string, font size, colour, nine-way alignment, wrapping (CJK anywhere but by
/// the punctuation rules, Latin at spaces), a hanging indent and optional rich text
/// (<c>&lt;color=...&gt;</c>, <c>&lt;b&gt;</c>). The laid-out lines come from <see cref="GetLayout"/>;
/// a renderer draws them where <see cref="PlaceLines"/> says.
/// </summary>
public sealed class Label : Graphic, ILayoutParticipant
{
    private string text = "";
    private int fontSize = 14;
    private bool wrap = true;
    private bool richText = true;
    private bool bold;
    private int hangingIndent;
    private TextLayout? cached;
    private (string Text, int FontSize, bool Wrap, bool Rich, bool Bold, int Indent, Color Color, float Width, ITextMeasurer Measurer) cacheKey;

    public string Text
    {
        get => text;
        set { if (Change(ref text, value ?? "")) MarkLayoutDirty(); }
    }

    public int FontSize
    {
        get => fontSize;
        set { if (Change(ref fontSize, Math.Max(1, value))) MarkLayoutDirty(); }
    }

    public Alignment Alignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Break lines at the rectangle's width; off, each line runs on.</summary>
    public bool Wrap
    {
        get => wrap;
        set { if (Change(ref wrap, value)) MarkLayoutDirty(); }
    }

    /// <summary>Read <c>&lt;color&gt;</c> and <c>&lt;b&gt;</c> tags; off, tags show as typed.</summary>
    public bool RichText
    {
        get => richText;
        set { if (Change(ref richText, value)) MarkLayoutDirty(); }
    }

    /// <summary>The whole text in the bold face.</summary>
    public bool Bold
    {
        get => bold;
        set { if (Change(ref bold, value)) MarkLayoutDirty(); }
    }

    /// <summary>
    /// A hanging indent: every line after the first starts where the text's first this many
    /// characters end (tags not counted), so a wrapped line continues beside a prefix such as a time
    /// stamp rather than under it. 0 (the default) indents nothing.
    /// </summary>
    public int HangingIndentCharacters
    {
        get => hangingIndent;
        set { if (Change(ref hangingIndent, Math.Max(0, value))) MarkLayoutDirty(); }
    }

    public TextOverflow VerticalOverflow { get; set; } = TextOverflow.Overflow;

    /// <summary>The text as lines of runs for the rectangle's current width.</summary>
    public TextLayout GetLayout() => LayoutAt(fontSize, wrap);

    /// <summary>
    /// The lines the label would have at <paramref name="fontSize"/> and <paramref name="wrap"/> for the
    /// rectangle's current width, leaving the label as it is: a caller that tries several sizes (a
    /// tile's name shrinking to fit) asks this instead of setting each one, since every change lays
    /// out the whole tree again on the next rectangle read. Equal to <see cref="GetLayout"/> once the
    /// label is set so.
    /// </summary>
    public TextLayout LayoutAt(int fontSize, bool wrap)
        => LayoutFor(Math.Max(1, fontSize), wrap, wrap ? Node.RectTransform.WorldRect.width : float.PositiveInfinity, Measurer);

    /// <summary>The lines placed in canvas coordinates inside the rectangle, by the alignment and overflow.</summary>
    public IReadOnlyList<PlacedLine> PlaceLines()
        => GetLayout().Place(Node.RectTransform.WorldRect, Alignment, VerticalOverflow == TextOverflow.Truncate);

    /// <summary>The height all lines take at the rectangle's current width.</summary>
    public float PreferredHeight => GetLayout().Height;

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth => LayoutFor(fontSize, wrap, float.PositiveInfinity, Measurer).Width;

    private ITextMeasurer Measurer => Node.Canvas?.TextMeasurer ?? FixedTextMeasurer.Default;

    // Setting a value the label already has changes no line, so it must not cost a layout pass.
    private static bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        return true;
    }

    private TextLayout LayoutFor(int fontSize, bool wrap, float width, ITextMeasurer measurer)
    {
        var key = (text, fontSize, wrap, richText, bold, hangingIndent, Color, width, measurer);
        if (cached != null && cacheKey == key)
            return cached;
        cached = TextLayoutCache.Get(text, fontSize, wrap, richText, bold, hangingIndent, Color, width, measurer,
            () => TextWrapper.Layout(Platform.Text.RichText.Parse(text, Color, bold, richText), fontSize, width, measurer, hangingIndent));
        cacheKey = key;
        return cached;
    }

    bool ILayoutParticipant.DrivesChildren => false;

    void ILayoutParticipant.Arrange(Rect own, LayoutContext context) { }

    (float Width, float Height)? ILayoutParticipant.PreferredSize(float width, LayoutContext context)
    {
        var layout = LayoutFor(fontSize, wrap, wrap ? width : float.PositiveInfinity, context.Measurer);
        return (layout.Width, layout.Height);
    }
}
