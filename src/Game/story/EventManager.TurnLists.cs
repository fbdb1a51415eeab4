namespace Game.story;

public sealed partial class EventManager
{
    // The battle's turn lists: for the phase before and after the attacks, at depths 1 to 3,
    // parallel lists of conditions, effect-statement lists and display-text lists. An entry at
    // depth N fires in each of the next N turns. They outlive battles and stories; only turns
    // empty them. The props and skills windows append to them directly during a story.
    public List<string> preAtkConRod1 { get; set; } = new();

    public List<List<string>> preAtkEftRod1 { get; set; } = new();

    public List<List<string>> preAtkDycRod1 { get; set; } = new();

    public List<string> preAtkConRod2 { get; set; } = new();

    public List<List<string>> preAtkEftRod2 { get; set; } = new();

    public List<List<string>> preAtkDycRod2 { get; set; } = new();

    public List<string> preAtkConRod3 { get; set; } = new();

    public List<List<string>> preAtkEftRod3 { get; set; } = new();

    public List<List<string>> preAtkDycRod3 { get; set; } = new();

    public List<string> postAtkConRod1 { get; set; } = new();

    public List<List<string>> postAtkEftRod1 { get; set; } = new();

    public List<List<string>> postAtkDycRod1 { get; set; } = new();

    public List<string> postAtkConRod2 { get; set; } = new();

    public List<List<string>> postAtkEftRod2 { get; set; } = new();

    public List<List<string>> postAtkDycRod2 { get; set; } = new();

    public List<string> postAtkConRod3 { get; set; } = new();

    public List<List<string>> postAtkEftRod3 { get; set; } = new();

    public List<List<string>> postAtkDycRod3 { get; set; } = new();

    /// <summary>
    /// Takes every entry of one phase (depth 1, then 2, then 3) for this turn and shifts the lists:
    /// depth 1 becomes the former depth 2, depth 2 the former depth 3, depth 3 a new empty list. A
    /// registration made while the taken entries fire therefore lands in the next turn.
    /// </summary>
    internal TurnHooks TakeTurnHooks(bool beforeAttacks)
    {
        if (beforeAttacks)
        {
            var taken = new TurnHooks(Join(preAtkConRod1, preAtkConRod2, preAtkConRod3), Join(preAtkEftRod1, preAtkEftRod2, preAtkEftRod3), Join(preAtkDycRod1, preAtkDycRod2, preAtkDycRod3));
            (preAtkConRod1, preAtkConRod2, preAtkConRod3) = (preAtkConRod2, preAtkConRod3, new List<string>());
            (preAtkEftRod1, preAtkEftRod2, preAtkEftRod3) = (preAtkEftRod2, preAtkEftRod3, new List<List<string>>());
            (preAtkDycRod1, preAtkDycRod2, preAtkDycRod3) = (preAtkDycRod2, preAtkDycRod3, new List<List<string>>());
            return taken;
        }
        var after = new TurnHooks(Join(postAtkConRod1, postAtkConRod2, postAtkConRod3), Join(postAtkEftRod1, postAtkEftRod2, postAtkEftRod3), Join(postAtkDycRod1, postAtkDycRod2, postAtkDycRod3));
        (postAtkConRod1, postAtkConRod2, postAtkConRod3) = (postAtkConRod2, postAtkConRod3, new List<string>());
        (postAtkEftRod1, postAtkEftRod2, postAtkEftRod3) = (postAtkEftRod2, postAtkEftRod3, new List<List<string>>());
        (postAtkDycRod1, postAtkDycRod2, postAtkDycRod3) = (postAtkDycRod2, postAtkDycRod3, new List<List<string>>());
        return after;
    }

    /// <summary>Appends one registration to the three lists of a phase at depth 1, 2 or 3.</summary>
    internal void RegisterTurnHook(bool beforeAttacks, int depth, string condition, List<string> effects, List<string> texts)
    {
        var (cons, efts, dycs) = (beforeAttacks, depth) switch
        {
            (true, 1) => (preAtkConRod1, preAtkEftRod1, preAtkDycRod1),
            (true, 2) => (preAtkConRod2, preAtkEftRod2, preAtkDycRod2),
            (true, 3) => (preAtkConRod3, preAtkEftRod3, preAtkDycRod3),
            (false, 1) => (postAtkConRod1, postAtkEftRod1, postAtkDycRod1),
            (false, 2) => (postAtkConRod2, postAtkEftRod2, postAtkDycRod2),
            (false, 3) => (postAtkConRod3, postAtkEftRod3, postAtkDycRod3),
            _ => throw new ArgumentOutOfRangeException(nameof(depth), depth, "a turn list depth is 1, 2 or 3"),
        };
        cons.Add(condition);
        efts.Add(effects);
        dycs.Add(texts);
    }

    private static List<T> Join<T>(List<T> first, List<T> second, List<T> third)
    {
        var joined = new List<T>(first.Count + second.Count + third.Count);
        joined.AddRange(first);
        joined.AddRange(second);
        joined.AddRange(third);
        return joined;
    }
}
