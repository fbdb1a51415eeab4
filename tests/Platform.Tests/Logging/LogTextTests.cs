/*
 * Checks how a server answer is shortened for the log: line breaks are folded into spaces, long
 * text is cut at a cap with a note of what is missing, and null becomes empty text. The expected
 * values are computed from the cap constant, so changing the cap does not break them.
 */
using Platform.Logging;

namespace Platform.Tests.Logging;

public class LogTextTests
{
    /// <summary>
    /// A line feed and a carriage return with line feed each become one space, so an answer takes
    /// one log line.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("ok", "ok")]
    [InlineData("{\"purify\":\"100\"}", "{\"purify\":\"100\"}")]
    [InlineData("404 Not Found\n<html>\r\n<body>", "404 Not Found <html> <body>")]
    public void Short_answers_stay_whole_on_one_line(string answer, string logged)
        => Assert.Equal(logged, LogText.Answer(answer));

    [Fact]
    public void A_long_answer_is_cut_at_the_cap_and_says_how_much_was_left_out()
    {
        var page = "<html>" + new string('a', 5000) + "</html>";
        var logged = LogText.Answer(page);
        Assert.StartsWith("<html>aaa", logged);
        // The count covers what was cut from the answer, not the length of the note itself.
        Assert.EndsWith("… (" + (page.Length - LogText.MaxAnswerLength) + " more characters)", logged);
        // The 40 spare characters leave room for the note, which takes about 24 with a four-digit
        // count.
        Assert.True(logged.Length < LogText.MaxAnswerLength + 40);
    }

    [Fact]
    public void The_cut_never_splits_a_surrogate_pair()
    {
        // The emoji takes two chars, and its first half is the last one that fits under the cap.
        // The cut must step back by one, so the ellipsis follows the last plain letter.
        var text = new string('a', LogText.MaxAnswerLength - 1) + "😀" + "tail";
        var logged = LogText.Answer(text);
        Assert.StartsWith(new string('a', LogText.MaxAnswerLength - 1) + "…", logged);
    }

    [Fact]
    public void Null_logs_as_empty()
        => Assert.Equal("", LogText.Answer(null));
}
