/*
 * Each read fetches the text through Get and parses it anew, so a changed setting shows at the
 * next call.
 */
using System.Globalization;

namespace Platform.Settings;

/// <summary>Typed reads of settings; a missing or malformed value answers the fallback.</summary>
public static class SettingsExtensions
{
    /// <summary>
    /// Only null gives the fallback; an empty value is returned as it is.
    /// </summary>
    public static string GetText(this ISettings settings, string key, string fallback = "")
        => settings.Get(key) ?? fallback;

    /// <summary>
    /// Accepts "true" and "false" in any case; "1" gives the fallback.
    /// </summary>
    public static bool GetBool(this ISettings settings, string key, bool fallback)
        => bool.TryParse(settings.Get(key), out var value) ? value : fallback;

    public static int GetInt(this ISettings settings, string key, int fallback)
        => int.TryParse(settings.Get(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
