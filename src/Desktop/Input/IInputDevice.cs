namespace Desktop.Input;

/// <summary>Where the host's input comes from: raylib's polled devices, or a script in tests.</summary>
public interface IInputDevice
{
    /// <summary>Fills <paramref name="frame"/> with what happened since the previous poll.</summary>
    void Poll(InputFrame frame);
}
