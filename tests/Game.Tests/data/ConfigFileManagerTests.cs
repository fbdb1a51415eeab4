/*
 * Checks how ConfigFileManager caches, shares and drops configuration files. The constructor puts
 * one in-memory JSON text per entry of configFilePathList into a FakeResources store, hands that
 * store to Engine and then starts the manager. The tests load files by enum, name or id, and use
 * the store's read counts and the manager's configFileMap to tell a cached tree from one read
 * again. xUnit builds the class anew for each test, so read counts and loaded files do not carry
 * over.
 */
using Game.data;
using Platform;

namespace Game.Tests.data;

public class ConfigFileManagerTests
{
    private readonly FakeResources resources = new();
    private readonly ConfigFileManager files;

    public ConfigFileManagerTests()
    {
        Engine.Reset();
        Engine.Resources = resources;
        // Each text holds its own path, so a test can tell from a tree's "file" value which file
        // it was read from.
        foreach (var path in ConfigFilePath.configFilePathList)
            resources.Files[path] = "{\"file\":\"" + path + "\"}";
        files = new ConfigFileManager();
        files.Init();
    }

    [Fact]
    public void Every_file_has_its_path_by_id()
    {
        Assert.Equal(16, ConfigFilePath.configFilePathList.Count);
        Assert.Equal("ConfigFile/Basic_Config", ConfigFilePath.configFilePathList[0]);
        Assert.Equal("ConfigFile/Props_0", ConfigFilePath.configFilePathList[4]);
        Assert.Equal("ConfigFile/WaterManor_Decision", ConfigFilePath.configFilePathList[15]);
    }

    [Fact]
    public void A_file_is_read_once_and_shared_by_id_and_by_name()
    {
        var first = files.getConfigFileJson(ConfigFileEnum.Monster);
        var second = files.getConfigFileJson(ConfigFileEnum.Monster);
        var props = files.getConfigFileJson(ConfigFileEnum.Props_0);

        Assert.Same(first, second);
        Assert.Equal(1, resources.ReadsOf("ConfigFile/Monster"));
        Assert.Same(props, files.getConfigFileJson("Props_0"));
        // The id may also come as decimal text: "4" is the index of ConfigFile/Props_0 in the path
        // list.
        Assert.Same(props, files.getConfigFileJson("4"));
        Assert.Equal("ConfigFile/Props_0", props["file"].Text);
    }

    [Fact]
    public void An_unloaded_file_is_read_again_and_the_old_tree_stays_readable()
    {
        var old = files.getConfigFileJson(ConfigFileEnum.MonsterLan);

        files.unloadConfigFileJson(ConfigFileEnum.MonsterLan);
        // Monster was not loaded before this call, so unloading must tolerate an absent file and
        // must not read it, which the zero count below confirms.
        files.unloadConfigFileJson(ConfigFileEnum.Monster);
        var fresh = files.getConfigFileJson(ConfigFileEnum.MonsterLan);

        Assert.NotSame(old, fresh);
        Assert.Equal("ConfigFile/MonsterLan", old["file"].Text);
        Assert.Equal(2, resources.ReadsOf("ConfigFile/MonsterLan"));
        Assert.Equal(0, resources.ReadsOf("ConfigFile/Monster"));
    }

    [Fact]
    public void Switching_stories_drops_the_old_files_and_names_the_new_ones()
    {
        files.getConfigFileJson(ConfigFileEnum.SpringHospital_Event);
        files.getConfigFileJson(ConfigFileEnum.SpringHospital_Language);
        files.getConfigFileJson(ConfigFileEnum.Basic_Config);

        files.initAndChangeStory("WaterManor");

        // Key 0 is Basic_Config, which survives the switch; both SpringHospital files are gone
        // from the map.
        Assert.Equal(new[] { 0 }, files.configFileMap.Keys);
        Assert.Equal(ConfigFileEnum.WaterManor_Event, files.eventJsonName);
        Assert.Equal(ConfigFileEnum.WaterManor_Decision, files.decisionJsonName);
        Assert.Equal(ConfigFileEnum.WaterManor_Language, files.languageJsonName);

        files.getConfigFileJson(files.eventJsonName);
        // Switching to the story already chosen still drops its files, so the event file is read a
        // second time and the count becomes 2.
        files.initAndChangeStory("WaterManor");
        files.getConfigFileJson(files.eventJsonName);
        Assert.Equal(2, resources.ReadsOf("ConfigFile/WaterManor_Event"));
    }

    [Fact]
    public void A_story_without_files_fails_after_dropping_the_current_ones()
    {
        files.getConfigFileJson(ConfigFileEnum.SpringHospital_Decision);

        Assert.Throws<GameException>(() => files.initAndChangeStory("CanyonBike"));

        // The drop comes before the story's files are looked up, so a failed switch leaves an
        // empty map but keeps the three names set before the call.
        Assert.Empty(files.configFileMap);
        Assert.Equal(ConfigFileEnum.SpringHospital_Event, files.eventJsonName);
        Assert.Equal(ConfigFileEnum.SpringHospital_Decision, files.decisionJsonName);
        Assert.Equal(ConfigFileEnum.SpringHospital_Language, files.languageJsonName);
    }

    /// <summary>
    /// Null stands for a file that is absent. The other rows are cut-off JSON, a trailing comma, a
    /// comment, roots that are no object, and empty text.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"a\":")]
    [InlineData("{\"a\":1,}")]
    [InlineData("// note\n{}")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("")]
    public void A_missing_or_malformed_file_fails_and_is_tried_again_later(string? text)
    {
        if (text is null)
            resources.Files.Remove("ConfigFile/Skills_0");
        else
            resources.Files["ConfigFile/Skills_0"] = text;

        var error = Assert.Throws<GameException>(() => files.getConfigFileJson(ConfigFileEnum.Skills_0));
        Assert.Contains("Skills_0", error.Message);
        // A failed load leaves no entry behind, so the next request goes back to the store and
        // finds the repaired text.
        Assert.Empty(files.configFileMap);

        resources.Files["ConfigFile/Skills_0"] = "{\"10101\":{}}";
        Assert.True(files.getConfigFileJson(ConfigFileEnum.Skills_0).Has("10101"));
    }

    /// <summary>
    /// Names must match exactly in case and spacing. 16 is one past the last id, and the comma list
    /// is a form that Enum.TryParse would accept.
    /// </summary>
    [Theory]
    [InlineData("props_0")]
    [InlineData("Props_0 ")]
    [InlineData("Props_1")]
    [InlineData("16")]
    [InlineData("-1")]
    [InlineData("Basic_Config,Monster")]
    public void A_name_or_id_that_is_no_file_fails(string name)
    {
        Assert.Throws<GameException>(() => files.getConfigFileJson(name));
        Assert.Throws<GameException>(() => files.unloadConfigFileJson(name));
    }

    [Fact]
    public void An_id_out_of_range_fails()
    {
        // C# lets any integer be cast to an enum, so the manager itself has to refuse ids outside
        // 0 to 15.
        Assert.Throws<GameException>(() => files.getConfigFileJson((ConfigFileEnum)16));
    }
}
