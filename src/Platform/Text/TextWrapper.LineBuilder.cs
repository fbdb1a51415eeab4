using System.Text;

namespace Platform.Text;

public static partial class TextWrapper
{
    /// <summary>Greedy line filling for one layout call.</summary>
    private sealed class LineBuilder(IReadOnlyList<TextRun> runs, int fontSize, float maxWidth, float indent, ITextMeasurer measurer)
    {
        private readonly List<TextLine> lines = new();
        private readonly List<Placed> line = new();
        private float start;
        private float lineWidth;
        private bool wrapped;
        private bool hanging;

        /// <summary>A piece on the current line; a glyph of a cut unit knows whether it opens or closes.</summary>
        private readonly record struct Placed(Piece Piece, float Width, bool IsSpace, bool Opening = false, bool NoStart = false);

        /// <summary>One glyph of a unit that has to be cut.</summary>
        private readonly record struct Glyph(Piece Piece, float Width, bool NoStart, bool NoEnd);

        public void Add(List<Segment> unit)
        {
            switch (unit[0].Kind)
            {
                case SegmentKind.Newline:
                    EndLine(wrap: false);
                    return;
                case SegmentKind.Space:
                    var space = unit[0].Pieces[0];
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

            var widths = unit.Select(s => s.Pieces.Select(Measure).ToArray()).ToArray();
            var total = widths.Sum(w => w.Sum());
            if (lineWidth + total > maxWidth && HasInk())
            {
                if (CanHang(unit, widths, total))
                {
                    AppendHanging(unit, widths);
                    return;
                }
                EndLine(wrap: true);
            }
            if (lineWidth + total <= maxWidth)
                AppendUnit(unit, widths);
            else if (CanHang(unit, widths, total))
                AppendHanging(unit, widths);
            else
                AddCut(unit);
        }

        public TextLayout Finish()
        {
            EndLine(wrap: false);
            return new TextLayout(lines, fontSize, measurer.LineHeight(fontSize));
        }

        // A closing mark that would start the next line stays at the end of this one instead, when
        // what comes before it fits and the mark itself runs over by no more than an em (half an
        // ellipsis never hangs).
        private bool CanHang(List<Segment> unit, float[][] widths, float total)
        {
            var tail = unit[^1];
            if (unit.Count < 2 || !tail.NoStart || hanging || Twins(unit[^2], tail))
                return false;
            var tailWidth = widths[^1].Sum();
            return string.Concat(tail.Pieces.Select(p => p.Text)).EnumerateRunes().Count() == 1
                && tailWidth <= fontSize && lineWidth + total - tailWidth <= maxWidth;
        }

        private void AppendHanging(List<Segment> unit, float[][] widths)
        {
            AppendUnit(unit, widths);
            hanging = true;
        }

        // A unit wider than a whole line: cut it between characters where the line is full, still
        // keeping closing marks off the start of a line and opening marks off its end where the
        // line has a character to spare: the break moves back, and what follows it goes down.
        private void AddCut(List<Segment> unit)
        {
            var firstOfCut = line.Count;
            foreach (var glyph in Glyphs(unit))
            {
                if (lineWidth + glyph.Width > maxWidth && HasInk())
                {
                    if (glyph.NoStart && !hanging && glyph.Width <= fontSize)
                    {
                        Append(glyph.Piece, glyph.Width, isSpace: false, noStart: true);
                        hanging = true;
                        continue;
                    }
                    var k = line.Count;
                    while (k - 1 > firstOfCut && (k == line.Count ? glyph.NoStart : line[k].NoStart) | line[k - 1].Opening)
                        k--;
                    if ((k == line.Count ? glyph.NoStart : line[k].NoStart) | line[k - 1].Opening)
                    {
                        // No character to spare. An opening mark still keeps to what follows, past the
                        // end; anything else breaks where the line is full.
                        if (line[^1].Opening)
                        {
                            Append(glyph.Piece, glyph.Width, isSpace: false, glyph.NoEnd, glyph.NoStart);
                            continue;
                        }
                        k = line.Count;
                    }
                    var carried = line.GetRange(k, line.Count - k);
                    line.RemoveRange(k, line.Count - k);
                    lineWidth -= carried.Sum(c => c.Width);
                    hanging = lineWidth > maxWidth;
                    EndLine(wrap: true);
                    firstOfCut = 0;
                    foreach (var c in carried)
                        Append(c.Piece, c.Width, isSpace: false, c.Opening, c.NoStart);
                }
                Append(glyph.Piece, glyph.Width, isSpace: false, glyph.NoEnd, glyph.NoStart);
            }
        }

        private IEnumerable<Glyph> Glyphs(List<Segment> unit)
        {
            foreach (var segment in unit)
                foreach (var piece in segment.Pieces)
                    foreach (var rune in piece.Text.EnumerateRunes())
                    {
                        var text = rune.ToString();
                        yield return new Glyph(piece with { Text = text }, measurer.MeasureWidth(text, fontSize, runs[piece.Run].Bold),
                            CharClass.IsClosing(rune.Value), CharClass.IsOpening(rune.Value));
                    }
        }

        private float Measure(Piece piece) => measurer.MeasureWidth(piece.Text, fontSize, runs[piece.Run].Bold);

        private bool HasInk() => line.Exists(p => !p.IsSpace);

        private void AppendUnit(List<Segment> unit, float[][] widths)
        {
            for (var s = 0; s < unit.Count; s++)
                for (var p = 0; p < unit[s].Pieces.Count; p++)
                    Append(unit[s].Pieces[p], widths[s][p], isSpace: false);
        }

        private void Append(Piece piece, float width, bool isSpace, bool opening = false, bool noStart = false)
        {
            line.Add(new Placed(piece, width, isSpace, opening, noStart));
            lineWidth += width;
        }

        private void EndLine(bool wrap)
        {
            if (wrap)
                while (line.Count > 0 && line[^1].IsSpace)
                    line.RemoveAt(line.Count - 1);
            lines.Add(Build());
            line.Clear();
            // Every line after the first starts at the hanging indent.
            start = indent;
            lineWidth = start;
            wrapped = wrap;
            hanging = false;
        }

        private TextLine Build()
        {
            var pieces = new List<LineRun>();
            var x = start;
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
            if (pieces.Count == 0)
                return new TextLine(pieces, 0f);
            // A hanging mark stands outside the measure: alignment places the line as if it ended at the width.
            return new TextLine(pieces, hanging ? Math.Min(x, maxWidth) : x);
        }
    }
}
