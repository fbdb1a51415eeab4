/*
 * Swaps the event, decision and language lookups on the shared JsonRelatedManager instance for
 * three small parsed trees that refer to one another by key. Event 100003 names decisions 900001
 * and 900002, each of their goEvt lists names 100004, and the keys t1 to l2 resolve in the
 * language tree. An id or key renamed in one tree has to be renamed in the others.
 */
using Game.data;

namespace Game.Tests.ui.story;

/// <summary>
/// A tiny story put in place of the current one's files: the first event offers two decisions that
/// each write their own mark and lead to a second event with none, which ends the story.
/// </summary>
internal static class TwoDecisionStory
{
    /// <summary>
    /// Spliced into events as plain strings; Ways carries the same five names as one-element
    /// arrays, matching the single goCon entry of each decision.
    /// </summary>
    private const string Flags = "\"isTtile\":\"true\",\"isDesc\":\"true\",\"isEffect\":\"true\",\"isDecision\":\"true\",\"isAddDyc\":\"true\"";
    private const string Ways = "\"isTtile\":[\"true\"],\"isDesc\":[\"true\"],\"isEffect\":[\"true\"],\"isDecision\":[\"true\"],\"isAddDyc\":[\"true\"]";

    public static void Install()
    {
        var lookups = JsonRelatedManager.Instance;
        // The text becomes valid JSON only once FLAGS is replaced, so the replacement has to run
        // before Parse.
        lookups.eventJson = JsonTree.Parse("""
            {"randomEvt":[],
             "100003":{"include":"","exclude":"","title":"t1","desc":"d1","decisionName":["n1","n2"],"decision":["900001","900002"],
                       "effectCon":[""],"effect":[[]],"addDyc":[["l1"]],"isAllowRandom":"false","breakProbability":"0",
                       "branch":[],"postevent":[],FLAGS},
             "100004":{"include":"","exclude":"","title":"t2","desc":"d2","decisionName":[],"decision":[],
                       "effectCon":[""],"effect":[[]],"addDyc":[["l2"]],"isAllowRandom":"false","breakProbability":"0",
                       "branch":[],"postevent":[],FLAGS}}
            """.Replace("FLAGS", Flags), "Fixture_Event");
        // The decisions differ only in writing 1 or 2 to GloCtl9, which tells afterwards which one
        // was taken.
        lookups.decisionJson = JsonTree.Parse("""
            {"900001":{"include":"","exclude":"","effectCon":[""],"effect":[["GloCtl9=1"]],"addDyc":[[]],
                       "goCon":[""],"goEvt":[["100004"]],WAYS},
             "900002":{"include":"","exclude":"","effectCon":[""],"effect":[["GloCtl9=2"]],"addDyc":[[]],
                       "goCon":[""],"goEvt":[["100004"]],WAYS}}
            """.Replace("WAYS", Ways), "Fixture_Decision");
        lookups.languageJson = JsonTree.Parse("""
            {"t1":{"Ch":"第一夜"},"d1":{"Ch":"走廊尽头亮着一盏灯。"},"n1":{"Ch":"走过去"},"n2":{"Ch":"转身离开"},
             "l1":{"Ch":"你听见了脚步声。"},"t2":{"Ch":"第二夜"},"d2":{"Ch":"灯灭了。"},"l2":{"Ch":"脚步声停了。"}}
            """, "Fixture_Language");
    }
}
