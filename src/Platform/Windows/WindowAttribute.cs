using System.Globalization;
using Platform.Framework;

namespace Platform.Windows;

/// <summary>
/// Registers a top-level window class under its window id, with the layout asset it is created from.
/// The id may be given as an integer or as a value of the game's window enumeration.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WindowAttribute : ManagedClassAttribute
{
    public WindowAttribute(int id, string assetPath)
        : base(id) => AssetPath = assetPath;

    public WindowAttribute(object id, string assetPath)
        : base(Convert.ToInt32(id, CultureInfo.InvariantCulture)) => AssetPath = assetPath;

    /// <summary>The window id.</summary>
    public int Id => IntTag;

    /// <summary>Resource path of the window's layout asset ("Layouts/Window/Story/StoryWindow").</summary>
    public string AssetPath { get; }

    public override Type ManagerType => typeof(WindowManager);
}
