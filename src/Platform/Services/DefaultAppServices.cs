namespace Platform.Services;

/// <summary>Plain in-memory application services; hosts replace them with their own.</summary>
public sealed class DefaultAppServices : IAppServices
{
    public static readonly DefaultAppServices Instance = new();

    public string PackagedFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "game-data");
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Android;
    public string Region { get; set; } = "CN";
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }
    private string clipboard = "";

    /// <summary>The system clipboard the desktop host puts here; without one the clipboard lives in memory (headless).</summary>
    public IClipboard? ClipboardBackend { get; set; }

    public string Clipboard
    {
        get => ClipboardBackend?.GetText() ?? clipboard;
        set
        {
            clipboard = value;
            ClipboardBackend?.SetText(value);
        }
    }

    /// <summary>Opens an address in the system's browser; the desktop host sets it (tests only record the addresses).</summary>
    public Action<string>? Browser { get; set; }

    public void OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        Browser?.Invoke(url);
    }

    public void Quit() => QuitRequested = true;
}
