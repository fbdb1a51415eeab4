namespace Platform.Services.TapTap;

/// <summary>A failed TapTap call; <see cref="Cancelled"/> is the code for a sign-in the player cancelled.</summary>
public sealed class TapException(int code, string message) : Exception(message)
{
    public const int Cancelled = 80002;

    public int Code { get; } = code;
}
