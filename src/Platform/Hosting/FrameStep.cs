namespace Platform.Hosting;

/// <summary>The steps of one frame, in the order every host runs them.</summary>
public enum FrameStep
{
    /// <summary>Input is dispatched; click, wheel, drag and typing handlers run here.</summary>
    Input = 1,

    /// <summary>The task runner steps once (delayed actions, requests, playlist, countdowns).</summary>
    Tasks = 2,

    Tweens = 3,
    Audio = 4,
    Layout = 5,
    Draw = 6,
}
