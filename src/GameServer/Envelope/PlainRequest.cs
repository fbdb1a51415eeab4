using System.Text.Json;

namespace GameServer.Envelope;

/// <summary>
/// The deciphered request: a flat JSON object whose values the game always sends as strings. Nothing
/// of it is ever logged.
/// </summary>
internal sealed class PlainRequest
{
    private readonly Dictionary<string, string> members;

    private PlainRequest(Dictionary<string, string> members) => this.members = members;

    public static PlainRequest Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new MalformedRequestException("the body is not a JSON object");
            var members = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // The member's name is part of the body, so the reason leaves it out.
                if (member.Value.ValueKind != JsonValueKind.String)
                    throw new MalformedRequestException("a member is not a string");
                members[JsonText.NameOf(member)] = JsonText.Read(member.Value, "a member");
            }
            return new PlainRequest(members);
        }
        catch (JsonException)
        {
            throw new MalformedRequestException("the body is not JSON");
        }
    }

    /// <summary>A member's text, or null when the request left it out.</summary>
    public string? Optional(string name) => members.TryGetValue(name, out var value) ? value : null;

    public string Required(string name)
        => Optional(name) ?? throw new MalformedRequestException("member " + name + " is missing");
}
