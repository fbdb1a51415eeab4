namespace Platform.Services;

/// <summary>The system clipboard of a host that has one (the desktop's window system).</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
