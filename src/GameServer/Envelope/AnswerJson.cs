using System.Text;
using System.Text.Json;

namespace GameServer.Envelope;

/// <summary>
/// Writes answer objects the way the client reads them: members in the order given, every value a
/// string (never null), and every list as a string holding a JSON array of strings.
/// </summary>
internal sealed class AnswerJson
{
    private readonly List<(string Name, string Value)> members = new();

    public AnswerJson Text(string name, string? value)
    {
        members.Add((name, value ?? ""));
        return this;
    }

    public AnswerJson List(string name, IEnumerable<string> values) => Text(name, ListText(values));

    public override string ToString()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in members)
                writer.WriteString(name, value);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static string ListText(IEnumerable<string> values) => JsonSerializer.Serialize(values.ToArray());
}
