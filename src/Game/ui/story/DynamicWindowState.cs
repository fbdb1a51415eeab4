using Game.ui.common;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>The story's running log of dynamic texts, oldest first.</summary>
public sealed class DynamicWindowState : BindableState
{
    [ChildPath("ScrollView")]
    public BoundList<sglDynValueItem> CotentList = new();
}
