/*
 * Takes one window through its whole life the way a user would meet it: load, show, read, drag,
 * click, close. FixtureWindow fills its title and rows when it opens and records what its button
 * and slider handlers receive. The test finds nodes by paths that begin with the layer name, sends
 * input through the host and then reads the window's fields and the manager's state.
 */
using System.Numerics;
using Platform.Widgets;
using Platform.Windows;

namespace Platform.Tests.Windows;

public sealed class FixtureState : BindableState
{
    [ChildPath("title")]
    public string title = "";

    [ChildPath("volume")]
    public float volume;

    [ChildPath("ScrollView")]
    public BoundList<RowItem> rows = new();
}

/// <summary>A small window with a button, a slider, a scroll list and Chinese and English text.</summary>
[Window(20, "Layouts/Test/FixtureWindow")]
internal sealed class FixtureWindow(string assetPath) : Window<FixtureState>(assetPath)
{
    public int Clicks;
    /// <summary>
    /// Starts below the slider's 0..1 range, so a value above 0.5 can only have come from the
    /// handler.
    /// </summary>
    public float LastVolume = -1;

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        State.title = "欢迎 Welcome";
        // Open can run again on the same window, for example when a newer one closes. Without
        // clearing, the three rows would be added a second time.
        State.rows.Clear();
        Commit();
        foreach (var name in new[] { "第一行 first", "第二行 second", "第三行 third" })
        {
            var row = new RowItem(name) { caption = name };
            State.rows.Add(row);
            State.rows.MarkChanged(row);
            Commit();
        }
    }

    [OnClick("okButton")]
    private void okButtonOnClick()
    {
        Clicks++;
        WindowManager.Instance.CloseWindow(Id);
    }

    [OnValueChanged("volume")]
    private void volumeChanged(float value) => LastVolume = value;
}

public sealed class FixtureWindowSceneTests : IDisposable
{
    private readonly Platform.Hosting.HeadlessHost host = WindowHost.Start(typeof(FixtureWindow));

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_fixture_window_loads_shows_takes_a_click_and_closes()
    {
        var windows = WindowManager.Instance;
        windows.LoadWindow(20);
        // The layer given here becomes the first part of the "Center/..." paths below.
        windows.ShowWindow(20, layer: WindowLayer.Center);
        host.RunFrames(1);

        var window = windows.GetWindow<FixtureWindow>(20)!;
        Assert.True(host.Find("Center/FixtureWindow")!.ActiveInHierarchy);
        Assert.Equal("欢迎 Welcome", host.Find("Center/FixtureWindow/title")!.GetComponent<Label>()!.Text);
        var rows = host.Find("Center/FixtureWindow/ScrollView/Viewport/Content")!.Children;
        Assert.Equal(3, rows.Count);
        Assert.Equal("第二行 second", rows[1].Find("Text")!.GetComponent<Label>()!.Text);
        // The vertical layout stacks the rows top-down inside the content.
        Assert.True(rows[0].RectTransform.WorldRect.yMin > rows[1].RectTransform.WorldRect.yMin);

        host.Drag("Center/FixtureWindow/volume", new Vector2(100, 0));
        Assert.True(window.LastVolume > 0.5f, $"volume {window.LastVolume}");

        Assert.True(host.Click("Center/FixtureWindow/okButton"));
        Assert.Equal(1, window.Clicks);
        // The button's handler closes the window by its Id. Closing hides the root but keeps it in
        // the tree, so the path still resolves and Active can be read.
        Assert.False(windows.IsOpen(20));
        Assert.False(host.Find("Center/FixtureWindow")!.ActiveInHierarchy);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == Platform.Logging.LogLevel.Error);
    }
}
