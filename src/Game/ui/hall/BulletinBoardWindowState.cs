using Game.ui.common;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>The bulletin board's one row: the announcement.</summary>
public sealed class BulletinBoardWindowState : BindableState
{
    [ChildPath("ScrollView")]
    public BoundList<sglDynValueItem> CotentList = new();
}
