using Platform.Windows;

namespace Game.story;

/// <summary>Ends every step of the story walk: tells the story window (105) to show the event again.</summary>
public sealed class EventMessage : WindowMessage
{
    public EventMessage(bool isRefreshEvent, bool isUsePropObj)
    {
        this.isRefreshEvent = isRefreshEvent;
        this.isUsePropObj = isUsePropObj;
    }

    public bool isRefreshEvent { get; }

    /// <summary>Always false; nothing reads it.</summary>
    public bool isUsePropObj { get; }
}
