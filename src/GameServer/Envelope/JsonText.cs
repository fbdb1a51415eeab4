using System.Text.Json;

namespace GameServer.Envelope;

/// <summary>
/// Reads a JSON string as .NET text. An escape of a lone UTF-16 surrogate ("\ud800", a name cut inside
/// an emoji) parses as JSON but cannot become a string; that makes the request malformed like any other
/// text the server cannot read.
/// </summary>
internal static class JsonText
{
    public static string Read(JsonElement element, string what) => Guarded(() => element.GetString()!, what);

    public static string NameOf(JsonProperty member) => Guarded(() => member.Name, "a member name");

    private static string Guarded(Func<string> read, string what)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            throw new MalformedRequestException(what + " holds an unpaired surrogate");
        }
    }
}
