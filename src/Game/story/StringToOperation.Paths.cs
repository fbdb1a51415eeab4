using Game.data;
using Platform.Logging;

namespace Game.story;

public sealed partial class StringToOperation
{
    /// <summary>
    /// Writes a text to a path ("name" is <c>StoryInfo</c>, "record.name" the record named). A name
    /// the record does not have changes nothing, so a misspelled target passes silently.
    /// </summary>
    public static void setNumberPropertyValue(string propertyName, string? newValue)
    {
        var (record, property) = PropertyPath.Resolve(propertyName, PropertyPath.EmptyRecord.Fails);
        record.setValue(property, newValue);
    }

    /// <summary>Reads a path as a double; an absent value or a text that is no number fails.</summary>
    public static double getNumberPropertyValue(string propertyName)
    {
        var (record, property) = PropertyPath.Resolve(propertyName, PropertyPath.EmptyRecord.Fails);
        var dot = propertyName.IndexOf('.');
        if (Log.FrameworkSwitch)
            Log.Framework("getNumberPropertyValue1   " + (dot < 0 ? "StoryInfo" : propertyName.Substring(0, dot)) + "   " + property);
        var value = record.getValue(property)?.singleResult;
        if (Log.FrameworkSwitch)
            Log.Framework("getNumberPropertyValue2   " + SecretText.Hide(value, SecretText.Names(property)));
        if (!NumberText.TryParseDouble(value, out var number))
            throw LanguageFailure.Because($"\"{propertyName}\" holds {LanguageFailure.Show(SecretText.Hide(value, SecretText.Names(property)))}, which is no number");
        return number;
    }
}
