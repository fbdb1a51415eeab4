using System.ComponentModel;
using System.Diagnostics;
using Platform.Logging;

namespace Desktop.Hosting;

/// <summary>
/// Opens web pages in the desktop's browser through xdg-open. Only absolute http and https
/// addresses are handed over, as one argument and without a shell.
/// </summary>
public static class SystemBrowser
{
    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.EngineWarning("not opened in the browser (not an http address): " + url);
            return;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            Log.Engine("opened in the browser: " + uri.AbsoluteUri);
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException)
        {
            Log.EngineWarning("no browser to open " + uri.AbsoluteUri + " (xdg-open is missing)");
        }
    }
}
