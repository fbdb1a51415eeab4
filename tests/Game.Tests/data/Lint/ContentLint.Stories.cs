/*
 * Checks one story's event and decision files against each other and against its language file, in
 * two passes: first the events, then the decisions. Both passes send their effects through
 * CheckEffectGroups, which examines each statement for moved items and for calls whose arguments
 * name monsters, events, scores or texts. Links between events go through CheckCandidates and must
 * resolve within the same story's event file. Run calls CheckStory for each playable story once
 * the files are loaded; conditions and effects are collected for the tests, not evaluated here.
 */
using System.Text.RegularExpressions;
using Game.data;

namespace Game.Tests.data.Lint;

/// <summary>Each playable story's event, decision and language files.</summary>
internal sealed partial class ContentLint
{
    private const string CurrentEvent = "-100001";

    /// <summary>
    /// "#RegScore(12,0)" gives the name "RegScore" and the arguments "12,0". The argument part
    /// stops at the first closing bracket.
    /// </summary>
    private static readonly Regex Call = new(@"#(\w+)\(([^)]*)\)", RegexOptions.CultureInvariant);

    private static readonly string[] GateFlags = { "isTtile", "isDesc", "isEffect", "isDecision", "isAddDyc" };

    /// <summary>
    /// The index comes from PlayableStories, which tests only the _Event name; the matching
    /// _Decision and _Language names must be in ConfigFileEnum as well.
    /// </summary>
    private void CheckStory(int story)
    {
        var name = StoryInfoConst.StoryIndexNameMapping[story];
        var eventFile = (ConfigFileEnum)ExactEnum.Parse<ConfigFileEnum>(name + "_Event");
        var decisionFile = (ConfigFileEnum)ExactEnum.Parse<ConfigFileEnum>(name + "_Decision");
        var languageFile = (ConfigFileEnum)ExactEnum.Parse<ConfigFileEnum>(name + "_Language");
        // The language file is not demanded here, because RequireText passes over a file that did
        // not load.
        if (!files.TryGetValue(eventFile, out var events) || !files.TryGetValue(decisionFile, out var decisions))
            return;

        Expect(events.Has("100003"), events, "has no first event \"100003\"");
        // The file's root is both the place to look up events and the place to report, since
        // randomEvt lies beside the events. That is also why the loop below leaves this key out.
        CheckCandidates(events, events, TextList(events, "randomEvt"), allowCurrent: false);
        foreach (var id in events.Keys.Where(k => k != "randomEvt"))
        {
            var entry = events[id];
            Expect(IsDigits(id), entry, "an event id is made of digits");
            Condition(entry, Text(entry, "include"));
            Condition(entry, Text(entry, "exclude"));
            RequireText(languageFile, Text(entry, "title"), entry);
            RequireText(languageFile, Text(entry, "desc"), entry);
            var names = TextList(entry, "decisionName");
            var offered = TextList(entry, "decision");
            RequireTexts(languageFile, names, entry);
            if (names is not null && offered is not null)
                Expect(names.Count == offered.Count, entry, "decisionName and decision differ in length");
            foreach (var decision in offered ?? new List<string>())
                Expect(decisions.Has(decision), entry, $"offers the decision {decision}, which {decisionFile} does not hold");
            CheckEffectGroups(entry, story, languageFile, events);
            Text(entry, "isAllowRandom");
            var breakProbability = Text(entry, "breakProbability");
            // The value is a string such as "0.25", and both ends of the range are allowed. The
            // parse has to succeed before p is compared.
            if (breakProbability is not null)
                Expect(NumberText.TryParseDouble(breakProbability, out var p) && p is >= 0 and <= 1, entry, "has a breakProbability outside 0 to 1");
            CheckCandidates(events, entry, TextList(entry, "branch"), allowCurrent: false);
            CheckCandidates(events, entry, TextList(entry, "postevent"), allowCurrent: false);
            // An event holds one string per flag, while a decision holds a list with one flag per
            // way, so the two passes read the same keys differently.
            foreach (var flag in GateFlags)
                CheckFlag(entry, Text(entry, flag));
        }

        foreach (var id in decisions.Keys)
        {
            var entry = decisions[id];
            Expect(IsDigits(id), entry, "a decision id is made of digits");
            Condition(entry, Text(entry, "include"));
            Condition(entry, Text(entry, "exclude"));
            CheckEffectGroups(entry, story, languageFile, events);
            var ways = TextList(entry, "goCon");
            var targets = ListList(entry, "goEvt");
            if (ways is null || targets is null)
                continue;
            ways.ForEach(way => Condition(entry["goCon"], way));
            // goCon and goEvt are parallel: the condition at position 1 belongs to the candidate
            // list at position 1. The flag lists below are held to the same count.
            Expect(targets.Count == ways.Count, entry, "goCon and goEvt differ in length");
            foreach (var target in targets)
            {
                // The current-event mark is exempt only when it stands alone and without a weight.
                // In a list such as "-100001", "100005" it is looked up like any other id.
                if (!(target.Count == 1 && target[0] == CurrentEvent))
                    CheckCandidates(events, entry, target, allowCurrent: false);
            }
            foreach (var flag in GateFlags)
            {
                var flags = TextList(entry, flag);
                if (flags is null)
                    continue;
                Expect(flags.Count == ways.Count, entry, $"{flag} and goCon differ in length");
                flags.ForEach(f => CheckFlag(entry, f));
            }
        }
    }

    private void CheckFlag(JsonTree where, string? flag)
    {
        // Case is ignored, so "True" passes; null means the reader has already recorded the fault.
        if (flag is not null)
            Expect(string.Equals(flag, "true", StringComparison.OrdinalIgnoreCase) || string.Equals(flag, "false", StringComparison.OrdinalIgnoreCase),
                where, $"has the flag \"{flag}\", which is neither true nor false");
    }

    /// <summary>Candidate entries "id" or "id*weight" name events of the file; weights are numbers.</summary>
    private void CheckCandidates(JsonTree events, JsonTree where, List<string>? candidates, bool allowCurrent)
    {
        foreach (var candidate in candidates ?? new List<string>())
        {
            // For "100005*2.5" the star is at 6, which gives the id "100005" and the weight "2.5".
            // Without a star the whole text is the id and no weight is checked.
            var star = candidate.IndexOf('*');
            var id = star < 0 ? candidate : candidate[..star];
            if (star >= 0)
                Expect(NumberText.IsNumber(candidate[(star + 1)..]), where, $"gives \"{candidate}\" a weight that is no number");
            if (allowCurrent && id == CurrentEvent)
                continue;
            Expect(id != "randomEvt" && events.Has(id), where, $"leads to the event {id}, which does not exist");
        }
    }

    private void CheckEffectGroups(JsonTree entry, int story, ConfigFileEnum languageFile, JsonTree events)
    {
        var conditions = TextList(entry, "effectCon");
        var effects = ListList(entry, "effect");
        var texts = ListList(entry, "addDyc");
        if (conditions is null || effects is null || texts is null)
            return;
        // A difference in length is reported but does not end the method, so the contents of the
        // three lists are still checked.
        Expect(effects.Count == conditions.Count && texts.Count == conditions.Count, entry, "effectCon, effect and addDyc differ in length");
        conditions.ForEach(c => Condition(entry["effectCon"], c));
        foreach (var id in texts.SelectMany(t => t))
        {
            // An id made only of spaces, or empty, stands for no text and is not looked up.
            if (id.Replace(" ", "", StringComparison.Ordinal).Length > 0)
                RequireText(languageFile, id, entry);
        }
        foreach (var list in effects)
            Effects.Add(($"{entry.File}: {entry.Path}.effect", list));
        foreach (var statement in effects.SelectMany(e => e))
        {
            CheckItemReferences(entry, statement);
            // One statement may hold several calls, and each is checked by itself. Split returns
            // at least one element even for empty brackets, so CheckCall can read arguments[0]
            // without testing the length.
            foreach (Match call in Call.Matches(statement))
                CheckCall(entry, call.Groups[1].Value, call.Groups[2].Value.Split(','), story, languageFile, events);
        }
    }

    private void CheckCall(JsonTree where, string effect, string[] arguments, int story, ConfigFileEnum languageFile, JsonTree events)
    {
        // Effects with other names pass without a check, so a new effect that refers to
        // configuration entries needs its own case.
        switch (effect)
        {
            case "InitBattle":
                Expect(files.TryGetValue(ConfigFileEnum.Monster, out var monsters) && monsters.Has(arguments[0]), where, $"fights the monster {arguments[0]}, which does not exist");
                // The second argument is optional, and the event it names must belong to this
                // story.
                if (arguments.Length > 1)
                    Expect(events.Has(arguments[1]), where, $"ends a cleanse on the event {arguments[1]}, which does not exist");
                break;
            case "RegScore":
                // The count is tested before arguments[1] is read. In story 2, "#RegScore(7,2)"
                // passes this test and "#RegScore(7,1)" is reported.
                Expect(arguments.Length == 2 && arguments[1] == NumberText.Format(story), where, $"registers a score for another story than {story}");
                Expect(files.TryGetValue(ConfigFileEnum.Score_0, out var scores) && scores.Has(arguments[0]), where, $"registers the score item {arguments[0]}, which does not exist");
                break;
            case "InitValue":
                // Arguments come in pairs with the text id second: four arguments check positions
                // 1 and 3. The bound on i + 1 leaves an unpaired last argument out.
                for (var i = 0; i + 1 < arguments.Length; i += 2)
                    RequireText(languageFile, arguments[i + 1], where);
                break;
        }
    }
}
