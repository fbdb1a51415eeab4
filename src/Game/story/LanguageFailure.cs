namespace Game.story;

/// <summary>Builds the one error the story languages raise when a text cannot be evaluated.</summary>
internal static class LanguageFailure
{
    public static GameException Because(string reason) => new(reason);

    /// <summary>
    /// Names the whole text in front of a failure met deeper down; the failure still ends the caller.
    /// A text that reads the password or the session id keeps the reason to itself, since reasons
    /// quote values and the guard logs them.
    /// </summary>
    public static GameException In(string what, string? text, GameException inner)
        => SecretText.Names(text)
            ? new($"{what} \"{text}\" cannot be evaluated (its values are not shown)")
            : new($"{what} \"{text}\" cannot be evaluated: {inner.Message}", inner);

    public static string Show(string? value) => value is null ? "(absent)" : "\"" + value + "\"";
}
