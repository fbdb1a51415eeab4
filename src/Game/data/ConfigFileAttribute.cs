using Platform.Framework;

namespace Game.data;

/// <summary>The configuration store's registration attribute; no class carries it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConfigFileAttribute : ManagedClassAttribute
{
    public ConfigFileAttribute(int intTag, string UrlPath)
        : base(intTag)
        => this.UrlPath = UrlPath;

    public override Type ManagerType => typeof(ConfigFileManager);

    public string UrlPath { get; }
}
