using Platform;
using Platform.Scene;
using Platform.Tasks;

namespace Game.app;

/// <summary>
/// The start scene, outside the window framework: the start window "Bottom/StartWindow" with its
/// launcher and the hidden policy window "Bottom/PolicyWindow" on the canvas. The start window is
/// drawn as soon as it is loaded; the policy window joins, the objects wake and the launcher starts
/// at the first frame's task step, on the main thread.
/// </summary>
public static class StartScene
{
    public const string StartWindowAsset = "Layouts/StartScene/StartWindow";
    public const string PolicyWindowAsset = "Layouts/StartScene/PolicyWindow";

    /// <param name="launchFramework">Starts the window framework over every class of the game, given the game id.</param>
    public static GameLancher Load(Action<string> launchFramework)
    {
        var bottom = Engine.Canvas.Bottom;
        var start = Engine.Layouts.Load(StartWindowAsset) ?? new Node("StartWindow");
        start.SetParent(bottom);
        var launcher = new GameLancher(launchFramework);
        start.AddComponent(launcher);
        Engine.Tasks.Start(Begin(launcher));
        return launcher;
    }

    /// <summary>The start scene's persistent objects: the advertisement service (needed before the login screen).</summary>
    public static void WakePersistentObjects() => Example.Awake();

    // The policy window is hidden at first: it joins the scene after the first frame, which then
    // shows sooner.
    private static IEnumerator<Wait?> Begin(GameLancher launcher)
    {
        Engine.Layouts.Load(PolicyWindowAsset)?.SetParent(Engine.Canvas.Bottom);
        WakePersistentObjects();
        launcher.Start();
        yield break;
    }
}
