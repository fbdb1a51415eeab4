using Platform;
using Platform.Tasks;

namespace Game.ui.common;

/// <summary>
/// Runs actions later on the main thread through the framework's task runner. Two slots for the whole
/// run: the delayed action (<see cref="UIInvokeUtil"/>) and the repeating action
/// (<see cref="AudioInvokeUtil"/>, the story playlist). A slot's mark is set only when its task takes
/// its first step, so a call from a later frame cancels the action still pending, while two calls in
/// the same frame both run.
/// </summary>
public static class StageUtils
{
    private static int uiInvokeId;
    private static bool uiInvokeMarked;
    private static int audioInvokeId;
    private static bool audioInvokeMarked;

    /// <summary>Runs <paramref name="invokeAction"/> once, <paramref name="time"/> seconds of game time from its first step.</summary>
    public static void UIInvokeUtil(Action invokeAction, float time)
    {
        if (uiInvokeMarked)
        {
            Engine.Tasks.Stop(uiInvokeId);
            uiInvokeMarked = false;
        }
        uiInvokeId = Engine.Tasks.Start(DelayedTask(invokeAction, time));
    }

    /// <summary>Runs <paramref name="invokeAction"/> at the next frame and then every <paramref name="time"/> seconds.</summary>
    public static void AudioInvokeUtil(Action invokeAction, float time)
    {
        if (audioInvokeMarked)
        {
            Engine.Tasks.Stop(audioInvokeId);
            audioInvokeMarked = false;
        }
        audioInvokeId = Engine.Tasks.Start(RepeatingTask(invokeAction, time));
    }

    /// <summary>Stops the repeating action, if one is running.</summary>
    public static void stopAudioInvoke()
    {
        if (!audioInvokeMarked)
            return;
        Engine.Tasks.Stop(audioInvokeId);
        audioInvokeMarked = false;
    }

    /// <summary>Empties both slots (tests start every case with a fresh task runner).</summary>
    internal static void ResetForTests()
    {
        uiInvokeId = 0;
        uiInvokeMarked = false;
        audioInvokeId = 0;
        audioInvokeMarked = false;
    }

    private static IEnumerator<Wait?> DelayedTask(Action invokeAction, float time)
    {
        uiInvokeMarked = true;
        yield return Wait.Seconds(time);
        Guard.Run(invokeAction, "StageUtils.UIInvokeUtil action");
    }

    private static IEnumerator<Wait?> RepeatingTask(Action invokeAction, float time)
    {
        audioInvokeMarked = true;
        while (true)
        {
            Guard.Run(invokeAction, "StageUtils.AudioInvokeUtil action");
            yield return Wait.Seconds(time);
        }
    }
}
