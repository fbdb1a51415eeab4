namespace Game;

/// <summary>
/// The game's one error for failures it detects itself: a configuration key that is missing, a
/// condition or effect text that cannot be evaluated, a text that is not a number. It ends the
/// handler that met it; the framework's guard logs it and the game goes on.
/// </summary>
public sealed class GameException : Exception
{
    public GameException(string message)
        : base(message)
    {
    }

    public GameException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
