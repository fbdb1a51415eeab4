using Platform.Windows;

namespace Game.seam;

/// <summary>
/// What the general dialog shows: a tip (0), a question (1) whose confirmation runs
/// <see cref="sureAction"/>, or a warning (2, shown like a tip). Sent to window 107 by every part of
/// the game that tells the player something or asks before acting.
/// </summary>
public sealed class GeneralWindowMessage : WindowMessage
{
    public GeneralWindowMessage(string message, int windowType, Action? sureAction)
    {
        this.message = message;
        this.windowType = windowType;
        this.sureAction = sureAction;
    }

    /// <summary>0 tip, 1 question, 2 warning.</summary>
    public int windowType { get; }

    /// <summary>The text, already in the player's language; it may hold text-template marks.</summary>
    public string message { get; }

    /// <summary>Run when a question is confirmed; none for tips.</summary>
    public Action? sureAction { get; }

    /// <summary>
    /// Show <see cref="message"/> exactly as given: no text-template expansion and no rich-text marks.
    /// Off by default. Every text that comes from the server or from another player is sent this way,
    /// since the template language has no escape: a "#" would end the dialog's handler and a
    /// "${UserInfo.passward}" would show a stored value.
    /// </summary>
    public bool isPlainText { get; init; }
}
