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
        set { text = value ?? ""; MarkLayoutDirty(); }
    }

    public int FontSize
    {
        get => fontSize;
        set { fontSize = Math.Max(1, value); MarkLayoutDirty(); }
    }

    public Alignment Alignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Break lines at the rectangle's width; off, each line runs on.</summary>
    public bool Wrap
    {
        get => wrap;
        set { wrap = value; MarkLayoutDirty(); }
    }

    /// <summary>Read <c>&lt;color&gt;</c> and <c>&lt;b&gt;</c> tags; off, tags show as typed.</summary>
    public bool RichText
    {
        get => richText;
        set { richText = value; MarkLayoutDirty(); }
    }

    /// <summary>The whole text in the bold face.</summary>
    public bool Bold
    {
        get => bold;
        set { bold = value; MarkLayoutDirty(); }
    }

    /// <summary>
    /// A hanging indent: every line after the first starts where the text's first this many
    /// characters end (tags not counted), so a wrapped line continues beside a prefix such as a time
    /// stamp rather than under it. 0 (the default) indents nothing.
    /// </summary>
    public int HangingIndentCharacters
    {
        get => hangingIndent;
        set { hangingIndent = Math.Max(0, value); MarkLayoutDirty(); }
    }

    public TextOverflow VerticalOverflow { get; set; } = TextOverflow.Overflow;

    /// <summary>The text as lines of runs for the rectangle's current width.</summary>
    public TextLayout GetLayout() => LayoutFor(Wrap ? Node.RectTransform.WorldRect.width : float.PositiveInfinity, Measurer);

    /// <summary>The lines placed in canvas coordinates inside the rectangle, by the alignment and overflow.</summary>
    public IReadOnlyList<PlacedLine> PlaceLines()
        => GetLayout().Place(Node.RectTransform.WorldRect, Alignment, VerticalOverflow == TextOverflow.Truncate);

    /// <summary>The height all lines take at the rectangle's current width.</summary>
    public float PreferredHeight => GetLayout().Height;

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth => LayoutFor(float.PositiveInfinity, Measurer).Width;

    private ITextMeasurer Measurer => Node.Canvas?.TextMeasurer ?? FixedTextMeasurer.Default;

    private TextLayout LayoutFor(float width, ITextMeasurer measurer)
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
        var layout = LayoutFor(Wrap ? width : float.PositiveInfinity, context.Measurer);
        return (layout.Width, layout.Height);
    }
}
