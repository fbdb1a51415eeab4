using Game.data;
using Game.story;
using Platform;
using Platform.Logging;
using Platform.Random;
using Platform.Windows;

namespace Game.Tests.story;

/// <summary>
/// Plays a story from its first event along every decision it offers, depth first, up to a bound
/// of steps per path. Each decision is tried from the same state (snapshots); states already walked
/// are not walked again. Random draws come from a generator seeded by the seed and the state, so a
/// walk repeats exactly and different seeds take different random branches. In the seal state the
/// walker uses each carried prop the props window would offer, or closes the window. A step fails
/// when it raises, or when the engine logs that it found no event to go on to.
/// </summary>
internal sealed class StoryWalker
{
    private const string ClosePropsWindow = "close the props window";

    private readonly StoryFixture fixture;
    private readonly int maxDepth;
    private readonly int maxSteps;
    private readonly int seed;
    private readonly HashSet<string> walked = new();
    private readonly List<string> path = new();
    private readonly List<LogEntry> errors = new();
    private List<string> conditions = new();
    private HashSet<string> battleDecisions = new();

    public StoryWalker(StoryFixture fixture, int maxDepth, int maxSteps, int seed)
    {
        this.fixture = fixture;
        this.maxDepth = maxDepth;
        this.maxSteps = maxSteps;
        this.seed = seed;
    }

    public int Steps { get; private set; }

    public int States => walked.Count;

    public bool ReachedExit { get; private set; }

    public List<string> Failures { get; } = new();

    public HashSet<string> EventsSeen { get; } = new();

    public HashSet<string> DecisionsClicked { get; } = new();

    public StoryWalker Walk(string storyName)
    {
        Log.Written += Collect;
        try
        {
            Engine.Random = new SeededRandom(seed);
            fixture.Host.Log.Dispose();
            fixture.Start(storyName);
            conditions = StoryConditions();
            battleDecisions = BattleDecisions();
            EventsSeen.Add(fixture.Events.curEvtId);
            Visit(0);
        }
        finally
        {
            Log.Written -= Collect;
        }
        return this;
    }

    private void Visit(int depth)
    {
        var here = new StorySnapshot();
        var fingerprint = here.Fingerprint(conditions, battleDecisions);
        if (depth >= maxDepth || !walked.Add(fingerprint))
            return;
        foreach (var action in Actions())
        {
            if (Steps >= maxSteps)
                return;
            here.Restore();
            Engine.Random = new SeededRandom(StableHash(seed, fingerprint, action));
            var eventBefore = fixture.Events.curEvtId;
            var exitsBefore = fixture.Hall.Entries;
            errors.Clear();
            path.Add(action);
            Steps++;
            try
            {
                Act(action);
                if (errors.Count > 0)
                    Fail(eventBefore, action, errors[0].Message);
                else if (fixture.Hall.Entries > exitsBefore)
                    ReachedExit = true;
                else
                {
                    EventsSeen.Add(fixture.Events.curEvtId);
                    Visit(depth + 1);
                }
            }
            catch (Exception failure)
            {
                Fail(eventBefore, action, failure.Message);
            }
            path.RemoveAt(path.Count - 1);
        }
        here.Restore();
    }

    /// <summary>The decisions on offer, or in the seal state what the props window offers.</summary>
    private List<string> Actions()
    {
        if (fixture.User.getValue("signState")!.singleResult != "InSeal")
            return new List<string>(fixture.Events.willShowDesciId ?? new List<string>());
        var actions = new List<string> { ClosePropsWindow };
        foreach (var prop in fixture.Story.getValue("permProps")!.multipleResult!)
        {
            if (UseEntries(prop).Any(entry => StringToLogic.getConResult(entry.Include)))
                actions.Add("seal with " + prop);
        }
        return actions;
    }

    private void Act(string action)
    {
        if (action == ClosePropsWindow || action.StartsWith("seal with ", StringComparison.Ordinal))
        {
            if (action != ClosePropsWindow)
                SealWith(action["seal with ".Length..]);
            fixture.User.setValue("signState", "InStory");
            WindowManager.Instance.CloseWindow(110);
            return;
        }
        DecisionsClicked.Add(action);
        fixture.Events.toNextEvent(action);
    }

    /// <summary>The props window's seal use: every use entry of the prop that holds runs, with its stamped lines.</summary>
    private void SealWith(string prop)
    {
        var lookups = JsonRelatedManager.Instance;
        foreach (var entry in UseEntries(prop))
        {
            if (!StringToLogic.getConResult(entry.Include))
                continue;
            StringToOperation.excuteEffectStringList(entry.Effects);
            foreach (var text in entry.Texts)
                fixture.Events.addWillShowDynDesc(lookups.getAStringByProps(prop, text));
        }
    }

    private static IEnumerable<(string Include, List<string> Effects, List<string> Texts)> UseEntries(string prop)
    {
        var item = JsonRelatedManager.Instance.getPropsConfFilePropsJson(prop);
        var includes = item["useInclude"].ToTextList();
        var effects = item["useEffect"].ToTextListList();
        var texts = item["useAddDyc"].ToTextListList();
        for (var i = 0; i < includes.Count; i++)
            yield return (includes[i], effects[i], texts[i]);
    }

    /// <summary>Every distinct condition text of the current story's events and decisions.</summary>
    private static List<string> StoryConditions()
    {
        var lookups = JsonRelatedManager.Instance;
        var texts = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var id in lookups.eventJson.Keys.Where(k => k != "randomEvt"))
        {
            var entry = lookups.eventJson[id];
            texts.Add(entry["include"].Text);
            texts.Add(entry["exclude"].Text);
            texts.UnionWith(entry["effectCon"].ToTextList());
        }
        foreach (var id in lookups.decisionJson.Keys)
        {
            var entry = lookups.decisionJson[id];
            texts.Add(entry["include"].Text);
            texts.Add(entry["exclude"].Text);
            texts.UnionWith(entry["effectCon"].ToTextList());
            texts.UnionWith(entry["goCon"].ToTextList());
        }
        texts.Remove("");
        return texts.ToList();
    }

    /// <summary>The decisions that run a battle turn.</summary>
    private static HashSet<string> BattleDecisions()
    {
        var decisions = JsonRelatedManager.Instance.decisionJson;
        return decisions.Keys
            .Where(id => decisions[id]["effect"].ToTextListList().SelectMany(e => e).Any(s => s.Contains("#AtkToBoth(", StringComparison.Ordinal)))
            .ToHashSet();
    }

    private void Fail(string eventId, string action, string message)
        => Failures.Add($"event {eventId}, decision {action}: {message} (path {string.Join(" > ", path)})");

    /// <summary>Errors of the story engine and the window layer; the missing server client's misses are not the story's.</summary>
    private void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && entry.Channel == LogChannel.Framework)
            errors.Add(entry);
    }

    /// <summary>A hash that is the same in every run (string hash codes are not), so a walk repeats exactly.</summary>
    private static int StableHash(int seed, string fingerprint, string action)
    {
        var hash = 2166136261u ^ (uint)seed;
        foreach (var c in fingerprint + "#" + action)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    private sealed class SeededRandom(int seed) : IRandomSource
    {
        private readonly System.Random random = new(seed);

        public double NextDouble() => random.NextDouble();
    }
}
