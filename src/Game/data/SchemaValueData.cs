using System.Text.Json;

namespace Game.data;

/// <summary>
/// A record whose properties come from a <see cref="ValueSchema"/>: values live in one slot per
/// property, so the by-name rules hold for every record alike. Names match exactly; a list read
/// answers a copy; a list write keeps the caller's own list, so the caller's later changes are the
/// record's; a write of the wrong kind or to an unknown name changes nothing; nothing is validated.
/// </summary>
public abstract class SchemaValueData : BasicValueData
{
    private readonly string?[] texts;
    private readonly List<string>?[] lists;

    protected SchemaValueData(ValueSchema schema)
    {
        Schema = schema;
        var count = schema.Properties.Count;
        texts = new string?[count];
        lists = new List<string>?[count];
        for (var i = 0; i < count; i++)
        {
            var property = schema.Properties[i];
            if (!property.IsList)
                texts[i] = property.DefaultText;
            else if (property.ListStartsEmpty)
                lists[i] = new List<string>();
        }
    }

    public ValueSchema Schema { get; }

    public override ValueDataResult? getValue(string propertyName)
    {
        var index = Schema.IndexOf(propertyName);
        if (index < 0)
        {
            OnUnknownRead(propertyName);
            return new ValueDataResult(null, null, ValueDataResultTypeEnum.numberString);
        }
        var property = Schema.Properties[index];
        if (!property.IsList)
            return new ValueDataResult(texts[index], null, property.Kind);
        var list = lists[index]
            ?? throw new GameException($"{GetType().Name}.{propertyName} holds no list yet");
        return new ValueDataResult(null, new List<string>(list), property.Kind);
    }

    public override void setValue(string propertyName, string? newValue)
    {
        var index = Schema.IndexOf(propertyName);
        if (index < 0 || Schema.Properties[index].IsList)
        {
            OnRejectedTextWrite(propertyName, index >= 0);
            return;
        }
        texts[index] = newValue;
    }

    public override void setValue(string propertyName, List<string> newValue)
    {
        var index = Schema.IndexOf(propertyName);
        if (index < 0 || !Schema.Properties[index].IsList)
        {
            OnRejectedListWrite(propertyName, index >= 0);
            return;
        }
        lists[index] = newValue;
    }

    /// <summary>
    /// The record as the game server keeps it: every property in declaration order, texts as JSON
    /// strings (null while absent), lists as arrays of strings.
    /// </summary>
    public string ToRecordJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            for (var i = 0; i < Schema.Properties.Count; i++)
            {
                var property = Schema.Properties[i];
                writer.WritePropertyName(property.Name);
                if (!property.IsList)
                {
                    if (texts[i] is { } text)
                        writer.WriteStringValue(text);
                    else
                        writer.WriteNullValue();
                }
                else if (lists[i] is { } list)
                {
                    writer.WriteStartArray();
                    foreach (var item in list)
                        writer.WriteStringValue(item);
                    writer.WriteEndArray();
                }
                else
                {
                    writer.WriteNullValue();
                }
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>A read of a name the record does not have (before the empty answer).</summary>
    protected virtual void OnUnknownRead(string propertyName)
    {
    }

    /// <summary>A text write that changed nothing: an unknown name, or a list property's name.</summary>
    protected virtual void OnRejectedTextWrite(string propertyName, bool isListProperty)
    {
    }

    /// <summary>A list write that changed nothing: an unknown name, or a text property's name.</summary>
    protected virtual void OnRejectedListWrite(string propertyName, bool isTextProperty)
    {
    }
}
