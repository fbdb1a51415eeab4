namespace Platform.Resources;

/// <summary>The status an update ends with.</summary>
public static class ResourceUpdateEnd
{
    public const int Error = 0;
    public const int Success = 1;
}
