using Game.data;

namespace Game.story.effects;

/// <summary>The records the effects read and write, and the argument checks they share.</summary>
internal static class EffectRecords
{
    public static IValueData Story => ValueManager.Instance.getRequired(ValueDataEnum.StoryInfo);

    public static IValueData Game => ValueManager.Instance.getRequired(ValueDataEnum.GameInfo);

    public static IValueData User => ValueManager.Instance.getRequired(ValueDataEnum.UserInfo);

    public static string? Text(this IValueData record, string property) => record.getValue(property)?.singleResult;

    /// <summary>A copy of a list property; a name that holds no list ends the effect.</summary>
    public static List<string> List(this IValueData record, string property)
        => record.getValue(property)?.multipleResult ?? throw new GameException($"{record.GetType().Name}.{property} holds no list");

    /// <summary>The argument at <paramref name="index"/>; an effect called with fewer ends there.</summary>
    public static string At(this List<string> arguments, int index, string effect, string what)
        => index < arguments.Count
            ? arguments[index]
            : throw new GameException($"{effect} needs {what} (argument {index + 1}), but was given {arguments.Count}");
}
