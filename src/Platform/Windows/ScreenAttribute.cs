using System.Globalization;
using Platform.Framework;

namespace Platform.Windows;

/// <summary>Registers a screen class under its screen id, on a screen layer (0, the main layer, is the only one used).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ScreenAttribute : ManagedClassAttribute
{
    public ScreenAttribute(int id, int layer = 0)
        : base(id) => Layer = layer;

    public ScreenAttribute(object id, int layer = 0)
        : base(Convert.ToInt32(id, CultureInfo.InvariantCulture)) => Layer = layer;

    public int Id => IntTag;

    public int Layer { get; }

    public override Type ManagerType => typeof(ScreenManager);
}
