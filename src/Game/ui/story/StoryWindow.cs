using System.Numerics;
using Game.seam;
using Game.story;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>
/// Window 105, where a story is played: the event (top), the decisions (right), the dynamic texts
/// (bottom left) and a side menu that slides in from the left, four sub-windows over one background.
/// Every Open and every finished story step redraws all four from the event manager's fields.
/// </summary>
[Window(WindowEnum.StoryWindow, "Layouts/Window/Story/StoryWindow")]
public sealed class StoryWindow : GameWindow<StoryWindowState>
{
    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("eventDialog")]
    internal RectTransform? eventDialog;

    [ChildPath("decisionList")]
    internal RectTransform? decisionList;

    [ChildPath("dynamicPanel")]
    internal RectTransform? dynamicPanel;

    [ChildPath("slideSetting")]
    internal RectTransform? slideSetting;

    public StoryWindow(string assetPath)
        : base(assetPath)
    {
    }

    public override void Init()
    {
        base.Init();
        LoadSubWindows();
    }

    /// <summary>The end of every story step: redraw from the event manager's new fields.</summary>
    public void messageReceive(EventMessage msg)
    {
        Log.Framework("收到了消息");
        if (!msg.isRefreshEvent)
            return;
        Log.Framework("收到了消息1");
        initSizeAndPosition();
    }

    public override void Destroy()
    {
        GetSubWindow<EventWindow>()?.Close();
        GetSubWindow<DecisionWindow>()?.Close();
        GetSubWindow<DynamicWindow>()?.Close();
        GetSubWindow<SlideSettingWindow>()?.Close();
        base.Destroy();
    }

    /// <summary>Lays the window over its parent, then opens the four parts again, which lay themselves out and refill.</summary>
    public override void initSizeAndPosition()
    {
        var (w, h) = WindowLayout.FillParent(Root!.RectTransform);
        WindowLayout.Size(bg, w, h);
        WindowLayout.Place(bg, WindowLayout.Centre, Vector2.Zero);

        LoadSubWindows();
        GetSubWindow<EventWindow>()?.Open(null);
        GetSubWindow<DecisionWindow>()?.Open(null);
        GetSubWindow<DynamicWindow>()?.Open(null);
        GetSubWindow<SlideSettingWindow>()?.Open(null);
    }

    /// <summary>Creates each sub-window on its child once; later calls change nothing.</summary>
    private void LoadSubWindows()
    {
        LoadSubWindow(eventDialog, child => new EventWindow(child));
        LoadSubWindow(decisionList, child => new DecisionWindow(child));
        LoadSubWindow(dynamicPanel, child => new DynamicWindow(child));
        LoadSubWindow(slideSetting, child => new SlideSettingWindow(child));
    }

    private void LoadSubWindow<T>(RectTransform? child, Func<RectTransform, T> create) where T : WindowBase
    {
        if (child == null || GetSubWindow<T>() != null)
            return;
        RegisterSubWindow(create(child));
    }
}
