using Game.ui.common;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>The decisions on offer, one text button each, in offer order.</summary>
public sealed class DecisionWindowState : BindableState
{
    [ChildPath("ScrollView")]
    public BoundList<ButtonTextItem> CotentList = new();
}
