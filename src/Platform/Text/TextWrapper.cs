using System.Text;

namespace Platform.Text;

/// <summary>
/// Breaks runs into lines no wider than a width: a line may break before or after any CJK
/// character, Latin text only at spaces (a word longer than a whole line is cut where it must be),
/// and "\n" always breaks. Spaces where a line wraps are dropped.
/// </summary>
public static class TextWrapper
{
    /// <summary>Lays out the runs; <paramref name="maxWidth"/> = infinity keeps every line whole.</summary>
    public static TextLayout Layout(IReadOnlyList<TextRun> runs, int fontSize, float maxWidth, ITextMeasurer measurer)
    {
        var builder = new LineBuilder(runs, fontSize, maxWidth, measurer);
        foreach (var segment in Segments(runs))
            builder.Add(segment);
        return builder.Finish();
    }

    internal enum SegmentKind { Word, Cjk, Space, Newline }

    /// <summary>A piece of one run.</summary>
    internal readonly record struct Piece(int Run, string Text);

    /// <summary>What must stay on one line: a Latin word (possibly across runs), one CJK character, or spaces.</summary>
    internal sealed record Segment(SegmentKind Kind, List<Piece> Pieces);

    private static IEnumerable<Segment> Segments(IReadOnlyList<TextRun> runs)
    {
        Segment? word = null;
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
                if (IsSpace(rune.Value) || rune.Value == '\n' || CharClass.IsCjk(rune.Value))
                {
                    if (word != null)
                        yield return word;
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
                        yield return new Segment(SegmentKind.Cjk, [new Piece(r, text[start..i])]);
                    }
                    continue;
                }
                while (i < text.Length)
                {
                    var next = Rune.GetRuneAt(text, i);
                    if (IsSpace(next.Value) || next.Value is '\n' or '\r' || CharClass.IsCjk(next.Value))
                        break;
                    i += next.Utf16SequenceLength;
                }
                word ??= new Segment(SegmentKind.Word, []);
                word.Pieces.Add(new Piece(r, text[start..i]));
            }
        }
        if (word != null)
            yield return word;
    }

    private static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    /// <summary>Greedy line filling for one layout call.</summary>
    private sealed class LineBuilder(IReadOnlyList<TextRun> runs, int fontSize, float maxWidth, ITextMeasurer measurer)
    {
        private readonly List<TextLine> lines = new();
        private readonly List<(Piece Piece, float Width, bool IsSpace)> line = new();
        private float lineWidth;
        private bool wrapped;

        public void Add(Segment segment)
        {
            switch (segment.Kind)
            {
                case SegmentKind.Newline:
                    EndLine(wrap: false);
                    return;
                case SegmentKind.Space:
                    var space = segment.Pieces[0];
                    var spaceWidth = Measure(space);
                    if (line.Count == 0 && wrapped)
                        return;
                    if (lineWidth + spaceWidth > maxWidth && line.Count > 0)
                    {
                        EndLine(wrap: true);
                        return;
                    }
                    Append(space, spaceWidth, isSpace: true);
                    return;
            }

            var widths = segment.Pieces.Select(Measure).ToArray();
            var total = widths.Sum();
            if (lineWidth + total > maxWidth && HasInk())
                EndLine(wrap: true);
            if (total > maxWidth && segment.Kind == SegmentKind.Word)
            {
                foreach (var piece in segment.Pieces)
                    AddCut(piece);
                return;
            }
            for (var i = 0; i < widths.Length; i++)
                Append(segment.Pieces[i], widths[i], isSpace: false);
        }

        public TextLayout Finish()
        {
            EndLine(wrap: false);
            return new TextLayout(lines, fontSize, measurer.LineHeight(fontSize));
        }

        // A word wider than a whole line: cut it between characters where the line is full.
        private void AddCut(Piece piece)
        {
            var text = new StringBuilder();
            var width = 0f;
            foreach (var rune in piece.Text.EnumerateRunes())
            {
                var glyph = rune.ToString();
                var glyphWidth = measurer.MeasureWidth(glyph, fontSize, runs[piece.Run].Bold);
                if (lineWidth + width + glyphWidth > maxWidth && (text.Length > 0 || HasInk()))
                {
                    if (text.Length > 0)
                        Append(piece with { Text = text.ToString() }, width, isSpace: false);
                    text.Clear();
                    width = 0f;
                    EndLine(wrap: true);
                }
                text.Append(glyph);
                width += glyphWidth;
            }
            if (text.Length > 0)
                Append(piece with { Text = text.ToString() }, width, isSpace: false);
        }

        private float Measure(Piece piece) => measurer.MeasureWidth(piece.Text, fontSize, runs[piece.Run].Bold);

        private bool HasInk() => line.Exists(p => !p.IsSpace);

        private void Append(Piece piece, float width, bool isSpace)
        {
            line.Add((piece, width, isSpace));
            lineWidth += width;
        }

        private void EndLine(bool wrap)
        {
            if (wrap)
                while (line.Count > 0 && line[^1].IsSpace)
                    line.RemoveAt(line.Count - 1);
            lines.Add(Build());
            line.Clear();
            lineWidth = 0f;
            wrapped = wrap;
        }

        private TextLine Build()
        {
            var pieces = new List<LineRun>();
            var x = 0f;
            var i = 0;
            while (i < line.Count)
            {
                var run = line[i].Piece.Run;
                var text = new StringBuilder();
                var width = 0f;
                while (i < line.Count && line[i].Piece.Run == run)
                {
                    text.Append(line[i].Piece.Text);
                    width += line[i].Width;
                    i++;
                }
                pieces.Add(new LineRun(text.ToString(), runs[run].Color, runs[run].Bold, x, width));
                x += width;
            }
            return new TextLine(pieces, x);
        }
    }
}
