using Game.data;
using Game.ui.common;
using Platform;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// What the props, skills and store windows share: one layout asset (each id loads its own copy), a
/// grid of item tiles beside a description panel, one selected tile at most, and a close button.
/// Every Open lays the window out and refills it for the current sign state, so the selection is
/// empty and the action buttons hidden after each show. The windows differ in what they list, what
/// a tile shows, which buttons a selection offers and what the buttons do.
/// </summary>
public abstract partial class HallItemWindow<TState> : GameWindow<TState> where TState : BindableState, new()
{
    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("ScrollView")]
    internal RectTransform? scrollRect;

    /// <summary>The tile grid: five square cells to a row.</summary>
    [ChildPath("ScrollView/Viewport/Content")]
    internal GridLayoutGroup? scrollGridGroup;

    /// <summary>The description panel.</summary>
    [ChildPath("descTextSW")]
    internal RectTransform? descText;

    [ChildPath("userOrBuyButton")]
    internal RectTransform? userOrBuyButtonRect;

    [ChildPath("saleButton")]
    internal RectTransform? saleButtonRect;

    [ChildPath("closeButton")]
    internal RectTransform? closeButton;

    /// <summary>The ids of the selected tiles; at most one. A new list on every fill.</summary>
    internal List<string> selectedList = new();

    /// <summary>Runs the buttons' actions and keeps the lines the last one collected.</summary>
    internal readonly ItemActionRunner actions;

    private IValueData? userInfo;
    private IValueData? gameInfo;
    private IValueData? storyInfo;

    protected HallItemWindow(string assetPath)
        : base(assetPath)
    {
        actions = new ItemActionRunner(ItemText);
        // Three windows share the asset: their roots are named after the windows, so paths tell them apart.
        if (Root != null)
            Root.Name = GetType().Name;
    }

    /// <summary>The description lines the last action collected.</summary>
    public List<string> willShowDynDesc => actions.willShowDynDesc;

    /// <summary>The tile grid of the state record.</summary>
    internal abstract BoundList<PropItem> Tiles { get; }

    /// <summary>The description panel of the state record.</summary>
    internal abstract BoundList<sglDynValueItem> Lines { get; }

    /// <summary>The item's configuration entry (props or skills file).</summary>
    internal abstract JsonTree Entry(string itemId);

    /// <summary>A text id of the item looked up in the item's language file (props or skills texts).</summary>
    internal abstract string ItemText(string itemId, string textId);

    internal IValueData UserInfo => userInfo ??= ValueManager.Instance.getRequired(ValueDataEnum.UserInfo);

    internal IValueData GameInfo => gameInfo ??= ValueManager.Instance.getRequired(ValueDataEnum.GameInfo);

    internal IValueData StoryInfo => storyInfo ??= ValueManager.Instance.getRequired(ValueDataEnum.StoryInfo);

    internal string? SignState => UserInfo.getValue("signState")?.singleResult;

    private protected static string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);

    /// <summary>Shows or hides the use (or buy) and the sale button.</summary>
    private protected void ShowButtons(bool use, bool sale)
    {
        WindowLayout.SetShown(userOrBuyButtonRect, use);
        WindowLayout.SetShown(saleButtonRect, sale);
    }

    /// <summary>
    /// Runs a question's confirmed action so that a failure inside it ends only the action (logged),
    /// as a button's handler would end: the dialog still closes after the confirmation.
    /// </summary>
    private protected void Confirmed(Action action, string what) => Guard.Run(action, GetType().Name + " " + what);

    /// <summary>The close button: the window closes through the framework (the history rule then re-opens what lies beneath).</summary>
    [OnClick("closeButton")]
    private void closeButtonOnClick()
    {
        AudioManager.Instance.playAudio("ClOSE1");
        BeforeClose();
        WindowManager.Instance.CloseWindow(Id);
    }

    /// <summary>What a window does on its close button before it closes.</summary>
    private protected virtual void BeforeClose()
    {
    }
}
