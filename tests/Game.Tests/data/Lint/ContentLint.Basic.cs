/*
 * Checks the basic configuration, meaning texts, stories, roles, type factors and cities with
 * their menus, and then the monsters. Problems are recorded through Expect and the Require
 * helpers, and checking goes on where the data still allows it. CheckBasicConfig has to run before
 * CheckMonsters, and within it stories come before cities, because storyCount and typeCount are
 * filled on the way and used as limits later.
 */
using Game.data;

namespace Game.Tests.data.Lint;

/// <summary>The basic configuration and the monsters.</summary>
internal sealed partial class ContentLint
{
    /// <summary>
    /// Names the language file that holds the basic texts, not Basic_Config, which is read
    /// separately.
    /// </summary>
    private const ConfigFileEnum Basic = ConfigFileEnum.Basic_Language;

    /// <summary>
    /// Set by CheckStories and read by CheckStoryIndex. While it is 0, any story named by a menu is
    /// reported as having no entry.
    /// </summary>
    private int storyCount;
    /// <summary>
    /// The number of entries in typeTextMap, so valid types run from 0 to typeCount - 1. It limits
    /// both the factor table and the monster types.
    /// </summary>
    private int typeCount;

    private void CheckBasicConfig()
    {
        var config = files[ConfigFileEnum.Basic_Config];
        foreach (var id in WindowTextIds.All)
            RequireText(Basic, id, files[Basic]);

        var version = Text(config, "apkVersion");
        // Reached only when the key gave a text, so indexing apkVersion again cannot fail on a
        // missing key. "1.0" passes and "1.0.1" is reported.
        if (version is not null)
            Expect(NumberText.IsNumber(version), config["apkVersion"], "is no plain decimal number");

        CheckStories(config);

        var images = TextList(config, "guideImg");
        var texts = TextList(config, "guideText");
        if (images is not null && texts is not null)
            Expect(images.Count > 0 && images.Count == texts.Count, config, "guideImg and guideText must be parallel and not empty");
        images?.ForEach(RequireAsset);
        RequireTexts(Basic, texts, config);

        var roles = Member(config, "role");
        // Stays 0 when the role list is missing or invalid, in which case a filled roleTextMap is
        // reported as well.
        var roleCount = 0;
        if (roles is not null && Expect(roles.IsArray && roles.Count > 0, roles, "is no list of roles"))
        {
            roleCount = roles.Count;
            foreach (var role in roles.Items)
            {
                RequireText(Basic, Text(role, "showName"), role);
                RequireText(Basic, Text(role, "showDesc"), role);
                Condition(role, Text(role, "roleInclude"));
            }
        }
        var roleTexts = TextList(config, "roleTextMap");
        RequireTexts(Basic, roleTexts, config);
        if (roleTexts is not null)
            Expect(roleTexts.Count == roleCount, config, "roleTextMap needs one text per role");

        var typeTexts = TextList(config, "typeTextMap");
        RequireTexts(Basic, typeTexts, config);
        // Must be set before CheckFactorTable, which compares the number of rows with it.
        typeCount = typeTexts?.Count ?? 0;
        Expect(typeCount >= 4, config, "typeTextMap must cover the types 0 to 3");
        CheckFactorTable(config);

        CheckCities(config);
    }

    private void CheckStories(JsonTree config)
    {
        var stories = Member(config, "story");
        if (stories is null || !Expect(stories.IsArray, stories, "is no list of stories"))
            return;
        storyCount = stories.Count;
        var playable = PlayableStories.ToHashSet();
        for (var i = 0; i < stories.Count; i++)
        {
            var story = stories[i];
            // The position in the list is the story's index, so inserting an entry shifts all
            // later stories against their files.
            Expect(playable.Contains(i), story, "is a story without configuration files");
            RequireText(Basic, Text(story, "showName"), story);
            RequireText(Basic, Text(story, "desc"), story);
            Integer(story, "quick");
            var audio = TextList(story, "audioList");
            // A missing or invalid list counts as empty here, so the loop is skipped and the
            // remaining stories are still checked.
            foreach (var key in audio ?? new List<string>())
            {
                Expect(PlaylistKeys.Contains(key), story, $"plays \"{key}\", which is no story playlist key");
                RequireAsset("Audio/" + key);
            }
        }
    }

    private void CheckFactorTable(JsonTree config)
    {
        var table = Member(config, "atrResTbl");
        if (table is null || !Expect(table.IsArray, table, "is no table"))
            return;
        var size = table.Count;
        // More rows than types are accepted; fewer would leave a type without factors.
        Expect(size >= typeCount, table, $"has {size} rows for {typeCount} types");
        foreach (var row in table.Items)
        {
            // Each row needs as many cells as the table has rows: with four rows, a row of three
            // cells is reported and its cells are not looked at.
            if (!Expect(row.IsArray && row.Count == size, row, "makes the table not square"))
                continue;
            foreach (var cell in row.Items)
                Expect(cell.Kind == System.Text.Json.JsonValueKind.Number, cell, "is no number");
        }
    }

    private void CheckCities(JsonTree config)
    {
        var cities = Member(config, "city");
        var front = Integer(config, "frontCity");
        if (cities is null || !Expect(cities.IsArray && cities.Count > 0, cities, "is no list of cities"))
            return;
        var cityCount = cities.Count;
        if (front is not null)
            Expect(front >= 0 && front < cityCount, config["frontCity"], "names no city");
        // Collects the cities whose pictures are required: city 0, the front city and the targets
        // of valid goto entries. A target counts even if the city offering it is not reachable
        // itself.
        var reachable = new SortedSet<int> { 0 };
        if (front is { } f && f >= 0 && f < cityCount)
            reachable.Add(f);

        var types = new HashSet<string>(StringComparer.Ordinal);
        for (var c = 0; c < cityCount; c++)
        {
            var city = cities[c];
            RequireText(Basic, Text(city, "showName"), city);
            var menu = Member(city, "menu");
            if (menu is null || !Expect(menu.IsArray, menu, "is no list of entries"))
                continue;
            foreach (var entry in menu.Items)
            {
                var type = Text(entry, "type");
                RequireText(Basic, Text(entry, "show"), entry);
                if (type is null)
                    continue;
                // Gathered across the menus of all cities, because each of the four types has to
                // occur somewhere, not in every city.
                types.Add(type);
                switch (type)
                {
                    case "story":
                    case "quick":
                        CheckStoryIndex(entry, Integer(entry, "keyinfo"));
                        break;
                    case "goto":
                        // The range test runs before the target is added, so a bad target is
                        // reported once and does not also ask for pictures of a city that does not
                        // exist.
                        if (Integer(entry, "keyinfo") is { } target && Expect(target >= 0 && target < cityCount, entry, "travels to no city"))
                            reachable.Add(target);
                        break;
                    case "front":
                        break;
                    default:
                        Expect(false, entry, $"has the type \"{type}\", which no menu shows");
                        break;
                }
                // -1 means that the entry requires no story; any other number must name a complete
                // story, just as keyinfo does.
                if (type is "story" or "goto" && Integer(entry, "preCondit") is { } required && required != -1)
                    CheckStoryIndex(entry, required);
            }
        }
        foreach (var type in new[] { "story", "goto", "quick", "front" })
            Expect(types.Contains(type), cities, $"has no menu entry of the type \"{type}\"");
        foreach (var city in reachable)
        {
            RequireAsset($"Textures/Map/map_{city}");
            RequireAsset($"Textures/Map/city_{city}");
        }
    }

    /// <summary>A story named by a menu needs its story entry, its files and its score lists.</summary>
    private void CheckStoryIndex(JsonTree where, int? index)
    {
        // Without an integer there is no story to look up.
        if (index is not { } story)
            return;
        if (!Expect(story >= 0 && story < storyCount, where, $"names story {story}, which has no story entry"))
            return;
        Expect(PlayableStories.Contains(story), where, $"names story {story}, which has no configuration files");
        // Only the score file Score_0 is consulted, for stories 0 to 9. An index of 10 or more is
        // reported here and the list checks below are skipped.
        if (!files.TryGetValue(ConfigFileEnum.Score_0, out var scores) || story >= 10)
        {
            Expect(false, where, $"names story {story}, which has no score file");
            return;
        }
        var key = NumberText.Format(story);
        // These two tables are keyed by the index as text, so story 1 is found under "1".
        Expect(scores.Has("storyScoreIds") && scores["storyScoreIds"].Has(key), where, $"names story {story}, which has no storyScoreIds");
        Expect(scores.Has("storyMosterIds") && scores["storyMosterIds"].Has(key), where, $"names story {story}, which has no storyMosterIds");
        // storyPassedId is an array indexed by position, unlike the two tables above. The
        // conditions run from left to right and stop at the first false one, so a missing key or a
        // short array is reported instead of making the indexer throw.
        Expect(scores.Has("storyPassedId") && scores["storyPassedId"].IsArray && scores["storyPassedId"].Count > story
               && scores["storyPassedId"][story].IsArray && scores["storyPassedId"][story].Count > 0,
            where, $"names story {story}, which has no pass list");
    }

    private void CheckMonsters()
    {
        if (!files.TryGetValue(ConfigFileEnum.Monster, out var monsters))
            return;
        foreach (var id in monsters.Keys)
        {
            var monster = monsters[id];
            Expect(IsDigits(id), monster, "a monster id is made of digits");
            RequireText(ConfigFileEnum.MonsterLan, Text(monster, "showName"), monster);
            // With four types, for example, 0 to 3 pass and 7 is reported, since it has neither a
            // type text nor a row of factors.
            if (Integer(monster, "type") is { } type)
                Expect(type >= 0 && type < typeCount, monster, $"has the type {type}, which typeTextMap and atrResTbl do not cover");
            foreach (var key in new[] { "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen" })
            {
                var value = Text(monster, key);
                // The value is tested in its text form, and monster[key] is indexed only once a
                // text was found there.
                if (value is not null)
                    Expect(NumberText.IsNumber(value), monster[key], "is no number");
            }
        }
    }
}
