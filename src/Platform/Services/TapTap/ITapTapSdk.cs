namespace Platform.Services.TapTap;

/// <summary>
/// The TapTap account SDK. Its calls complete in a later frame; an await resumes on the main thread
/// when started under <see cref="Engine.MainThread"/>. A failure is a <see cref="TapException"/>.
/// </summary>
public interface ITapTapSdk
{
    void Init(TapTapConfig config);

    Task<TapAccessToken> LoginAsync();

    Task<TapProfile> FetchProfileAsync();
}
