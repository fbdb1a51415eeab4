using Game.seam;
using Game.story;
using Game.ui.common;
using Platform.Windows;

namespace Game.Tests.story;

// Stand-ins for the windows and screens the story engine talks to. Each records what reached it;
// they borrow the dialog's layout because the engine never looks at a window's widgets.

[Window(105, "Layouts/Window/Common/GeneralWindow")]
internal sealed class StoryWindowProbe(string assetPath) : Window(assetPath)
{
    public int Refreshes { get; private set; }

    private void onEvent(EventMessage message)
    {
        if (message.isRefreshEvent && !message.isUsePropObj)
            Refreshes++;
    }
}

[Window(107, "Layouts/Window/Common/GeneralWindow")]
internal sealed class DialogProbe(string assetPath) : Window(assetPath)
{
    public List<GeneralWindowMessage> Messages { get; } = new();

    private void onMessage(GeneralWindowMessage message) => Messages.Add(message);
}

[Window(110, "Layouts/Window/Common/GeneralWindow")]
internal sealed class PropsWindowProbe(string assetPath) : Window(assetPath)
{
    /// <summary>The sign state at each opening, and whether the window was put on the centre layer.</summary>
    public List<(string? SignState, bool OnCentreLayer)> Openings { get; } = new();

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        var signState = Game.data.ValueManager.Instance.getValueDataField(Game.data.ValueDataEnum.UserInfo)!.getValue("signState")!.singleResult;
        Openings.Add((signState, ReferenceEquals(Root!.Parent, Platform.Engine.Canvas.GetLayer((int)WindowLayer.Center))));
    }
}

internal abstract class ScreenProbe : IScreenView
{
    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public int Entries { get; private set; }

    public void BeginInit()
    {
        IsLoad = true;
        Entries++;
    }

    public void BeginExit()
    {
    }
}

[Screen(1)]
internal sealed class HallScreenProbe : ScreenProbe;

[Screen(2)]
internal sealed class StoryScreenProbe : ScreenProbe;
