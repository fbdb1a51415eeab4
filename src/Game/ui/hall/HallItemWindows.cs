using Game.seam;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// The props and skills windows (110, 111) outlive the hall: loaded once, they serve the hall, the
/// story's side menu and the seal. These calls keep them from showing where they do not belong.
/// </summary>
public static class HallItemWindows
{
    private static readonly WindowEnum[] Kept = { WindowEnum.HallObjectWindow, WindowEnum.HallSkillWindow };

    /// <summary>
    /// Closes windows 110 and 111 where they are open. The hall calls it when it is left (for the
    /// login screen or for a story): nothing else would close them, and one left open would stay
    /// over the next screen, listing for a sign state it was not filled for.
    /// </summary>
    public static void closeOnLeave()
    {
        var windows = WindowManager.Instance;
        foreach (var id in Kept)
        {
            if (windows.IsOpen(id))
                windows.CloseWindow(id);
        }
    }

    /// <summary>Loads windows 110 and 111 unless they are loaded already (a story entered without the hall before it).</summary>
    public static void loadIfMissing()
    {
        var windows = WindowManager.Instance;
        foreach (var id in Kept)
        {
            if (!windows.IsLoaded(id))
                windows.LoadWindow(id);
        }
    }
}
