namespace Platform.Services.Http;

/// <summary>The picture formats a download may hold, told apart by their first bytes.</summary>
public enum PictureFormat
{
    Png,
    Jpeg,
}
