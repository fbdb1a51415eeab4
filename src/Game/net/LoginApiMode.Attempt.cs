using Platform.Logging;

namespace Game.net;

// One sign-in at a time. A second sign-in would give the account a new session while the first one's
// fetches are still out; they would answer "multiLogin" and throw the player back to the login
// screen. So from a sign-in button's press until its request has answered (a registration: until
// the registration's own sign-in has), every further sign-in does nothing.
public sealed partial class LoginApiMode
{
    public const string UnderWayLine = "登录进行中，忽略这次登录";

    private enum SignInStep
    {
        None,
        Authorising,
        Requesting,
    }

    private SignInStep step;

    /// <summary>True while a sign-in is under way: a sign-in service is asked, or a sign-in request or its registration is out.</summary>
    public bool isSigningIn => step != SignInStep.None;

    /// <summary>
    /// A sign-in button starts a sign-in that first asks a sign-in service: false, and the button does
    /// nothing, while another is under way. The service's user goes on to <see cref="login"/>; a
    /// service that gives up ends it with <see cref="authorisationEnded"/>.
    /// </summary>
    public bool beginSignIn()
    {
        if (step != SignInStep.None)
        {
            Log.Framework(UnderWayLine);
            return false;
        }
        step = SignInStep.Authorising;
        return true;
    }

    /// <summary>The sign-in service answered without a user, or its user did not lead to a request: the buttons work again.</summary>
    public void authorisationEnded()
    {
        if (step == SignInStep.Authorising)
            step = SignInStep.None;
    }

    private bool BeginRequest()
    {
        if (step == SignInStep.Requesting)
        {
            Log.Framework(UnderWayLine);
            return false;
        }
        step = SignInStep.Requesting;
        return true;
    }

    private void EndRequest() => step = SignInStep.None;
}
