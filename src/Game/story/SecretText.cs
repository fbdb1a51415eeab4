namespace Game.story;

/// <summary>
/// Keeps the account's password and session id out of the statement logs: a statement that names
/// either property has the values in its log lines masked (the statement text itself is content
/// and holds no secret).
/// </summary>
internal static class SecretText
{
    public const string Mask = "******";

    public static bool Names(string? text)
        => text is not null
           && (text.Contains("passward", StringComparison.Ordinal) || text.Contains("sessionid", StringComparison.Ordinal));

    public static string? Hide(string? value, bool secret) => secret && value is not null ? Mask : value;
}
