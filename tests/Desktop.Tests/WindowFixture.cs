using Desktop.Audio;
using Desktop.Text;
using Desktop.Window;

namespace Desktop.Tests;

/// <summary>The one real window of the test run, opened on its own thread.</summary>
public sealed class WindowFixture : IDisposable
{
    public WindowFixture()
    {
        Thread = new WindowThread();
        Thread.Run(() =>
        {
            Window = new GameWindow("Desktop tests");
            Text = new TextRenderer(FontSet.Load(TestPaths.Fonts));
            Audio = AudioDevice.Open();
        });
    }

    public WindowThread Thread { get; }

    public GameWindow Window { get; private set; } = null!;

    public TextRenderer Text { get; private set; } = null!;

    public AudioDevice Audio { get; private set; } = null!;

    public void Dispose()
    {
        Thread.Run(() =>
        {
            Audio.Dispose();
            Text.Dispose();
            Window.Dispose();
        });
        Thread.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}
