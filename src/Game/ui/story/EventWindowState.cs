using Game.ui.common;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>The event's text: one long wrapped line.</summary>
public sealed class EventWindowState : BindableState
{
    [ChildPath("ScrollView")]
    public BoundList<sglDynValueItem> DescTextList = new();
}
