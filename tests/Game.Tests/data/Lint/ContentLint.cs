using Game.data;
using Platform.Resources;

namespace Game.Tests.data.Lint;

/// <summary>
/// Checks a configuration set the way the game will read it: every file parses into one object,
/// every key a reader needs is there with the right kind, parallel lists line up, and every
/// reference (text ids, items, monsters, scores, events, decisions, cities, stories) resolves.
/// Pictures and sounds named by the configuration are checked apart, as missing assets.
/// </summary>
internal sealed partial class ContentLint
{
    /// <summary>Sound keys a story playlist may use.</summary>
    private static readonly HashSet<string> PlaylistKeys = new(StringComparer.Ordinal)
        { "BGM1", "SDRUM1", "SSECRET1", "SSTAR1", "STERROR1", "SUP1" };

    private readonly IResourceStore store;
    private readonly Dictionary<ConfigFileEnum, JsonTree> files = new();
    private readonly List<string> languageKeys = new();

    public ContentLint(string contentRoot) => store = new FileResourceStore(contentRoot);

    /// <summary>Faults inside the configuration.</summary>
    public List<string> Findings { get; } = new();

    /// <summary>Pictures and sounds the configuration names that are not there.</summary>
    public SortedSet<string> MissingAssets { get; } = new(StringComparer.Ordinal);

    /// <summary>Every condition text of the set, with where it stands (evaluated by the tests).</summary>
    public List<(string Where, string Condition)> Conditions { get; } = new();

    /// <summary>Every effect statement list of the set, with where it stands (run by the tests).</summary>
    public List<(string Where, List<string> Statements)> Effects { get; } = new();

    /// <summary>Stories that can be played: those whose three files exist in the file table.</summary>
    public static IEnumerable<int> PlayableStories
        => Enumerable.Range(0, StoryInfoConst.StoryIndexNameMapping.Count)
            .Where(i => ExactEnum.TryParse<ConfigFileEnum>(StoryInfoConst.StoryIndexNameMapping[i] + "_Event", out _));

    public ContentLint Run()
    {
        foreach (var file in Enum.GetValues<ConfigFileEnum>())
            LoadFile(file);
        if (Fails(ConfigFileEnum.Basic_Config) || Fails(ConfigFileEnum.Basic_Language))
            return this;

        ReadLanguageKeys();
        foreach (var file in Enum.GetValues<ConfigFileEnum>())
        {
            if (files.TryGetValue(file, out var tree))
                CheckStringsOnly(tree, file == ConfigFileEnum.Basic_Config);
            if (file.ToString().EndsWith("Lan_0", StringComparison.Ordinal) || file.ToString().EndsWith("_Language", StringComparison.Ordinal)
                || file is ConfigFileEnum.Basic_Language or ConfigFileEnum.MonsterLan)
                CheckLanguageFile(file);
        }
        CheckBasicConfig();
        CheckMonsters();
        CheckProps();
        CheckSkills();
        CheckScores();
        foreach (var story in PlayableStories)
            CheckStory(story);
        return this;
    }

    private bool Fails(ConfigFileEnum file) => !files.ContainsKey(file);

    private void LoadFile(ConfigFileEnum file)
    {
        var path = ConfigFilePath.configFilePathList[(int)file];
        var text = store.LoadText(path);
        if (text is null)
        {
            Findings.Add($"{file}: the file {path} is missing");
            return;
        }
        try
        {
            files[file] = JsonTree.Parse(text, file.ToString());
        }
        catch (GameException failure)
        {
            Findings.Add(failure.Message);
        }
    }

    private void ReadLanguageKeys()
    {
        var config = files[ConfigFileEnum.Basic_Config];
        var keys = TextList(config, "languageKey");
        var names = TextList(config, "languageName");
        if (keys is null || names is null)
            return;
        languageKeys.AddRange(keys);
        Expect(keys.Count == names.Count, config, "languageName and languageKey differ in length");
        Expect(keys.Contains("Ch") && keys.Contains("En"), config, "languageKey must hold \"Ch\" and \"En\" (the region's languages)");
        Expect(keys.Distinct(StringComparer.Ordinal).Count() == keys.Count, config, "languageKey repeats a key");
    }

    /// <summary>Every value is authored as a string, except the numbers of the factor table; object keys are unique.</summary>
    private void CheckStringsOnly(JsonTree node, bool isBasicConfig)
    {
        if (node.IsObject)
        {
            var keys = node.Keys.ToList();
            Expect(keys.Distinct(StringComparer.Ordinal).Count() == keys.Count, node, "repeats a key");
            foreach (var key in keys.Distinct(StringComparer.Ordinal))
            {
                if (isBasicConfig && node.Path.Length == 0 && key == "atrResTbl")
                    continue;
                CheckStringsOnly(node[key], isBasicConfig);
            }
        }
        else if (node.IsArray)
        {
            foreach (var item in node.Items)
                CheckStringsOnly(item, isBasicConfig);
        }
        else
        {
            Expect(node.Kind == System.Text.Json.JsonValueKind.String, node, $"holds {node} where a string is expected");
        }
    }

    private void CheckLanguageFile(ConfigFileEnum file)
    {
        if (!files.TryGetValue(file, out var tree))
            return;
        foreach (var id in tree.Keys)
        {
            var entry = tree[id];
            Expect(IsDigits(id), entry, "a text id is made of digits");
            if (!Expect(entry.IsObject, entry, "is no object of texts by language"))
                continue;
            foreach (var language in languageKeys)
            {
                if (!entry.Has(language))
                {
                    Findings.Add($"{file}: {id} has no \"{language}\" text");
                    continue;
                }
                var text = entry[language];
                if (text.Kind == System.Text.Json.JsonValueKind.String)
                    CheckTemplateMarks(text.Text, text);
            }
        }
    }

    /// <summary>Texts may pass through the template expansion: every "$" and "#" must open a closed mark.</summary>
    private void CheckTemplateMarks(string text, JsonTree where)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is not ('$' or '#'))
                continue;
            var open = text[i] == '$' ? i + 1 : i + 2;
            var close = open < text.Length && text[open] == '{' ? text.IndexOf('}', open) : -1;
            if (close < 0)
            {
                Findings.Add($"{where.File}: {where.Path} has a \"{text[i]}\" that opens no closed mark");
                return;
            }
            i = close;
        }
    }
}
