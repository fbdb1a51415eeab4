using Platform;
using Platform.Scene;
using Platform.Tasks;

namespace Game.app;

/// <summary>
/// The start scene, outside the window framework: the start window "Bottom/StartWindow" with its
/// launcher and the hidden policy window "Bottom/PolicyWindow" on the canvas. The scene is drawn as
/// soon as it is loaded; its objects wake and the launcher starts at the first frame's task step,
/// on the main thread.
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
        Engine.Layouts.Load(PolicyWindowAsset)?.SetParent(bottom);
        var launcher = new GameLancher(launchFramework);
        start.AddComponent(launcher);
        Engine.Tasks.Start(Begin(launcher));
        return launcher;
    }

    /// <summary>The start scene's persistent objects: the advertisement service (needed before the login screen).</summary>
    public static void WakePersistentObjects() => Example.Awake();

    private static IEnumerator<Wait?> Begin(GameLancher launcher)
    {
        WakePersistentObjects();
        launcher.Start();
        yield break;
    }
}
