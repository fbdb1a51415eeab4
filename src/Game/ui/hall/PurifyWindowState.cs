using Game.ui.common;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>The purification window: the explanation, the gauge (0..1), the refill caption and the time left.</summary>
public sealed class PurifyWindowState : BindableState
{
    /// <summary>Bound but never filled: the window lists nothing.</summary>
    [ChildPath("ScrollView")]
    public BoundList<ProcessItem> CotentList = new();

    [ChildPath("desc")]
    public string? desc;

    [ChildPath("purifySlider")]
    public float purify;

    [ChildPath("purifyButton/Text")]
    public string? purifyButtonText;

    [ChildPath("time")]
    public string time = "";
}
