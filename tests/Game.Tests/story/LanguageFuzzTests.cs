/*
 * Feeds generated texts to the condition, effect, template and weighted candidate code and checks
 * how each evaluation ends. Each test passes Fuzz a seed and a delegate; Fuzz builds the texts
 * with RandomText, runs them on a worker task and sorts the outcomes into results, GameException
 * and failures. The fixture supplies the records that the property names in the texts refer to,
 * and one fixture serves all texts of a test.
 */
using System.Text;
using Game.story;

namespace Game.Tests.story;

/// <summary>
/// Random texts over the languages' alphabet and property names: each must give a result or our
/// own error, never another exception (a crash of the handler's guard) and never a hang.
/// </summary>
public sealed class LanguageFuzzTests : IDisposable
{
    private const int InputsPerLanguage = 3000;

    /// <summary>
    /// Operators stand beside property names, record names and number forms such as ".5" and
    /// "1E+07", so joined tokens often come close to valid syntax and get past the first check of a
    /// parser.
    /// </summary>
    private static readonly string[] Tokens =
    {
        "(", ")", "|", "&", ">", "<", "=", "==", ">=", "<=", "!", "!=", "?", "~", "*", "/", "+", "`", "-",
        "$", "${", "}", "{", ".", ",", "[", "]", "@", "#", "R", "B", " ", "\t", "0", "1", "3", "5", "7", ".5", "1E+07",
        "OStrHp", "GloCtl1", "GloCtl2", "isUntEvt1Show", "OName", "STG", "props", "strAtk", "friendNameList",
        "StoryInfo", "GameInfo", "FriendInfo", "UserInfo", "true", "false", "IMP", "countryName",
        "InitValue", "RandAssign", "ToTheStory", "passward", "玩家",
    };

    private readonly LanguageFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void ConditionsGiveAResultOrOurError()
        => Fuzz(1, text => StringToLogic.getConResult(text));

    [Fact]
    public void EffectStatementsGiveAResultOrOurError()
        => Fuzz(2, text => StringToOperation.executeEffect(text));

    [Fact]
    public void TemplatesGiveAResultOrOurError()
        => Fuzz(3, text => VarStringToString.translateVarStringToString(text));

    [Fact]
    public void CandidateListsGiveAPickOrOurError()
        => Fuzz(4, text =>
        {
            // Split returns at least one entry, and neighbouring commas give empty ones, so the
            // weight code also meets empty candidates.
            var entries = text.Split(',').ToList();
            RandomTools.getRandomEventIdByWeight(StringToLogic.getNoneWeightList(entries), StringToLogic.getWeightList(entries));
        });

    private static void Fuzz(int seed, Action<string> evaluate)
    {
        // A fixed seed repeats the same texts on each run, so a reported failure can be
        // reproduced.
        var random = new Random(seed);
        var failures = new List<string>();
        var results = 0;
        // The loop runs on another thread so that the test can stop waiting for an evaluation that
        // hangs. The counter and the list are read only after Wait returns true, when the worker
        // has finished with them.
        var run = Task.Run(() =>
        {
            for (var i = 0; i < InputsPerLanguage; i++)
            {
                var text = RandomText(random);
                try
                {
                    evaluate(text);
                    // Reached only when evaluate returns; a GameException is accepted but not
                    // counted.
                    results++;
                }
                catch (GameException)
                {
                }
                catch (Exception other)
                {
                    // Collected instead of thrown, so one run reports all offending texts together
                    // with their exceptions.
                    failures.Add($"{text}: {other.GetType().Name}: {other.Message}");
                }
            }
        });

        // A generous bound that only a hang can reach.
        Assert.True(run.Wait(TimeSpan.FromMinutes(2)), "the evaluation did not end");
        Assert.Empty(failures);
        // The mix must exercise both outcomes, or the texts are not testing the languages.
        Assert.InRange(results, InputsPerLanguage / 20, InputsPerLanguage - InputsPerLanguage / 20);
    }

    private static string RandomText(Random random)
    {
        var text = new StringBuilder();
        // The upper bound is exclusive: a text has 1 to 13 tokens and is never empty.
        var count = random.Next(1, 14);
        for (var i = 0; i < count; i++)
            text.Append(Tokens[random.Next(Tokens.Length)]);
        return text.ToString();
    }
}
