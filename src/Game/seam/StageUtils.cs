using Platform;
using Platform.Tasks;

namespace Game.seam;

/// <summary>
/// Runs actions later on the main thread through the framework's task runner. Two slots for the whole
/// run: the delayed action (<see cref="UIInvokeUtil"/>) and the repeating action
/// (<see cref="AudioInvokeUtil"/>, the story playlist). A slot's mark is set only when its task takes
/// its first step, so a call from a later frame cancels the action still pending, while two calls in
/// the same frame both run.
/// </summary>
public static class StageUtils
{
    private sealed class Slots
    {
        public int UiInvokeId;
        public bool UiInvokeMarked;
        public int AudioInvokeId;
        public bool AudioInvokeMarked;
    }

    // Per host: a slot marked by an earlier host's task would stop an unrelated task of the next one.
    private static readonly HostScoped<Slots> State = new(() => new Slots());

    /// <summary>Runs <paramref name="invokeAction"/> once, <paramref name="time"/> seconds of game time from its first step.</summary>
    public static void UIInvokeUtil(Action invokeAction, float time)
    {
        var slots = State.Value;
        if (slots.UiInvokeMarked)
        {
            Engine.Tasks.Stop(slots.UiInvokeId);
            slots.UiInvokeMarked = false;
        }
        slots.UiInvokeId = Engine.Tasks.Start(DelayedTask(slots, invokeAction, time));
    }

    /// <summary>Runs <paramref name="invokeAction"/> at the next frame and then every <paramref name="time"/> seconds.</summary>
    public static void AudioInvokeUtil(Action invokeAction, float time)
    {
        var slots = State.Value;
        if (slots.AudioInvokeMarked)
        {
            Engine.Tasks.Stop(slots.AudioInvokeId);
            slots.AudioInvokeMarked = false;
        }
        slots.AudioInvokeId = Engine.Tasks.Start(RepeatingTask(slots, invokeAction, time));
    }

    /// <summary>Stops the repeating action, if one is running.</summary>
    public static void stopAudioInvoke()
    {
        var slots = State.Value;
        if (!slots.AudioInvokeMarked)
            return;
        Engine.Tasks.Stop(slots.AudioInvokeId);
        slots.AudioInvokeMarked = false;
    }

    private static IEnumerator<Wait?> DelayedTask(Slots slots, Action invokeAction, float time)
    {
        slots.UiInvokeMarked = true;
        yield return Wait.Seconds(time);
        Guard.Run(invokeAction, "StageUtils.UIInvokeUtil action");
    }

    private static IEnumerator<Wait?> RepeatingTask(Slots slots, Action invokeAction, float time)
    {
        slots.AudioInvokeMarked = true;
        while (true)
        {
            Guard.Run(invokeAction, "StageUtils.AudioInvokeUtil action");
            yield return Wait.Seconds(time);
        }
    }
}
