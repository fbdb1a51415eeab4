namespace Platform.Services.Ads;

/// <summary>Progress of an app download a video offers.</summary>
public interface IAdDownloadListener
{
    void OnIdle();

    void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName);

    void OnDownloadFinished(long totalBytes, string fileName, string appName);

    void OnInstalled(string fileName, string appName);
}
