using Game.data;

namespace Game.story;

/// <summary>
/// Resolves the property paths the three languages write: "name" is a <c>StoryInfo</c> property,
/// "record.name" a property of the record named (or numbered) before the first ".". Only the
/// meaning of an empty record part (".name") differs between the dialects, so that is the one switch.
/// </summary>
internal static class PropertyPath
{
    /// <summary>How a path that starts with "." is read.</summary>
    public enum EmptyRecord
    {
        /// <summary>Bare condition operands, condition lists and templates: ".name" is <c>StoryInfo</c>.</summary>
        MeansStoryInfo,

        /// <summary>Inside "${...}" of a condition and every path of the effect language.</summary>
        Fails,
    }

    public static IValueData StoryInfo()
        => ValueManager.Instance.getValueDataField(ValueDataEnum.StoryInfo)
           ?? throw LanguageFailure.Because("the StoryInfo record is not registered");

    /// <summary>The record named by a record part: a <c>ValueDataEnum</c> name or a decimal number.</summary>
    public static IValueData Record(string recordPart)
        => ValueManager.Instance.getValueDataField(recordPart)
           ?? throw LanguageFailure.Because($"no record is registered under \"{recordPart}\"");

    /// <summary>Splits a path into its record and property name.</summary>
    public static (IValueData Record, string Property) Resolve(string path, EmptyRecord emptyRecord)
    {
        var dot = path.IndexOf('.');
        if (dot < 0)
            return (StoryInfo(), path);
        var property = path.Substring(dot + 1);
        if (dot == 0)
        {
            if (emptyRecord == EmptyRecord.Fails)
                throw LanguageFailure.Because($"the path \"{path}\" has an empty record part");
            return (StoryInfo(), property);
        }
        return (Record(path.Substring(0, dot)), property);
    }

    public static ValueDataResult? Read(string path, EmptyRecord emptyRecord)
    {
        var (record, property) = Resolve(path, emptyRecord);
        return record.getValue(property);
    }
}
