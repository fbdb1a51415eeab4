/*
 * Carries the texts of one window as plain fields, each tied by its ChildPath to a node of the
 * layout. There is no logic here: as with the other window states, values are assigned first and a
 * Commit on the window then publishes them. An attribute row is two fields sharing one infoPanel
 * child, leftText for the caption and rightText for the value, so renaming that child means
 * changing both paths.
 */
using Game.ui.common;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>The personal information window: ten attribute rows (caption and value), the name and id, and one progress row per story.</summary>
public sealed class PersonInfoWindowState : BindableState
{
    /// <summary>
    /// Created with the state, so rows can be added without a null check; the other windows' lists
    /// are refilled by Clear, Add, MarkChanged and Commit.
    /// </summary>
    [ChildPath("ScrollView")]
    public BoundList<ProcessItem> CotentList = new();

    [ChildPath("infoPanel/strHp/value/leftText")]
    public string strHp = "";

    [ChildPath("infoPanel/strHp/value/rightText")]
    public string strHpValue = "";

    [ChildPath("infoPanel/sanHp/value/leftText")]
    public string sanHp = "";

    [ChildPath("infoPanel/sanHp/value/rightText")]
    public string sanHpValue = "";

    [ChildPath("infoPanel/strAtk/value/leftText")]
    public string strAtk = "";

    [ChildPath("infoPanel/strAtk/value/rightText")]
    public string strAtkValue = "";

    [ChildPath("infoPanel/strDen/value/leftText")]
    public string strDen = "";

    [ChildPath("infoPanel/strDen/value/rightText")]
    public string strDenValue = "";

    [ChildPath("infoPanel/sanAtk/value/leftText")]
    public string sanAtk = "";

    [ChildPath("infoPanel/sanAtk/value/rightText")]
    public string sanAtkValue = "";

    [ChildPath("infoPanel/sanDen/value/leftText")]
    public string sanDen = "";

    [ChildPath("infoPanel/sanDen/value/rightText")]
    public string sanDenValue = "";

    [ChildPath("infoPanel/relFrg/value/leftText")]
    public string relFrg = "";

    [ChildPath("infoPanel/relFrg/value/rightText")]
    public string relFrgValue = "";

    [ChildPath("infoPanel/faction/value/leftText")]
    public string faction = "";

    [ChildPath("infoPanel/faction/value/rightText")]
    public string factionValue = "";

    [ChildPath("infoPanel/role/value/leftText")]
    public string role = "";

    [ChildPath("infoPanel/role/value/rightText")]
    public string roleValue = "";

    [ChildPath("infoPanel/rainbow/value/leftText")]
    public string rainbow = "";

    [ChildPath("infoPanel/rainbow/value/rightText")]
    public string rainbowValue = "";

    /// <summary>
    /// A path of one segment: this node is outside infoPanel and has no caption field beside it.
    /// </summary>
    [ChildPath("nickName")]
    public string nickName = "";

    [ChildPath("userId")]
    public string userId = "";
}
