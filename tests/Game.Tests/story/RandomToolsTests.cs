/*
 * Pins down how random numbers become weighted picks, yes-or-no rolls, integers, passwords and
 * country values. Most tests replace Engine.Random with a scripted source and compare the result
 * for a known draw, with cases placed on both sides of a boundary. Passwords take their randomness
 * from RandomTools.fillSeedBytes instead, so those tests replace that delegate.
 */
using Game.story;
using Platform;
using Platform.Random;

namespace Game.Tests.story;

public sealed class RandomToolsTests : IDisposable
{
    private readonly LanguageFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData("a,b,c", "0,0,5", 0.0, "c")]
    [InlineData("a,b,c", "0,0,5", 0.999999, "c")]
    [InlineData("a,b,c", "0,0,0", 0.5, "c")]
    [InlineData("a,b,c", "1,3,0", 0.24, "a")]
    [InlineData("a,b,c", "1,3,0", 0.26, "b")]
    [InlineData("a,b,c", "1,3,0", 0.999999, "b")]
    [InlineData("a,b", "2.5,0.5", 0.83, "a")]
    [InlineData("a,b", "2.5,0.5", 0.84, "b")]
    [InlineData("a", "0", 0.5, "a")]
    [InlineData("a,b", "1,1,8", 0.05, "a")]
    [InlineData("a,b", "1,1,8", 0.9, "b")]
    public void PicksByWeight(string ids, string weights, double draw, string expected)
    {
        // The draw is scaled by the sum of the weights. For 1,3,0 the sum is 4: 0.24 gives 0.96
        // and picks a, 0.26 gives 1.04 and picks b. Ids of weight 0 are passed over unless all
        // weights are 0, when the last id is picked. A surplus numeric weight does not make the
        // pick fail.
        Engine.Random = new ScriptedRandomSource(draw);
        Assert.Equal(expected, RandomTools.getRandomEventIdByWeight(ids.Split(',').ToList(), weights.Split(',').ToList()));
    }

    [Theory]
    [InlineData("", "", 0.5)]
    [InlineData("a,b", "1,2*5", 0.1)]
    [InlineData("a,b", "1,abc", 0.1)]
    [InlineData("a,b", "1,1,5e", 0.1)]
    [InlineData("a,b,c", "0,0", 0.99)]
    public void AWeightedPickFails(string ids, string weights, double draw)
    {
        // A bad weight fails the pick even where the draw would settle on an earlier id: "1,1,5e"
        // has its bad entry beyond both ids and still throws.
        Engine.Random = new ScriptedRandomSource(draw);
        // Splitting an empty string gives one empty entry, so the case with no ids needs a list
        // made by hand.
        var idList = ids.Length == 0 ? new List<string>() : ids.Split(',').ToList();
        var weightList = weights.Length == 0 ? new List<string>() : weights.Split(',').ToList();
        Assert.Throws<GameException>(() => RandomTools.getRandomEventIdByWeight(idList, weightList));
    }

    [Theory]
    [InlineData(0.0, 0.0, false)]
    [InlineData(0.999, 1.0, true)]
    [InlineData(0.0, -1.0, false)]
    [InlineData(0.999, 2.0, true)]
    [InlineData(0.29, 0.3, true)]
    [InlineData(0.3, 0.3, false)]
    public void RollsAProbability(double draw, double probability, bool expected)
    {
        // True when the draw is below the probability: 0.29 passes for 0.3, while 0.3 itself does
        // not. Probabilities below 0 or above 1 act as never and always.
        Engine.Random = new ScriptedRandomSource(draw);
        Assert.Equal(expected, RandomTools.decideWhetherByPropertion(probability));
    }

    [Theory]
    [InlineData(0, 4, 0.0, 0)]
    [InlineData(0, 4, 0.2499, 0)]
    [InlineData(0, 4, 0.25, 1)]
    [InlineData(0, 4, 0.9999999, 3)]
    [InlineData(10, 20, 0.55, 15)]
    [InlineData(5, 5, 0.7, 5)]
    [InlineData(-3, 0, 0.5, -2)]
    [InlineData(int.MinValue, int.MaxValue, 0.9999999999999999, int.MaxValue - 1)]
    public void DrawsAnIntegerFromAHalfOpenRange(int min, int max, double draw, int expected)
    {
        // The result is min plus the whole part of draw times width: for 10 to 20, 0.55 gives 5.5
        // and so 15. An empty width returns min, as with 5 and 5. The widest case spans more than
        // an int can hold, so the width has to be computed in a larger type.
        Engine.Random = new ScriptedRandomSource(draw);
        Assert.Equal(expected, RandomTools.getRandomInt(min, max));
    }

    /// <summary>
    /// Only a maximum below the minimum is an error; equal bounds are accepted.
    /// </summary>
    [Fact]
    public void AnEmptyRangeFails()
        => Assert.Throws<GameException>(() => RandomTools.getRandomInt(5, 4));

    [Fact]
    public void UnscriptedDrawsStayInRange()
    {
        // The largest value allowed is 3, because the upper bound 4 is exclusive.
        for (var i = 0; i < 200; i++)
            Assert.InRange(RandomTools.getRandomInt(0, 4), 0, 3);
    }

    [Fact]
    public void ThePasswordAlphabetHasSevenDigitsAndNineCapitals()
    {
        Assert.Equal(16, RandomTools.PasswordAlphabet.Distinct().Count());
        Assert.Equal(7, RandomTools.PasswordAlphabet.Count(char.IsAsciiDigit));
        Assert.Equal(9, RandomTools.PasswordAlphabet.Count(char.IsAsciiLetterUpper));
    }

    [Fact]
    public void APasswordHasSixteenCharactersOfTheAlphabet()
    {
        var password = RandomTools.getInitPwd();
        Assert.Equal(16, password.Length);
        Assert.All(password, c => Assert.Contains(c, RandomTools.PasswordAlphabet));
    }

    [Fact]
    public void PasswordSeedsJoinTheirBytesLeastSignificantFirst()
    {
        // One array per GetSeed call, in order. A 1 in the last byte is worth 2 to the power 24,
        // or 16777216; four bytes of 0xFF give -1 because the seed is a signed int.
        var seeds = new Queue<byte[]>(new[] { new byte[] { 1, 0, 0, 0 }, new byte[] { 0, 0, 0, 1 }, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF } });
        RandomTools.fillSeedBytes = span => seeds.Dequeue().CopyTo(span);
        Assert.Equal(1, RandomTools.GetSeed());
        Assert.Equal(16777216, RandomTools.GetSeed());
        Assert.Equal(-1, RandomTools.GetSeed());
    }

    [Fact]
    public void APasswordCharacterIsTheDrawOfAGeneratorSeededByTheSeed()
    {
        var seed = 0;
        // Hands out the seeds 1, 2, 3 and so on, one for each time the password code asks.
        RandomTools.fillSeedBytes = span => BitConverter.GetBytes(++seed).CopyTo(span);
        // Each character comes from the first draw of a new generator with its own seed, so the
        // password must ask for sixteen seeds, in order, and not draw on from one generator.
        var expected = string.Concat(Enumerable.Range(1, 16).Select(s => RandomTools.PasswordAlphabet[new System.Random(s).Next(16)]));
        Assert.Equal(expected, RandomTools.getInitPwd());
    }

    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(0.5, "2")]
    [InlineData(0.99, "4")]
    public void OnlyTheCountryNameHasARandomValue(double draw, string expected)
    {
        // The expected values match five choices, 0 to 4: 0.5 times 5 is 2.5 and gives 2, 0.99
        // times 5 is 4.95 and gives 4.
        Engine.Random = new ScriptedRandomSource(draw);
        Assert.Equal(expected, RandomTools.getRandomPropertyValue("countryName", "x"));
        Assert.Null(RandomTools.getRandomPropertyValue("OStrHp", "x"));
        // Property names are compared with case, so a capital C already means no random value.
        Assert.Null(RandomTools.getRandomPropertyValue("CountryName", "x"));
    }
}
