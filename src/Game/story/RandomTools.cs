using System.Buffers.Binary;
using System.Security.Cryptography;
using Game.data;
using Platform;

namespace Game.story;

/// <summary>
/// The game's random draws. Every draw comes from <see cref="Engine.Random"/>, whose default seeds a
/// new generator for each draw, so no draw depends on an earlier one and tests can script them.
/// </summary>
public sealed class RandomTools
{
    /// <summary>The initial password's characters: 7 digits and 9 capitals, none easily mistaken for another.</summary>
    public const string PasswordAlphabet = "2345678ACDEFGHJK";

    private sealed class SeedSource
    {
        public Action<Span<byte>> Fill = RandomNumberGenerator.Fill;
    }

    private static readonly HostScoped<SeedSource> Seeds = new(() => new SeedSource());

    /// <summary>Fills the password seeds; the cryptographic source unless a test scripts it (for its host only).</summary>
    internal static Action<Span<byte>> fillSeedBytes
    {
        get => Seeds.Value.Fill;
        set => Seeds.Value.Fill = value;
    }

    /// <summary>
    /// Picks an id with the chance weight ÷ total. A weight of 0 is chosen only as the last id,
    /// which also takes whatever the earlier weights leave over.
    /// </summary>
    public static string getRandomEventIdByWeight(List<string> realEventNoneWeightList, List<string> realEventWeightList)
    {
        var total = 0.0;
        foreach (var weight in realEventWeightList)
            total += Weight(weight);

        var r = total * Engine.Random.NextDouble();
        for (var j = 0; j < realEventNoneWeightList.Count; j++)
        {
            if (j >= realEventWeightList.Count)
                throw LanguageFailure.Because($"the candidate \"{realEventNoneWeightList[j]}\" has no weight");
            r -= Weight(realEventWeightList[j]);
            if (r < 0)
                return realEventNoneWeightList[j];
        }
        if (realEventNoneWeightList.Count == 0)
            throw LanguageFailure.Because("there is no candidate to pick from");
        return realEventNoneWeightList[^1];
    }

    /// <summary>True with the given chance: never at 0 or less, always at 1 or more.</summary>
    public static bool decideWhetherByPropertion(double probability)
        => Engine.Random.NextDouble() < probability;

    /// <summary>A uniform integer from <paramref name="minValue"/> to <paramref name="maxValue"/> − 1; equal bounds give the minimum.</summary>
    public static int getRandomInt(int minValue, int maxValue)
    {
        if (minValue > maxValue)
            throw LanguageFailure.Because($"the range {minValue} to {maxValue} is empty");
        var span = (long)maxValue - minValue;
        var offset = (long)Math.Floor(Engine.Random.NextDouble() * span);
        // A draw just below 1 can round up to the whole span; keep the upper bound open.
        return (int)(minValue + Math.Min(offset, Math.Max(span - 1, 0)));
    }

    /// <summary>A new 16-character password; each character from a generator seeded by the cryptographic source.</summary>
    public static string getInitPwd()
    {
        Span<char> password = stackalloc char[16];
        for (var i = 0; i < password.Length; i++)
            password[i] = PasswordAlphabet[new System.Random(GetSeed()).Next(PasswordAlphabet.Length)];
        return new string(password);
    }

    /// <summary>Four bytes of the cryptographic source, least significant first, as a signed 32-bit integer.</summary>
    public static int GetSeed()
    {
        Span<byte> bytes = stackalloc byte[4];
        fillSeedBytes(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }

    /// <summary>The random right-hand value of the effect language: only "countryName" has one ("0" to "4").</summary>
    public static string? getRandomPropertyValue(string propertyName, string? randomParameter)
    {
        if (propertyName != "countryName")
            return null;
        return getRandomInt(0, 5).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static double Weight(string? weight)
    {
        if (!NumberText.TryParseDouble(weight, out var value))
            throw LanguageFailure.Because($"the weight {LanguageFailure.Show(weight)} is no number");
        return value;
    }
}
