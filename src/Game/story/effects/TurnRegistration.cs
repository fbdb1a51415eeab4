namespace Game.story.effects;

/// <summary>
/// The registrations of <see cref="RegPreAtk"/> and <see cref="RegPostAtk"/> (condition, effect,
/// display text, turn count "1" to "3"). The arguments pass through the effect language, so the
/// condition can only compare with "&lt;" and "&gt;" and the effect is always inert: in practice
/// these register a display line guarded by a comparison. Any other turn count registers nothing.
/// </summary>
internal static class TurnRegistration
{
    public static void Register(bool beforeAttacks, List<string> inputs, string effect)
    {
        var condition = inputs.At(0, effect, "a condition");
        var statement = inputs.At(1, effect, "an effect statement");
        var text = inputs.At(2, effect, "a display text");
        var depth = inputs.At(3, effect, "a turn count") switch
        {
            "1" => 1,
            "2" => 2,
            "3" => 3,
            _ => 0,
        };
        if (depth == 0)
            return;
        EventManager.Instance.RegisterTurnHook(beforeAttacks, depth, condition, new List<string> { statement }, new List<string> { text });
    }
}
