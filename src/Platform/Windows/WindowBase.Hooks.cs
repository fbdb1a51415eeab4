namespace Platform.Windows;

// The framework's side of the hooks: each call into game code runs inside the guard, and the
// framework's own operation goes on whatever the hook did (a show whose Open threw still counts).
public abstract partial class WindowBase
{
    internal void RunInit() => Guard.Run(Init, $"{Describe()}.Init");

    internal void RunOpen(WindowMessage? message)
    {
        Guard.Run(() => Open(message), $"{Describe()}.Open");
        if (!IsOpen)
            MarkOpen();
    }

    internal void RunClose()
    {
        inFrameworkClose = true;
        try
        {
            Guard.Run(Close, $"{Describe()}.Close");
        }
        finally
        {
            inFrameworkClose = false;
        }
        // A hook that failed before the base Close still counts as closed.
        if (IsOpen)
        {
            IsOpen = false;
            if (Root != null)
                Root.Active = false;
        }
        Manager?.OnWindowClosed(this);
    }

    internal void RunDestroy() => Guard.Run(Destroy, $"{Describe()}.Destroy");

    private void MarkOpen()
    {
        IsOpen = true;
        if (Root != null)
            Root.Active = true;
    }

    private string Describe() => Id >= 0 ? $"{GetType().Name}({Id})" : GetType().Name;
}
