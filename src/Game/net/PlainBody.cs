using System.Globalization;
using System.Text;

namespace Game.net;

/// <summary>
/// The plain request body: a compact JSON object whose members keep the order they were added in and
/// whose values are all JSON strings. '"' and '\' are escaped, \b \t \n \f \r keep their short escapes,
/// printable ASCII stays as it is, and every other UTF-16 unit becomes \uXXXX with upper-case hex, so
/// the body is pure ASCII whatever a nickname holds. (System.Text.Json's writer escapes differently.)
/// </summary>
public sealed class PlainBody
{
    private readonly StringBuilder text = new("{");
    private bool first = true;

    public PlainBody Add(string name, string? value)
    {
        if (!first)
            text.Append(',');
        first = false;
        Quote(text, name);
        text.Append(':');
        Quote(text, value ?? "");
        return this;
    }

    public override string ToString() => text + "}";

    public static string Quoted(string value)
    {
        var builder = new StringBuilder(value.Length + 2);
        Quote(builder, value);
        return builder.ToString();
    }

    private static void Quote(StringBuilder builder, string value)
    {
        builder.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\b': builder.Append("\\b"); break;
                case '\t': builder.Append("\\t"); break;
                case '\n': builder.Append("\\n"); break;
                case '\f': builder.Append("\\f"); break;
                case '\r': builder.Append("\\r"); break;
                default:
                    if (c >= ' ' && c <= '~')
                        builder.Append(c);
                    else
                        builder.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        builder.Append('"');
    }
}
