using Platform.Services;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>The window system's clipboard through raylib; only on the window's thread, once the window is open.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
