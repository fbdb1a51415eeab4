using BenchmarkDotNet.Attributes;
using Game.story;

namespace Bench;

/// <summary>Effect statements per run: assignments, operator forms, list forms and a call.</summary>
[MemoryDiagnoser]
public class EffectBenchmarks
{
    /// <summary>A mix that leaves the records as it found them, so every iteration does the same work.</summary>
    private static readonly List<string> Mix = new()
    {
        "EftTmp1=(${OStrHp}+2)*3",
        "EftTmp2=${OStrHp}/3",
        "GloCtl1+1",
        "GloCtl1`1",
        "GameInfo.props?[10005]",
        "GameInfo.props~[10005]",
        "GPQ=007",
        "#InitValue(untEvt1,000123)",
    };

    [GlobalSetup]
    public void Setup()
    {
        StoryRecords.Start(typeof(EventManager), typeof(NoEffect));
    }

    [Benchmark(Description = "assignment: OStrHp=${OStrHp}+0")]
    public void Assignment() => StringToOperation.executeEffect("OStrHp=${OStrHp}+0");

    [Benchmark(Description = "operator form: GloCtl1*1")]
    public void OperatorForm() => StringToOperation.executeEffect("GloCtl1*1");

    [Benchmark(Description = "statement mix (per statement)", OperationsPerInvoke = 8)]
    public void StatementMix() => StringToOperation.excuteEffectStringList(Mix);

    [Benchmark(Description = "template: stamped line with a value")]
    public string Template() => VarStringToString.translateVarStringToString("#R{09:05:07 2024/03/01}   HP ${OStrHp}/${OStrHpUpLmt}");

    /// <summary>Stands in for effect 4, so the call's cost is the language's own.</summary>
    [EventEffect((int)EventEffectEnum.InitValue, "bench stand-in")]
    private sealed class NoEffect : IEventEffect
    {
        public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
        {
        }
    }
}
