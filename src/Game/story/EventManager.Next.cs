using Game.data;
using Game.seam;
using Platform.Logging;

namespace Game.story;

public sealed partial class EventManager
{
    private const string CurrentEventEntry = "-100001";
    private const string RandomPoolFlag = "true";

    /// <summary>
    /// One step of the walk, for a click on a decision on offer: the decision's effects and lines,
    /// then the choice of the next event, the cleanse-end interrupt and the message to the story window.
    /// </summary>
    public void toNextEvent(string curSelectDecision)
    {
        var decision = new DecisionEntity(JsonRelatedManager.Instance.decisionJson[curSelectDecision]);
        curDecisionEntity = decision;
        var conditions = decision.effectCon;
        executeEffect(conditions, decision.effect);
        addDycDesc(conditions, decision.addDyc);
        getNextEvent();
    }

    /// <summary>
    /// Chooses and fills the next event from the current event's follow-up (P) and branch (B) lists,
    /// the clicked decision's open ways (D) and the break probability p; lines left for later go on
    /// the return stack. Two cases have no choice of their own; they go on as the rest do: P and B
    /// without D when the roll fails take the follow-up list (as with p = 0), and B alone rolls for
    /// the branch and otherwise returns to the newest return line. Either way the walk moves on.
    /// </summary>
    public void getNextEvent()
    {
        var current = curEventEntity ?? throw new GameException("No event has been filled yet: there is nothing to go on from");
        var post = current.postevent;
        var branch = current.branch;
        var p = NumberText.ParseDouble(current.breakProbability);
        var hasPost = post.Count > 0;
        var hasBranch = branch.Count > 0;
        var hasDecision = isHasDecision();

        switch (hasPost, hasBranch, hasDecision)
        {
            case (true, true, true):
                Log.Framework("getNextEvent1");
                breakedEventIdStack.Push(post);
                if (Roll(p))
                    breakedEventIdStack.Push(branch);
                decisionGetNextEvent();
                break;
            case (false, true, true):
                Log.Framework("getNextEvent2");
                if (Roll(p))
                    breakedEventIdStack.Push(branch);
                decisionGetNextEvent();
                break;
            case (true, false, true):
                Log.Framework("getNextEvent3");
                breakedEventIdStack.Push(post);
                decisionGetNextEvent();
                break;
            case (false, false, true):
                Log.Framework("getNextEvent4");
                decisionGetNextEvent();
                break;
            case (true, true, false):
                Log.Framework("getNextEvent5");
                if (p == 0)
                {
                    postGetNextEvent();
                    break;
                }
                breakedEventIdStack.Push(post);
                if (Roll(p))
                {
                    branchGetNextEvent();
                    break;
                }
                // The roll failed: take the follow-up now instead of pushing it again on every click.
                breakedEventIdStack.Pop();
                postGetNextEvent();
                break;
            case (true, false, false):
                Log.Framework("getNextEvent6");
                postGetNextEvent();
                break;
            case (false, true, false):
                Log.Framework("getNextEvent8");
                if (Roll(p))
                    branchGetNextEvent();
                else
                    returnToLastLineToGetNextEvent();
                break;
            default:
                Log.Framework("getNextEvent7");
                returnToLastLineToGetNextEvent();
                break;
        }

        Log.Framework("发送消息");
        if (isPropInterrupt)
        {
            SetAllGates(true);
            fillNextEvtEntityAndWindow(cleEndEvtId);
            isPropInterrupt = false;
        }
        UiSeam.SendMessage(WindowEnum.StoryWindow, new EventMessage(true, false));
    }

    /// <summary>
    /// Picks among the random pool (when the current event allows it) and the decision's open ways.
    /// A pool pick turns every gate on and keeps the open ways as a return line; a pick from a way
    /// takes that way's gates.
    /// </summary>
    public void decisionGetNextEvent()
    {
        var decision = curDecisionEntity ?? throw new GameException("No decision has been clicked");
        var pool = RandomPool();
        var ways = decision.goEvt;
        var conditions = decision.goCon;
        for (var i = 0; i < ways.Count; i++)
        {
            if (ways[i].Count == 1 && ways[i][0] == CurrentEventEntry)
                ways[i][0] = curEvtId;
        }

        var open = new List<string>();
        var openWays = new List<int>();
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!StringToLogic.getConResult(conditions[i]))
                continue;
            Log.Framework("decisionGetNextEvent  " + conditions[i]);
            if (i >= ways.Count)
                throw new GameException($"Decision way {i} has a condition but no candidates (goEvt is shorter than goCon)");
            open.AddRange(ways[i]);
            openWays.Add(i);
        }

        var candidates = new List<string>(pool.Count + open.Count);
        candidates.AddRange(pool);
        candidates.AddRange(open);
        getConditionCheckedEventList(StringToLogic.getNoneWeightList(candidates), StringToLogic.getWeightList(candidates));
        Log.Framework("decisionGetNextEvent1   " + conditionCheckedEventList!.Count);
        if (conditionCheckedEventList.Count == 0)
        {
            returnToLastLineToGetNextEvent();
            return;
        }

        var pick = RandomTools.getRandomEventIdByWeight(conditionCheckedEventList, conditionCheckedWeightList!);
        if (StringToLogic.getNoneWeightList(pool).Contains(pick))
        {
            SetAllGates(true);
            breakedEventIdStack.Push(open);
            Log.Framework("decisionGetNextEvent2   " + pick);
        }
        else
        {
            foreach (var way in openWays)
            {
                if (!StringToLogic.getNoneWeightList(ways[way]).Contains(pick))
                    continue;
                isTtile = decision.isTtile(way);
                isDesc = decision.isDesc(way);
                isEffect = decision.isEffect(way);
                isDecision = decision.isDecision(way);
                isAddDyc = decision.isAddDyc(way);
                Log.Framework(GateLine("decisionGetNextEvent"));
                break;
            }
        }
        Log.Framework("decisionGetNextEvent3   " + pick);
        fillNextEvtEntityAndWindow(pick);
    }

    public void branchGetNextEvent() => FillFrom(CurrentEvent().branch);

    public void postGetNextEvent() => FillFrom(CurrentEvent().postevent);

    /// <summary>Goes back to the newest return line, filtered again and used up; with none, the same event stays.</summary>
    public void returnToLastLineToGetNextEvent()
    {
        if (breakedEventIdStack.Count == 0)
        {
            Log.FrameworkError("出错了，事件管理系统弹出了空栈");
            return;
        }
        var line = breakedEventIdStack.Pop();
        var id = getOneFromWighListNoneRandom(line);
        if (id is null)
        {
            Log.FrameworkError("出错了，事件管理系统弹出的全部不满足include、exclude条件");
            return;
        }
        SetAllGates(true);
        fillNextEvtEntityAndWindow(id);
    }

    /// <summary>
    /// Picks among the random pool (when allowed) and a list; a pick from the pool keeps the list as
    /// a return line. An id in both counts as the list's here.
    /// </summary>
    public string? getOneFromWighListWithRandom(List<string> NonRandomEventList)
    {
        var candidates = new List<string>(RandomPool());
        candidates.AddRange(NonRandomEventList);
        var pick = PickPassing(candidates);
        if (pick is not null && !StringToLogic.getNoneWeightList(NonRandomEventList).Contains(pick))
            breakedEventIdStack.Push(NonRandomEventList);
        return pick;
    }

    /// <summary>Picks from a list alone (a return line), or none when nothing passes.</summary>
    public string? getOneFromWighListNoneRandom(List<string> NonRandomEventList) => PickPassing(NonRandomEventList);

    /// <summary>
    /// The candidates whose event's include holds (or is empty) and whose exclude does not hold (or
    /// is empty); both are evaluated. Duplicates stay, each with its own weight.
    /// </summary>
    public void getConditionCheckedEventList(List<string> eventList, List<string> weightList)
    {
        conditionCheckedEventList = new List<string>();
        conditionCheckedWeightList = new List<string>();
        Log.Framework("getConditionCheckedEventList     " + eventList.Count);
        var lookups = JsonRelatedManager.Instance;
        for (var i = 0; i < eventList.Count; i++)
        {
            var id = eventList[i];
            var include = lookups.getIncludeConditionString(id);
            var exclude = lookups.getExcludeConditionString(id);
            var included = include.Length == 0 || StringToLogic.getConResult(include);
            var excluded = exclude.Length != 0 && StringToLogic.getConResult(exclude);
            if (excluded || !included)
                continue;
            if (i >= weightList.Count)
                throw new GameException($"The candidate {id} has no weight");
            conditionCheckedEventList.Add(id);
            conditionCheckedWeightList.Add(weightList[i]);
        }
    }

    /// <summary>D: the clicked decision has candidates and one of its ways is open (first holding way ends the test).</summary>
    public bool isHasDecision()
    {
        var decision = curDecisionEntity ?? throw new GameException("No decision has been clicked");
        if (decision.goEvt.Count == 0)
            return false;
        foreach (var condition in decision.goCon)
        {
            if (StringToLogic.getConResult(condition))
                return true;
        }
        return false;
    }

    /// <summary>Arms the cleanse-end interrupt; the event used is <see cref="cleEndEvtId"/>, not the argument.</summary>
    public void gotoSpfEvtWithOutCurEvt(string specificEvtId) => isPropInterrupt = true;

    private EventEntity CurrentEvent() => curEventEntity ?? throw new GameException("No event has been filled yet");

    private List<string> RandomPool()
        => CurrentEvent().isAllowRandom == RandomPoolFlag ? JsonRelatedManager.Instance.getRandomEventList() : new List<string>();

    private void FillFrom(List<string> list)
    {
        var id = getOneFromWighListWithRandom(list);
        if (id is null)
        {
            returnToLastLineToGetNextEvent();
            return;
        }
        SetAllGates(true);
        fillNextEvtEntityAndWindow(id);
    }

    private string? PickPassing(List<string> candidates)
    {
        getConditionCheckedEventList(StringToLogic.getNoneWeightList(candidates), StringToLogic.getWeightList(candidates));
        return conditionCheckedEventList!.Count == 0
            ? null
            : RandomTools.getRandomEventIdByWeight(conditionCheckedEventList, conditionCheckedWeightList!);
    }

    /// <summary>The break roll: drawn only when p is not 0.</summary>
    private static bool Roll(double p) => p != 0 && RandomTools.decideWhetherByPropertion(p);
}
