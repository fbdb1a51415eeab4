using System.Security.Cryptography;
using Platform.Settings;

namespace Platform.Services.TapTap;

/// <summary>
/// The TapTap SDK on a machine without it: sign-in and profile answer a frame later with the
/// "Sdk:TapTapOutcome" setting's outcome, as the identity kept for "taptap" in the data folder (or "Sdk:UserId").
/// </summary>
public sealed class TapTapStandIn : ITapTapSdk
{
    public const int FailureCode = 80000;

    private TapAccessToken? token;

    /// <summary>The configuration of the last <see cref="Init"/>, null before.</summary>
    public TapTapConfig? Config { get; private set; }

    public void Init(TapTapConfig config) => Config = config;

    public Task<TapAccessToken> LoginAsync() => Later(() =>
    {
        RequireInit();
        return StandIns.Outcome(SettingKeys.TapTapOutcome) switch
        {
            StandInOutcome.Cancel => throw new TapException(TapException.Cancelled, "login cancelled"),
            StandInOutcome.Fail => throw new TapException(FailureCode, "login failed"),
            _ => token = new TapAccessToken(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)), Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16))),
        };
    });

    public Task<TapProfile> FetchProfileAsync() => Later(() =>
    {
        RequireInit();
        if (token == null)
            throw new TapException(FailureCode, "not signed in");
        var id = StandIns.Identity("taptap");
        return new TapProfile(StandIns.UserName(), "", "open-" + id, id, "");
    });

    private void RequireInit()
    {
        if (Config == null)
            throw new TapException(FailureCode, "the SDK is not initialised");
    }

    private static Task<T> Later<T>(Func<T> answer)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        StandIns.Later(() =>
        {
            try
            {
                done.SetResult(answer());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        });
        return done.Task;
    }
}
