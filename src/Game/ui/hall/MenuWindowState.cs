using Game.ui.common;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>The city menu's entries, one tile each.</summary>
public sealed class MenuWindowState : BindableState
{
    [ChildPath("ScrollView")]
    public BoundList<PropItem> CotentList = new();
}
