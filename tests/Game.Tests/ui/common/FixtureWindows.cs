using Game.ui.common;
using Platform.Scene;
using Platform.Windows;

namespace Game.Tests.ui.common;

/// <summary>A full-screen window with a button, standing for the window the dialog is shown over.</summary>
[Window(UnderneathWindow.WindowId, "Layouts/Test/Underneath")]
internal sealed class UnderneathWindow : Window
{
    public const int WindowId = 900;

    public UnderneathWindow(string assetPath)
        : base(assetPath)
    {
    }

    public int Clicks { get; private set; }

    public int Opens { get; private set; }

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        Opens++;
    }

    [OnClick("")]
    public void OnBackgroundClick() => Clicks++;

    [OnClick("corner")]
    public void OnCornerClick() => Clicks++;
}

/// <summary>The lists of the five shared list items, for driving their components the way the windows do.</summary>
internal sealed class ItemListsState : BindableState
{
    [ChildPath("tiles")]
    public BoundList<PropItem> tiles = new();

    [ChildPath("progress")]
    public BoundList<ProcessItem> progress = new();

    [ChildPath("values")]
    public BoundList<ValueItem> values = new();

    [ChildPath("buttons")]
    public BoundList<ButtonTextItem> buttons = new();

    [ChildPath("lines")]
    public BoundList<sglDynValueItem> lines = new();
}

[Window(ItemListsWindow.WindowId, "Layouts/Test/ItemLists")]
internal sealed class ItemListsWindow : Window<ItemListsState>
{
    public const int WindowId = 901;

    public ItemListsWindow(string assetPath)
        : base(assetPath)
    {
    }

    public ItemListsWindow(Node child)
        : base(child)
    {
    }
}
