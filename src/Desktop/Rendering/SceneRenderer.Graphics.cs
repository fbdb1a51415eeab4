using System.Numerics;
using Desktop.Window;
using Platform.Scene;
using Platform.Widgets;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Platform.Scene.Color;
using Image = Platform.Widgets.Image;

namespace Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private const float CaretWidth = 2f;
    private const double CaretBlinkSeconds = 0.53;

    private InputField? caretField;
    private string caretText = "";
    private int caretPosition;
    private double caretSince;

    /// <summary>
    /// An image: its downloaded picture or its sprite stretched over the rectangle (or nine-sliced by
    /// its border) and tinted by its colour, or a plain colour block without one. On a button-like
    /// node the state's look (tint, sprite) applies.
    /// </summary>
    private void DrawImage(Node node, Image image, ScreenRect screen)
    {
        var (color, sprite) = LookOf(node, image);
        var tint = color.ToRaylib();
        if (tint.A == 0 || screen.IsEmpty)
            return;
        var destination = new Rectangle(screen.X, screen.Y, screen.Width, screen.Height);
        var texture = image.Picture is { } picture ? Textures.Get(picture)
            : !string.IsNullOrEmpty(sprite) ? Textures.Get(sprite)
            : null;
        if (texture != null)
            DrawnPictures++;
        if (texture is { } shown && !image.Border.IsNone)
        {
            foreach (var part in NineSlice.Parts(shown.Width, shown.Height, image.Border, screen, fit.Scale))
                DrawTexturePro(shown, part.Source, part.Destination, Vector2.Zero, 0f, tint);
        }
        else if (texture is { } whole)
        {
            var source = new Rectangle(0f, 0f, whole.Width, whole.Height);
            if (image.PreserveAspect)
            {
                // Centred fitting is the same with y up or down.
                var fitted = image.FitInside(new Rect(screen.X, screen.Y, screen.Width, screen.Height), whole.Width, whole.Height);
                destination = new Rectangle(fitted.x, fitted.y, fitted.width, fitted.height);
            }
            DrawTexturePro(whole, source, destination, Vector2.Zero, 0f, tint);
        }
        else
            Text.DrawSolid(destination, tint);
    }

    /// <summary>The tint and sprite an image shows now: a button-like node's state look applies.</summary>
    private static (Color Color, string? Sprite) LookOf(Node node, Image image)
    {
        if (node.GetComponent<Selectable>() is { } selectable && selectable.TargetImage == image)
            return (image.Color * selectable.CurrentTint, selectable.CurrentSprite);
        return (image.Color, image.Sprite);
    }

    /// <summary>Notes the picture an image would draw, for <see cref="PrepareFirstFrame"/> to decode.</summary>
    private void QueueSprite(Node node, Image image)
    {
        var (color, sprite) = LookOf(node, image);
        if (image.Picture == null && !string.IsNullOrEmpty(sprite) && color.ToRaylib().A > 0)
            spritesToDecode.Add(sprite);
    }

    private static int CountLines(string text)
    {
        int lines = 1;
        foreach (var c in text)
        {
            if (c == '\n')
                lines++;
        }
        return lines;
    }

    /// <summary>A text's lines, run by run, each in its own colour and weight.</summary>
    private void DrawLabel(Label label, ScreenRect screen)
    {
        if (label.Color.A <= 0f || string.IsNullOrEmpty(label.Text))
            return;
        var clip = scissors.Current;
        if (!label.Wrap)
        {
            // Unwrapped text is as tall as its line count: a row far outside the clip is skipped
            // without laying its text out (long lists lay out only the rows that come into view).
            float tall = Math.Max(0f, CountLines(label.Text) * Text.Metrics.LineHeight(label.FontSize)
                - label.Node.RectTransform.WorldRect.height) * fit.Scale;
            if (screen.Y - tall >= clip.Bottom || screen.Bottom + tall <= clip.Y)
                return;
        }
        var layout = label.GetLayout();
        // Text may run past its rectangle (overflow): widen the test for the clip by what runs over.
        float overflow = Math.Max(0f, layout.Height - label.Node.RectTransform.WorldRect.height) * fit.Scale;
        var extent = new ScreenRect(screen.X - layout.Width * fit.Scale, screen.Y - overflow,
            screen.Width + 2f * layout.Width * fit.Scale, screen.Height + 2f * overflow);
        if (!extent.Overlaps(clip))
            return;
        float ascent = Text.Metrics.Ascent(label.FontSize);
        foreach (var line in label.PlaceLines())
        {
            float baseline = line.Top - ascent;
            foreach (var run in line.Line.Runs)
            {
                if (preparing)
                    Text.PrepareRun(run.Text, label.FontSize, run.Bold, fit);
                else
                    Text.DrawRun(run.Text, line.X + run.X, baseline, label.FontSize, run.Bold, run.Color.ToRaylib(), fit);
            }
        }
    }

    /// <summary>
    /// The caret of a focused field at its place in the shown text, blinking; it shows steadily again
    /// whenever the text or the caret moves, so it is never hidden while the player types.
    /// </summary>
    private void DrawCaret(InputField field)
    {
        if (!field.IsFocused)
            return;
        if (field != caretField || field.Text != caretText || field.CaretPosition != caretPosition)
        {
            (caretField, caretText, caretPosition, caretSince) = (field, field.Text, field.CaretPosition, time);
        }
        if ((time - caretSince) % (2 * CaretBlinkSeconds) >= CaretBlinkSeconds)
            return;
        if (field.TextNode?.GetComponent<Label>() is not { } label || !label.Node.ActiveInHierarchy)
            return;
        var area = label.Node.RectTransform.WorldRect;
        float lineHeight = Text.Metrics.LineHeight(label.FontSize);
        var lines = label.PlaceLines();
        float x, top;
        if (lines.Count > 0)
        {
            var before = field.DisplayText[..Math.Min(field.DisplayCaretPosition, field.DisplayText.Length)];
            x = lines[0].X + Text.Metrics.Width(before, label.FontSize, label.Bold);
            top = lines[0].Top;
        }
        else
        {
            x = area.xMin + area.width * label.Alignment.Horizontal();
            top = area.yMax - (area.height - lineHeight) * label.Alignment.FromTop();
        }
        var caret = fit.ToScreen(new Rect(x, top - lineHeight, CaretWidth, lineHeight));
        Text.DrawSolid(new Rectangle(MathF.Round(caret.X), caret.Y, Math.Max(1f, MathF.Round(caret.Width)), caret.Height),
            (label.Color with { A = 1f }).ToRaylib());
    }
}
