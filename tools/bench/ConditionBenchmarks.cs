using BenchmarkDotNet.Attributes;
using Game.story;

namespace Bench;

/// <summary>Conditions per evaluation: simple guards, and the mix of the language's worked examples.</summary>
[MemoryDiagnoser]
public class ConditionBenchmarks
{
    /// <summary>The worked examples that evaluate (the two that fail are left out: they measure the error path).</summary>
    private static readonly string[] WorkedExamples =
    {
        "",
        "IMP",
        "OStrHp >= 5 & GloCtl1 == 1",
        "OStrHp*2>OStrHpUpLmt",
        "OStrHp`3==5",
        "OStrHp/3==2.666667",
        "GloCtl1==1|OStrHp>9&GloCtl1==2",
        "(GloCtl1==2|OStrHp<9)&GameInfo.props?[10001]",
        "GameInfo.props~[10003,10004]",
        "GameInfo.props*[10002]2",
        "GameInfo.props*[10001,10002]1",
        "isUntEvt1Show",
        "isUntEvt1Show==true",
        "GloCtl2==GloCtl2",
        "OStrHp>5&",
        "&OStrHp>9",
        "${OStrHp}>=8",
    };

    [GlobalSetup]
    public void Setup() => StoryRecords.Start();

    [Benchmark(Description = "simple: OStrHp>=5")]
    public bool SimpleRelation() => StringToLogic.getConResult("OStrHp>=5");

    [Benchmark(Description = "simple: GloCtl1==1")]
    public bool SimpleEquality() => StringToLogic.getConResult("GloCtl1==1");

    [Benchmark(Description = "worked-example mix (per condition)", OperationsPerInvoke = 17)]
    public int WorkedExampleMix()
    {
        var holding = 0;
        foreach (var condition in WorkedExamples)
        {
            if (StringToLogic.getConResult(condition))
                holding++;
        }
        return holding;
    }
}
