/*
 * Runs ContentLint over the repository's content folder and expects no findings and no missing
 * assets. The conditions and effect statements that the lint collects are then executed against
 * the records of a new account, to catch texts that only fail when evaluated. The last test works
 * the other way round: it breaks one piece of a temporary copy and expects the lint to report it.
 */
using Game.data;
using Game.story;
using Game.Tests.data.Lint;
using Xunit.Abstractions;

namespace Game.Tests.data;

public class ContentLintTests
{
    private readonly ITestOutputHelper output;

    public ContentLintTests(ITestOutputHelper output) => this.output = output;

    private static string ContentRoot => Path.Combine(RepositoryRoot.Path, "content");

    [Fact]
    public void The_shipped_configuration_is_consistent()
    {
        var lint = new ContentLint(ContentRoot).Run();
        Assert.Empty(lint.Findings);
    }

    [Fact]
    public void Every_picture_and_sound_the_configuration_names_exists()
    {
        var lint = new ContentLint(ContentRoot).Run();
        // Missing paths are written out one per line before the assertion fails, so the whole list
        // can be read from the test output.
        foreach (var missing in lint.MissingAssets)
            output.WriteLine("missing: " + missing);
        Assert.Empty(lint.MissingAssets);
    }

    [Fact]
    public void Every_condition_of_the_configuration_evaluates_for_a_new_account()
    {
        var lint = new ContentLint(ContentRoot).Run();
        // getConResult receives just the condition text, so the records it reads must be started
        // and filled before the loop.
        var values = DataFixture.StartValueManager();
        NewAccount.Fill(values);
        SetStoryCounters(values);

        var failures = new List<string>();
        foreach (var (where, condition) in lint.Conditions)
        {
            try
            {
                StringToLogic.getConResult(condition);
            }
            catch (GameException failure)
            {
                // Failures are collected with their location instead of ending the loop, so one
                // run shows all broken conditions.
                failures.Add($"{where}: {failure.Message}");
            }
        }
        Assert.Empty(failures);
        // Guards against a lint that collects nothing, with which the loop above would pass
        // without testing anything.
        Assert.NotEmpty(lint.Conditions);
    }

    [Fact]
    public void Every_effect_statement_of_the_configuration_runs_in_a_story()
    {
        // Event effects are not installed here: a call checks its effect name and is skipped.
        var lint = new ContentLint(ContentRoot).Run();
        var values = DataFixture.StartValueManager();
        NewAccount.Fill(values);
        // The effects are run as inside a story, so the sign state is set after the new account's
        // values are filled in.
        values.getValueDataField(ValueDataEnum.UserInfo)!.setValue("signState", "InStory");
        SetStoryCounters(values);

        var failures = new List<string>();
        foreach (var (where, statements) in lint.Effects)
        {
            try
            {
                // The statements are passed as a new list, so the lint's own collection is not
                // handed to the interpreter.
                StringToOperation.excuteEffectStringList(new List<string>(statements));
            }
            catch (GameException failure)
            {
                failures.Add($"{where}: {failure.Message}");
            }
        }
        Assert.Empty(failures);
        Assert.NotEmpty(lint.Effects);
    }

    /// <summary>The counters as a story's first event sets them before anything tests or counts them.</summary>
    private static void SetStoryCounters(ValueManager values)
    {
        var story = values.getValueDataField(ValueDataEnum.StoryInfo)!;
        // Counters are numbered from 1, giving untEvt1 to untEvt10 and GloCtl1 to GloCtl10, and
        // they are stored as text like other record values set here.
        for (var n = 1; n <= 10; n++)
        {
            story.setValue("untEvt" + NumberText.Format(n), "0");
            story.setValue("GloCtl" + NumberText.Format(n), "0");
        }
    }

    /// <summary>
    /// Each row gives a file, a text in it, the replacement and a part of the expected finding. The
    /// original must match the shipped JSON to the letter, spaces included, so reformatting or
    /// editing that content can require a change here. For example, cutting the table's last row
    /// from four cells to three, against four rows, yields "makes the table not square".
    /// </summary>
    [Theory]
    [InlineData("Props_0", "\"shopIds\": [\"10001\"", "\"shopIds\": [\"10099\"", "offers the prop 10099")]
    [InlineData("Props_0", "\"useAddDyc\": [[\"510003\"], [\"510004\"]]", "\"useAddDyc\": [[\"510003\"]]", "use lists of different lengths")]
    [InlineData("Props_0", "\"saleInclude\": [\"GameInfo.props?[10002]\"]", "\"saleInclude\": [\"IMP\"]", "\"IMP\" without an operator")]
    [InlineData("Props_0", "\"GameInfo.props~[10007]\", \"#GmInfoUpd()\"", "\"GameInfo.props~[10007]\"", "never commits it")]
    [InlineData("Props_0", "\"usePostAtkRound\": [\"3\"]", "\"usePostAtkRound\": [\"4\"]", "turn \"4\", which registers nothing")]
    [InlineData("Basic_Config", "[1, 1.5, 0.5, 1]]", "[1, 1.5, 0.5]]", "not square")]
    [InlineData("Basic_Config", "\"apkVersion\": \"1.0\"", "\"apkVersion\": \"1.0.1\"", "no plain decimal")]
    [InlineData("Basic_Config", "\"show\": \"001003\", \"keyinfo\": \"1\"", "\"show\": \"001003\", \"keyinfo\": \"2\"", "names story 2, which has no story entry")]
    [InlineData("Basic_Language", "\"000088\": {\"Ch\": ", "\"000088\": {\"Cn\": ", "000088 has no \"Ch\" text")]
    [InlineData("Monster", "\"type\": \"1\"", "\"type\": \"7\"", "do not cover")]
    [InlineData("Score_0", "\"storyPassedId\": [[\"600003\"], [\"600013\"]]", "\"storyPassedId\": [[\"600003\"], []]", "no pass list")]
    [InlineData("SpringHospital_Event", "\"decision\": [\"300001\", \"300003\"]", "\"decision\": [\"300001\", \"309999\"]", "offers the decision 309999")]
    [InlineData("SpringHospital_Decision", "[\"100004\"]", "[\"100099\"]", "leads to the event 100099")]
    [InlineData("SpringHospital_Event", "#InitBattle(400001,", "#InitBattle(499999,", "monster 499999")]
    [InlineData("SpringHospital_Event", "\"isAllowRandom\": \"false\"", "\"isAllowRandom\": false", "where a string is expected")]
    public void The_lint_finds_a_broken_reference(string file, string original, string broken, string finding)
    {
        using var copy = new ContentCopy(ContentRoot);
        copy.Replace(file, original, broken);

        var lint = new ContentLint(copy.Root).Run();

        // A fragment in one finding is enough, because a single break may cause several findings.
        Assert.Contains(lint.Findings, f => f.Contains(finding, StringComparison.Ordinal));
    }
}
