namespace Platform.Windows;

/// <summary>
/// Base of the messages windows send each other by window id. A window handles a message type with
/// a method that takes that type as its only parameter.
/// </summary>
public abstract class WindowMessage
{
}
