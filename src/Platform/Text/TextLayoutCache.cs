using Platform.Scene;

namespace Platform.Text;

/// <summary>
/// Laid-out texts shared by every text widget: a list rebuilt from the same lines (a story's log
/// after each step) gets its layouts back instead of wrapping every line again. A layout depends
/// only on its key, so sharing it changes nothing that is drawn. Bounded: when full it starts over.
/// </summary>
internal static class TextLayoutCache
{
    public const int Capacity = 8192;

    private static readonly Dictionary<Key, TextLayout> Layouts = new();
    private static readonly Lock Gate = new();

    /// <summary>The layout of a text for these settings, made by <paramref name="make"/> the first time.</summary>
    public static TextLayout Get(string text, int fontSize, bool wrap, bool richText, bool bold, int hangingIndent, Color color, float width, ITextMeasurer measurer, Func<TextLayout> make)
    {
        var key = new Key(text, fontSize, wrap, richText, bold, hangingIndent, color, width, measurer);
        lock (Gate)
        {
            if (Layouts.TryGetValue(key, out var known))
                return known;
        }
        var layout = make();
        lock (Gate)
        {
            if (Layouts.Count >= Capacity)
                Layouts.Clear();
            Layouts[key] = layout;
        }
        return layout;
    }

    private readonly record struct Key(string Text, int FontSize, bool Wrap, bool RichText, bool Bold, int HangingIndent, Color Color, float Width, ITextMeasurer Measurer);
}
