namespace Platform.Scene;

/// <summary>Nine-way alignment, used for text inside its rectangle and for children inside a layout group.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
