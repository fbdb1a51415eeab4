using Game.ui.common;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>The value window's rows: a caption and a value each.</summary>
public sealed class VallueWindowState : BindableState
{
    [ChildPath("ScrollView")]
    public BoundList<ValueItem> CotentList = new();
}
