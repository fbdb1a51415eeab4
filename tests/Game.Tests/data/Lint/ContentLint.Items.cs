/*
 * Checks the prop, skill and score trees that LoadFile put into the files table; each of the three
 * entry methods returns at once when its own tree did not load. Props and skills share CheckItem,
 * which reads the texts and picture and passes each action prefix to CheckAction. Faults go
 * through Expect into Findings and absent pictures into MissingAssets, while condition texts and
 * effect lists are only collected for the tests to evaluate and run. CheckItemReferences also
 * serves the story checks, so a change to it reaches the effects of events and decisions.
 */
using System.Text.RegularExpressions;
using Game.data;
using Game.story;

namespace Game.Tests.data.Lint;

/// <summary>Props, skills and score items.</summary>
internal sealed partial class ContentLint
{
    /// <summary>
    /// Each prefix is joined with Include, Effect, AddDyc and Round to form the keys read in
    /// CheckAction, so "usePreAtk" leads to "usePreAtkRound".
    /// </summary>
    private static readonly string[] HookPrefixes = { "usePreAtk", "usePostAtk" };

    /// <summary>List operations on the owned or carried items, e.g. "GameInfo.props?[10001]" or "permSkills~[10101]".</summary>
    private static readonly Regex ItemListOperation = new(@"(props|skills|Props|Skills)\s*[?~*]\s*\[([^\]]*)\]", RegexOptions.CultureInvariant);

    private void CheckProps()
    {
        if (!files.TryGetValue(ConfigFileEnum.Props_0, out var props))
            return;
        var shop = TextList(props, "shopIds") ?? new List<string>();
        // The list sits beside the props in the same object, so Has("shopIds") is true; the second
        // test keeps that key from passing as a prop.
        foreach (var id in shop)
            Expect(props.Has(id) && id != "shopIds", props, $"offers the prop {id}, which has no entry");
        foreach (var id in props.Keys.Where(k => k != "shopIds"))
        {
            var prop = props[id];
            CheckItemId(id, prop);
            CheckItem(prop, ConfigFileEnum.PropsLan_0, new[] { "use", "sale", "buy" });
            // The picture is required only for a quality in range: "3" asks for Textures/props_3,
            // while "7" gives a finding and no asset check.
            if (Integer(prop, "quality") is { } quality && Expect(quality is >= 0 and <= 4, prop, "has a quality outside 0 to 4"))
                RequireAsset("Textures/props_" + NumberText.Format(quality));
        }
    }

    private void CheckSkills()
    {
        if (!files.TryGetValue(ConfigFileEnum.Skills_0, out var skills))
            return;
        foreach (var id in skills.Keys)
        {
            var skill = skills[id];
            CheckItemId(id, skill);
            CheckItem(skill, ConfigFileEnum.SkillsLan_0, new[] { "use" });
            // The reverse of the prop checks: finding one of these keys is the fault, because
            // skills are read for "use" and the hooks but not for sale or buy.
            foreach (var key in new[] { "quality", "saleInclude", "buyInclude" })
                Expect(!skill.Has(key), skill, $"has the key \"{key}\", which skills do not have");
        }
    }

    /// <summary>Item ids of the first file lie in 10000 to 10199 (9801 to 9999 also map there, but are not authored).</summary>
    private void CheckItemId(string id, JsonTree item)
        => Expect(NumberText.TryParseInt(id, out var number) && number is >= 10000 and <= 10199, item, "has an id outside 10000 to 10199");

    private void CheckItem(JsonTree item, ConfigFileEnum language, string[] actions)
    {
        // Has to come first, as the reads below look up keys in the item.
        if (!Expect(item.IsObject, item, "is no object"))
            return;
        RequireText(language, Text(item, "showName"), item);
        RequireText(language, Text(item, "showDesc"), item);
        var picture = Text(item, "picUrl");
        // A path that is not acceptable gets a finding here and is not looked up in the store, so
        // it does not appear among the missing assets as well.
        if (picture is not null && Expect(Platform.Resources.ResourcePath.IsAcceptable(picture), item["picUrl"], "is no resource path"))
            RequireAsset(picture);
        foreach (var action in actions)
            CheckAction(item, action, language, hasRounds: false);
        foreach (var hook in HookPrefixes)
            CheckAction(item, hook, language, hasRounds: true);
    }

    private void CheckAction(JsonTree item, string prefix, ConfigFileEnum language, bool hasRounds)
    {
        var conditions = TextList(item, prefix + "Include");
        var effects = ListList(item, prefix + "Effect");
        var texts = ListList(item, prefix + "AddDyc");
        // Only hooks carry a Round list. For other actions it stays null without a finding, and
        // the tests below must therefore ask hasRounds before treating null as a fault.
        var rounds = hasRounds ? TextList(item, prefix + "Round") : null;
        // The reading helpers have already recorded why a list is null. All lists are read before
        // this return, so one run reports the faults of each.
        if (conditions is null || effects is null || texts is null || (hasRounds && rounds is null))
            return;
        // The lists are parallel by position: entry 0 of Include belongs to entry 0 of Effect,
        // AddDyc and, for hooks, Round.
        Expect(effects.Count == conditions.Count && texts.Count == conditions.Count && (rounds is null || rounds.Count == conditions.Count),
            item, $"has {prefix} lists of different lengths");
        foreach (var round in rounds ?? new List<string>())
            Expect(round is "1" or "2" or "3", item, $"has the {prefix} turn \"{round}\", which registers nothing");
        foreach (var condition in conditions)
        {
            Condition(item[prefix + "Include"], condition);
            // Splitting at the logic signs and brackets leaves the single comparisons:
            // "(IMP|true)" yields "IMP" and "true", and the length filter drops the empty pieces
            // at the brackets.
            foreach (var atom in condition.Split('|', '&', '(', ')').Select(a => a.Trim()).Where(a => a.Length > 0))
            {
                // The condition language lets a bare word hold: in an item it is a slip ("IMP") that offers the action always.
                Expect(atom is "true" or "false" || StringToLogic.splitCondition(atom).symbol.Length > 0,
                    item[prefix + "Include"], $"has the atom \"{atom}\" without an operator, which always holds");
            }
        }
        foreach (var list in effects)
        {
            Effects.Add(($"{item.File}: {item.Path}.{prefix}Effect", list));
            // The item windows commit nothing themselves: a change of the game record reaches the server only by its effect.
            var lastWrite = list.FindLastIndex(statement => statement.StartsWith("GameInfo.", StringComparison.Ordinal));
            // The search starts at the last write itself, which begins with "GameInfo." and so
            // cannot match; any hit lies after it. A write at 0 and the commit at 1 passes, while
            // the commit at 0 and the write at 1 finds -1 and is reported. Testing for a negative
            // lastWrite first keeps FindIndex from getting an invalid start.
            Expect(lastWrite < 0 || list.FindIndex(lastWrite, statement => statement == "#GmInfoUpd()") > lastWrite,
                item[prefix + "Effect"], "changes the game record and never commits it (#GmInfoUpd() after the change)");
        }
        foreach (var statement in effects.SelectMany(e => e))
            CheckItemReferences(item, statement);
        foreach (var id in texts.SelectMany(t => t))
        {
            // A hook keeps a blank id unchanged; every other id is looked up.
            if (!(hasRounds && id.Replace(" ", "", StringComparison.Ordinal).Length == 0))
                RequireText(language, id, item);
        }
    }

    /// <summary>Items added to or taken from the owned and carried lists exist.</summary>
    private void CheckItemReferences(JsonTree where, string statement)
    {
        // The pattern is not anchored, so "permSkills~[10101]" matches from "Skills" on, with
        // "Skills" as the first group and "10101" as the second.
        foreach (Match match in ItemListOperation.Matches(statement))
        {
            var file = match.Groups[1].Value is "props" or "Props" ? ConfigFileEnum.Props_0 : ConfigFileEnum.Skills_0;
            foreach (var id in match.Groups[2].Value.Split(','))
            {
                // Ids are compared as split, without trimming, so a blank after a comma counts as
                // part of the id. An items file that did not load makes the test fail too.
                Expect(files.TryGetValue(file, out var items) && items.Has(id) && id != "shopIds",
                    where, $"moves the item {id}, which {file} does not hold");
            }
        }
    }

    private void CheckScores()
    {
        if (!files.TryGetValue(ConfigFileEnum.Score_0, out var scores))
            return;
        var reserved = new[] { "storyScoreIds", "storyMosterIds", "storyPassedId" };
        // Relies on the order of the array above: the first two keys hold objects keyed by story
        // index, whereas storyPassedId is a list and is checked separately below.
        foreach (var key in reserved.Take(2))
        {
            var lists = Member(scores, key);
            if (lists is null || !Expect(lists.IsObject, lists, "is no object by story index"))
                continue;
            foreach (var story in lists.Keys)
            {
                // With a storyCount of 3 the keys "0" to "2" pass and "3" is reported. The ids
                // under a rejected key are still checked.
                Expect(NumberText.TryParseInt(story, out var index) && index >= 0 && index < storyCount, lists, $"lists story {story}, which has no story entry");
                foreach (var id in TextList(lists, story) ?? new List<string>())
                    Expect(scores.Has(id) && !reserved.Contains(id), lists, $"lists the score item {id}, which has no entry");
            }
        }
        var passed = Member(scores, "storyPassedId");
        if (passed is not null && Expect(passed.IsArray, passed, "is no list by story index"))
        {
            // Positions stand for story indexes, so a shorter list leaves the last stories without
            // one; extra lists are accepted.
            Expect(passed.Count >= storyCount, passed, "needs a pass list for every story");
            foreach (var list in passed.Items)
            {
                var ids = list.IsArray ? list.ToTextList() : null;
                // The pattern turns down null as well as an empty list, so a row that is no array
                // ends in the same finding and ids is not null in the body.
                if (Expect(ids is { Count: > 0 }, list, "is no pass list"))
                    ids!.ForEach(id => Expect(scores.Has(id), list, $"lists the score item {id}, which has no entry"));
            }
        }
        foreach (var id in scores.Keys.Except(reserved))
        {
            var item = scores[id];
            Expect(IsDigits(id), item, "a score id is made of digits");
            // The result is dropped on purpose here and for "score" below: the call itself records
            // a missing key or a wrong kind.
            Text(item, "type");
            RequireText(ConfigFileEnum.ScoreLan_0, Text(item, "showName"), item);
            RequireText(ConfigFileEnum.ScoreLan_0, Text(item, "showDesc"), item);
            Integer(item, "score");
        }
    }
}
