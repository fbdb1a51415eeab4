using Platform.Windows;

namespace Platform.Tests.Windows;

/// <summary>The first screen loads windows 1 and 2 and unloads only window 1 when left.</summary>
[Screen(0)]
internal sealed class LoadingScreen : IScreenView
{
    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public void BeginInit()
    {
        IsLoad = true;
        WindowManager.Instance.LoadWindow(1);
        WindowManager.Instance.LoadWindow(2);
    }

    public void BeginExit() => WindowManager.Instance.UnloadWindow(1);
}

/// <summary>The second screen loads windows 1 and 2 as well.</summary>
[Screen(1)]
internal sealed class SharingScreen : IScreenView
{
    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public void BeginInit()
    {
        IsLoad = true;
        WindowManager.Instance.LoadWindow(1);
        WindowManager.Instance.LoadWindow(2);
    }

    public void BeginExit()
    {
    }
}

public sealed class ScreenSharedWindowTests : IDisposable
{
    private readonly Platform.Hosting.HeadlessHost host = WindowHost.Start(
        typeof(LoadingScreen), typeof(SharingScreen), typeof(WindowA), typeof(WindowB));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_window_both_screens_load_stays_loaded_unless_the_old_screens_exit_unloads_it()
    {
        var windowTwo = WindowHost.Windows.GetWindow(2);
        Trace.Calls.Clear();

        ScreenManager.Instance.Navigate(1);

        // The new screen's loads come first and find both windows loaded; then the old exit unloads window 1 only.
        Assert.True(host.Log.Contains("已经加载过并未卸载1"));
        Assert.True(host.Log.Contains("已经加载过并未卸载2"));
        Assert.Equal(["A.Close", "A.Destroy"], Trace.Calls);
        Assert.Null(WindowHost.Windows.GetWindow(1));
        Assert.Same(windowTwo, WindowHost.Windows.GetWindow(2));
    }
}
