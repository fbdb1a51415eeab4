using System.Collections.ObjectModel;

namespace Game.data;

/// <summary>The resource path of each configuration file, by <see cref="ConfigFileEnum"/> id.</summary>
public static class ConfigFilePath
{
    public static readonly ReadOnlyCollection<string> configFilePathList =
        new(Enum.GetNames<ConfigFileEnum>().Select(name => "ConfigFile/" + name).ToArray());
}
