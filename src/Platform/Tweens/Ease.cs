namespace Platform.Tweens;

/// <summary>Easing curves of our tweens; every curve starts at 0 and ends exactly at 1.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InOutSine,

    /// <summary>A quick, symmetric in-out curve used for snappy slides (the story side menu).</summary>
    Flash,
}
