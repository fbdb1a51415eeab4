using Game.data;

namespace Game.story.effects;

/// <summary>
/// Reads and writes the battle's values on the story state record: 32-bit floats (types as 32-bit
/// integers) written back as 7-digit number texts. A turn can produce an infinity or not-a-number
/// (a division by zero); those are written as "Infinity", "-Infinity" and "NaN" and read back, so
/// the next turn goes on with them instead of failing.
/// </summary>
internal sealed class BattleValues
{
    /// <summary>The eight quantities that a turn adds its change to, in the order the turn applies them.</summary>
    public static readonly string[] Quantities = { "StrHpUpLmt", "SanHpUpLmt", "StrHp", "SanHp", "StrAtk", "StrDen", "SanAtk", "SanDen" };

    public BattleValues(IValueData story) => Story = story;

    public IValueData Story { get; }

    public string? Text(string property) => Story.getValue(property)?.singleResult;

    public void Set(string property, string? value) => Story.setValue(property, value);

    public float Number(string property) => Parse(Text(property), property);

    public void SetNumber(string property, float value) => Story.setValue(property, NumberText.Format(value));

    public int Type(string property)
    {
        var text = Text(property);
        return NumberText.TryParseInt(text, out var type)
            ? type
            : throw new GameException($"The battle type {property} is {Show(text)}, which is no integer");
    }

    private static float Parse(string? text, string property)
    {
        switch (text)
        {
            case "NaN":
                return float.NaN;
            case "Infinity":
                return float.PositiveInfinity;
            case "-Infinity":
                return float.NegativeInfinity;
        }
        return NumberText.TryParseSingle(text, out var value)
            ? value
            : throw new GameException($"The battle value {property} is {Show(text)}, which is no number");
    }

    private static string Show(string? text) => text is null ? "absent" : "\"" + text + "\"";
}
