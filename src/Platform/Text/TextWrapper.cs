using System.Text;

namespace Platform.Text;

/// <summary>
/// Breaks runs into lines no wider than a width: a line may break before or after any CJK
/// character, Latin text only at spaces (a word longer than a whole line is cut where it must be),
/// and "\n" always breaks. Spaces where a line wraps are dropped. Punctuation follows the usual CJK
/// rules: no line starts with closing punctuation (。，」…) and none ends with opening punctuation
/// (“「（): such a mark stays with its neighbour, and a closing mark that alone would start the next
/// line may hang past the line's end by up to one em instead.
/// </summary>
public static partial class TextWrapper
{
    /// <summary>
    /// Lays out the runs; <paramref name="maxWidth"/> = infinity keeps every line whole. Every line
    /// after the first starts <paramref name="hangingIndentCharacters"/> characters in (the width the
    /// text's first that many characters take), unless that would leave less than an em of room.
    /// </summary>
    public static TextLayout Layout(IReadOnlyList<TextRun> runs, int fontSize, float maxWidth, ITextMeasurer measurer,
        int hangingIndentCharacters = 0)
    {
        var indent = HangingIndent(runs, hangingIndentCharacters, fontSize, measurer);
        if (indent > maxWidth - fontSize)
            indent = 0f;
        var builder = new LineBuilder(runs, fontSize, maxWidth, indent, measurer);
        foreach (var token in Units(Segments(runs)))
            builder.Add(token);
        return builder.Finish();
    }

    internal enum SegmentKind { Word, Cjk, Space, Newline }

    /// <summary>A piece of one run.</summary>
    internal readonly record struct Piece(int Run, string Text);

    /// <summary>
    /// What must stay on one line: a Latin word (possibly across runs), one CJK character (or a
    /// mark such as — or “ that breaks like one), or spaces. <see cref="NoStart"/>: it may not begin a line; <see cref="NoEnd"/>: it may not end one.
    /// </summary>
    internal sealed record Segment(SegmentKind Kind, List<Piece> Pieces)
    {
        public bool NoStart { get; set; }
        public bool NoEnd { get; set; }

        public bool IsInk => Kind is SegmentKind.Word or SegmentKind.Cjk;
    }

    /// <summary>The width the first <paramref name="characters"/> characters of the first line take.</summary>
    private static float HangingIndent(IReadOnlyList<TextRun> runs, int characters, int fontSize, ITextMeasurer measurer)
    {
        var width = 0f;
        var left = characters;
        for (var r = 0; r < runs.Count && left > 0; r++)
        {
            var taken = new StringBuilder();
            foreach (var rune in runs[r].Text.EnumerateRunes())
            {
                if (left == 0 || rune.Value == '\n')
                {
                    left = rune.Value == '\n' ? 0 : left;
                    break;
                }
                if (rune.Value == '\r')
                    continue;
                taken.Append(rune.ToString());
                left--;
            }
            if (taken.Length > 0)
                width += measurer.MeasureWidth(taken.ToString(), fontSize, runs[r].Bold);
        }
        return width;
    }

    /// <summary>
    /// Joins ink segments that may not be parted into one unit: a closing mark to what precedes it,
    /// an opening mark to what follows. Spaces and line breaks pass through as units of their own.
    /// </summary>
    private static IEnumerable<List<Segment>> Units(IEnumerable<Segment> segments)
    {
        List<Segment>? unit = null;
        foreach (var segment in segments)
        {
            if (!segment.IsInk)
            {
                if (unit != null)
                    yield return unit;
                unit = null;
                yield return [segment];
                continue;
            }
            if (unit != null && !segment.NoStart && !unit[^1].NoEnd && !Twins(unit[^1], segment))
            {
                yield return unit;
                unit = null;
            }
            unit ??= new List<Segment>();
            unit.Add(segment);
        }
        if (unit != null)
            yield return unit;
    }

    private static IEnumerable<Segment> Segments(IReadOnlyList<TextRun> runs)
    {
        Segment? word = null;
        var lastOfWord = 0;
        for (var r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            var i = 0;
            while (i < text.Length)
            {
                var rune = Rune.GetRuneAt(text, i);
                var start = i;
                if (rune.Value == '\r')
                {
                    i++;
                    continue;
                }
                if (IsSpace(rune.Value) || rune.Value == '\n' || BreaksLikeCjk(rune.Value))
                {
                    if (word != null)
                        yield return Classify(word);
                    word = null;
                    if (rune.Value == '\n')
                    {
                        i++;
                        yield return new Segment(SegmentKind.Newline, []);
                    }
                    else if (IsSpace(rune.Value))
                    {
                        while (i < text.Length && IsSpace(text[i]))
                            i++;
                        yield return new Segment(SegmentKind.Space, [new Piece(r, text[start..i])]);
                    }
                    else
                    {
                        i += rune.Utf16SequenceLength;
                        yield return Classify(new Segment(SegmentKind.Cjk, [new Piece(r, text[start..i])]));
                    }
                    continue;
                }
                // Between a closing and an opening mark (”“, )() a line may break, as between words.
                if (word != null && CharClass.IsClosing(lastOfWord) && CharClass.IsOpening(rune.Value))
                {
                    yield return Classify(word);
                    word = null;
                }
                var split = false;
                while (i < text.Length)
                {
                    var next = Rune.GetRuneAt(text, i);
                    if (IsSpace(next.Value) || next.Value is '\n' or '\r' || BreaksLikeCjk(next.Value))
                        break;
                    if (i > start && CharClass.IsClosing(lastOfWord) && CharClass.IsOpening(next.Value))
                    {
                        split = true;
                        break;
                    }
                    lastOfWord = next.Value;
                    i += next.Utf16SequenceLength;
                }
                word ??= new Segment(SegmentKind.Word, []);
                word.Pieces.Add(new Piece(r, text[start..i]));
                if (split)
                {
                    yield return Classify(word);
                    word = null;
                }
            }
        }
        if (word != null)
            yield return Classify(word);
    }

    // A straight quote opens before a word and closes after one; where it stands alone between two
    // CJK characters (or only among punctuation) nothing tells, so it keeps to both neighbours.
    private static Segment Classify(Segment segment)
    {
        var text = string.Concat(segment.Pieces.Select(p => p.Text));
        var first = Rune.GetRuneAt(text, 0).Value;
        Rune.DecodeLastFromUtf16(text, out var lastRune, out _);
        var last = lastRune.Value;
        var anyQuote = false;
        var closingOrQuotes = true;
        var openingOrQuotes = true;
        foreach (var rune in text.EnumerateRunes())
        {
            var quote = CharClass.IsStraightQuote(rune.Value);
            anyQuote |= quote;
            closingOrQuotes &= quote || CharClass.IsClosing(rune.Value);
            openingOrQuotes &= quote || CharClass.IsOpening(rune.Value);
        }
        segment.NoStart = CharClass.IsClosing(first) || (anyQuote && closingOrQuotes);
        segment.NoEnd = CharClass.IsOpening(last) || (anyQuote && openingOrQuotes);
        return segment;
    }

    private static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    private static bool BreaksLikeCjk(int c) => CharClass.IsCjk(c) || CharClass.IsSharedPunctuation(c);

    // "——" and "……" are one mark each: never parted at a line's end.
    private static bool Twins(Segment first, Segment second)
        => first.Kind == SegmentKind.Cjk && second.Kind == SegmentKind.Cjk
            && first.Pieces[0].Text is "—" or "―" or "…" or "‥" && first.Pieces[0].Text == second.Pieces[0].Text;
}
