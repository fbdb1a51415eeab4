using BenchmarkDotNet.Attributes;
using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Platform.Hosting;
using Platform.Scene;
using Platform.Windows;

namespace Bench;

/// <summary>
/// One story step on the headless host: a decision click, the event manager's step, and the story
/// window redrawn (all four parts rebuilt, then laid out), with 1,000 lines in the dynamic-text log.
/// The bench story's one event offers two decisions that both come back to it and add no line, so
/// every click does the same work.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoryWindowBenchmarks
{
    private const string Decisions = "Bottom/StoryWindow/decisionList/ScrollView/Viewport/Content";
    private HeadlessHost host = null!;

    [Params(10, 1000)]
    public int LogLines { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.StartWith(typeof(StageUtils).Assembly.GetTypes(), new HostOptions { LogToFile = false });
        // No capture of the log lines: a benchmark run would keep millions of them.
        host.Log.Dispose();
        Records();
        EventManager.Instance.initAndChangeStory("SpringHospital");
        BenchStory();
        ScreenManager.Instance.Navigate(ScreenViewEnum.Story);
        host.RunFrames(1);
        for (var i = 0; i < 3; i++)
            host.Click("Bottom/StoryStartWindow/sureButton");
        // Paying for the start needs points the server confirmed; no server here, so the story is
        // started as the confirmation would.
        EventManager.Instance.startStory();
        WindowManager.Instance.ShowWindow(WindowEnum.StoryWindow);
        WindowManager.Instance.CloseWindow(WindowEnum.StoryStartWindow);
        var log = EventManager.Instance.willShowDynDesc!;
        for (var i = 0; i < LogLines; i++)
            log.Add("#R{" + "09:05:07 2024/03/01" + "}   第" + NumberText.Format(i) + "条：走廊尽头的灯闪了一下，脚步声从楼梯间传来。");
        host.Click(DecisionButton());
        if (host.Find("Bottom/StoryWindow/dynamicPanel/ScrollView/Viewport/Content")!.ChildCount < LogLines)
            throw new InvalidOperationException("the story window did not redraw the log");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "decision click to the redrawn story window")]
    public void DecisionClick()
    {
        if (!host.Click(DecisionButton()))
            throw new InvalidOperationException("the decision button was not reached");
    }

    private Node DecisionButton() => host.Find(Decisions)!.Children[^1];

    private static void Records()
    {
        var values = ValueManager.Instance;
        values.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", "Ch");
        var game = values.getValueDataField(ValueDataEnum.GameInfo)!;
        game.setValue("storyScore", new List<string> { "0", "0" });
        game.setValue("props", new List<string>());
        game.setValue("skills", new List<string>());
        values.getValueDataField(ValueDataEnum.AdvInfo)!.setValue("purify", "100");
    }

    private static void BenchStory()
    {
        const string flags = "\"isTtile\":\"true\",\"isDesc\":\"true\",\"isEffect\":\"true\",\"isDecision\":\"true\",\"isAddDyc\":\"true\"";
        const string ways = "\"isTtile\":[\"true\"],\"isDesc\":[\"true\"],\"isEffect\":[\"true\"],\"isDecision\":[\"true\"],\"isAddDyc\":[\"true\"]";
        var lookups = JsonRelatedManager.Instance;
        lookups.eventJson = JsonTree.Parse("""
            {"randomEvt":[],
             "100003":{"include":"","exclude":"","title":"t1","desc":"d1","decisionName":["n1","n2"],"decision":["900001","900002"],
                       "effectCon":[""],"effect":[["EftTmp1=${EftTmp1}+1"]],"addDyc":[[]],"isAllowRandom":"false","breakProbability":"0",
                       "branch":[],"postevent":[],FLAGS}}
            """.Replace("FLAGS", flags), "Bench_Event");
        lookups.decisionJson = JsonTree.Parse("""
            {"900001":{"include":"","exclude":"","effectCon":[""],"effect":[[]],"addDyc":[[]],"goCon":[""],"goEvt":[["100003"]],WAYS},
             "900002":{"include":"","exclude":"","effectCon":[""],"effect":[[]],"addDyc":[[]],"goCon":[""],"goEvt":[["100003"]],WAYS}}
            """.Replace("WAYS", ways), "Bench_Decision");
        lookups.languageJson = JsonTree.Parse("""
            {"t1":{"Ch":"门诊大厅"},"d1":{"Ch":"候诊椅排得整整齐齐，挂号窗口的灯还亮着。墙上的钟停在三点十七分，走廊深处有水滴落下的声音。"},
             "n1":{"Ch":"巡视东走廊"},"n2":{"Ch":"回值班室"}}
            """, "Bench_Language");
    }
}
