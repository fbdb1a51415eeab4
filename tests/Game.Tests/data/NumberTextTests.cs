/*
 * Pins how NumberText turns floats and doubles into text and reads them back. Format gets the
 * result of a division done in the test, so it meets real rounding. Parsing accepts a narrow plain
 * form; on other text the Try methods answer false and the Parse methods throw GameException. The
 * last test repeats some cases under a comma-decimal culture.
 */
using System.Globalization;
using Game.data;

namespace Game.Tests.data;

public class NumberTextTests
{
    /// <summary>
    /// The float 8/3 is cut to seven significant digits, 2.666667. 1e7 needs eight digits and so
    /// switches to an exponent of at least two digits. 0/-1 is negative zero, which must lose its
    /// sign, and 1/0 is written as Infinity although parsing refuses that word.
    /// </summary>
    [Theory]
    [InlineData(8f, 3f, "2.666667")]
    [InlineData(16f, 1f, "16")]
    [InlineData(1e7f, 1f, "1E+07")]
    [InlineData(1.5e-5f, 1f, "1.5E-05")]
    [InlineData(0.3f, 1f, "0.3")]
    [InlineData(-10f, 3f, "-3.333333")]
    [InlineData(0f, -1f, "0")]
    [InlineData(1f, 0f, "Infinity")]
    public void Single_results_are_written_with_seven_digits(float dividend, float divisor, string expected)
    {
        Assert.Equal(expected, NumberText.Format(dividend / divisor));
    }

    [Theory]
    [InlineData(8d, 3d, "2.66666666666667")]
    [InlineData(1e15, 1d, "1E+15")]
    [InlineData(2.5, 1d, "2.5")]
    [InlineData(0d, -1d, "0")]
    public void Double_results_are_written_with_fifteen_digits(double dividend, double divisor, string expected)
    {
        Assert.Equal(expected, NumberText.Format(dividend / divisor));
    }

    [Theory]
    [InlineData("5", 5d)]
    [InlineData("-1", -1d)]
    [InlineData("-100001", -100001d)]
    [InlineData("2.666667", 2.666667d)]
    [InlineData("1E+07", 1e7)]
    [InlineData("1.5E-05", 1.5e-5)]
    [InlineData("007", 7d)]
    [InlineData("0.5", 0.5d)]
    public void Plain_decimal_texts_are_numbers(string text, double expected)
    {
        Assert.True(NumberText.TryParseDouble(text, out var value));
        Assert.Equal(expected, value, 6);
        Assert.Equal((float)expected, NumberText.ParseSingle(text));
    }

    /// <summary>
    /// "5\n" catches a pattern whose end anchor also matches before a final newline, and "٣" is a
    /// Unicode digit outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1,000")]
    [InlineData("1,5")]
    [InlineData(" 5")]
    [InlineData("5 ")]
    [InlineData("5\n")]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("+5")]
    [InlineData("0x10")]
    [InlineData("true")]
    [InlineData("GloCtl2")]
    [InlineData("٣")]
    [InlineData(null)]
    public void Other_texts_are_not_numbers(string? text)
    {
        Assert.False(NumberText.TryParseDouble(text, out _));
        Assert.False(NumberText.TryParseSingle(text, out _));
        Assert.Throws<GameException>(() => NumberText.ParseDouble(text));
    }

    [Theory]
    [InlineData("10042", 10042)]
    [InlineData("-1", -1)]
    public void Integers_are_digits_with_an_optional_minus(string text, int expected)
    {
        Assert.Equal(expected, NumberText.ParseInt(text));
    }

    /// <summary>
    /// The last case is all digits but exceeds the int maximum of 2147483647, so overflow ends in
    /// the same GameException as bad text.
    /// </summary>
    [Theory]
    [InlineData("1.0")]
    [InlineData("1e3")]
    [InlineData("abc")]
    [InlineData("99999999999")]
    public void Other_texts_are_not_integers(string text)
    {
        Assert.Throws<GameException>(() => NumberText.ParseInt(text));
    }

    [Fact]
    public void A_comma_decimal_culture_changes_nothing()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("2.666667", NumberText.Format(8f / 3f));
            Assert.Equal("2.66666666666667", NumberText.Format(8d / 3d));
            Assert.Equal(1.5d, NumberText.ParseDouble("1.5"));
            Assert.False(NumberText.TryParseDouble("1,5", out _));
        }
        finally
        {
            // The culture belongs to the thread, so it is restored even when an assertion fails;
            // otherwise later tests on that thread would inherit it.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
