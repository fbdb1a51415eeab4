namespace Platform.Settings;

/// <summary>
/// The game's settings (server addresses, cipher key and vector, SDK ids, ad slot, web host, log
/// switch...). Keys use ':' between sections, e.g. "Server:GameApiBase".
/// </summary>
public interface ISettings
{
    string? Get(string key);
}
