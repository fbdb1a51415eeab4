/*
 * Checks how RichText.Parse cuts marked-up text into runs that carry their own colour and
 * boldness, and that markup it does not accept stays in the text as one run.
 */
using Platform.Scene;
using Platform.Text;

namespace Platform.Tests.Text;

public class RichTextTests
{
    /// <summary>
    /// Grey, so a run that kept the base colour cannot be mistaken for one coloured by a tag.
    /// </summary>
    private static readonly Color Base = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    [Fact]
    public void Colour_and_bold_tags_become_runs_and_nest()
    {
        // "c" takes blue from the outer tag and bold from the inner one; "d" takes its alpha from
        // the last hex pair, where 80 is 128 of 255.
        var runs = RichText.Parse("a<color=blue>b<b>c</b></color><color=#FF000080>d</color>e", Base, false);
        Assert.Equal(new[]
        {
            new TextRun("a", Base, false),
            new TextRun("b", Blue, false),
            new TextRun("c", Blue, true),
            new TextRun("d", new Color(1f, 0f, 0f, 128 / 255f), false),
            new TextRun("e", Base, false),
        }, runs);
    }

    [Theory]
    [InlineData("1 < 2 and 3 > 2")]
    [InlineData("<i>not ours</i>")]
    [InlineData("<color=notacolour>x</color>")]
    [InlineData("</b>stray")]
    public void Anything_else_stays_literal(string text)
        => Assert.Equal(new[] { new TextRun(text, Base, false) }, RichText.Parse(text, Base, false));

    [Fact]
    public void An_unclosed_tag_colours_to_the_end_and_rich_text_off_keeps_tags()
    {
        Assert.Equal(new[] { new TextRun("x", Base, false), new TextRun("y", Blue, false) },
            RichText.Parse("x<color=blue>y", Base, false));
        Assert.Equal(new[] { new TextRun("<b>x</b>", Base, false) }, RichText.Parse("<b>x</b>", Base, false, rich: false));
    }
}
