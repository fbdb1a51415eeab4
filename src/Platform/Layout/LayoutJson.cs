/*
 * Supplies the serialiser options that layout assets are parsed with, and the converters for
 * values an asset writes as short number arrays. Create assembles the options once, when the class
 * is first used, and then freezes them. Type metadata comes from LayoutJsonContext, while the
 * strict rules and the converters are added here. The converters read their arrays through
 * ReadNumbers, which checks the shape and count, so each of them only has to place the numbers and
 * check their meaning.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Scene;
using Platform.Widgets;

namespace Platform.Layout;

/// <summary>The JSON options of layout assets: camel-case names, comments and trailing commas allowed, unknown members refused.</summary>
internal static class LayoutJson
{
    /// <summary>
    /// One shared instance, because the serialiser caches its metadata per options object; new
    /// options for each parse would lose that cache.
    /// </summary>
    public static JsonSerializerOptions Options { get; } = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            TypeInfoResolver = LayoutJsonContext.Default,
        };
        // Enums must be written by name, such as "UpperLeft"; a number is refused.
        options.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        options.Converters.Add(new Vector2Converter());
        options.Converters.Add(new Vector3Converter());
        options.Converters.Add(new ColorConverter());
        options.Converters.Add(new SliceBorderConverter());
        // Has to come last: converters can no longer be added afterwards, and the call itself
        // needs the resolver set above.
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, where the
    /// serialiser requires a converter to stop. The reader is a struct, so it is passed by
    /// reference; a copy would advance without the caller noticing.
    /// </summary>
    private static float[] ReadNumbers(ref Utf8JsonReader reader, int min, int max, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"{what} must be an array of {min} to {max} numbers.");
        var values = new List<float>();
        // GetSingle accepts number tokens only, so a string or a nested array among the elements
        // fails here.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            values.Add(reader.GetSingle());
        // Counted after the loop so that the message can give the real length: [1, 2, 3] for a
        // vector reports "not 3".
        if (values.Count < min || values.Count > max)
            throw new JsonException($"{what} must have {min} to {max} numbers, not {values.Count}.");
        return values.ToArray();
    }

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, 2, 2, "A vector");
            return new Vector2(v[0], v[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Two numbers are enough: [10, -20] becomes (10, -20, 0).
            var v = ReadNumbers(ref reader, 2, 3, "A position");
            return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0f);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }

    /// <summary>A colour as [r, g, b] or [r, g, b, a] (1 = full, stored as given) or as "#RRGGBB[AA]" or a name.</summary>
    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // The token type picks the form: a string goes to Color.TryParse, anything else must
            // be an array.
            if (reader.TokenType == JsonTokenType.String)
            {
                var text = reader.GetString();
                return Color.TryParse(text, out var parsed) ? parsed : throw new JsonException($"\"{text}\" is not a colour.");
            }
            var v = ReadNumbers(ref reader, 3, 4, "A colour");
            // Without a fourth number the colour is opaque: [1, 0.5, 0] gets alpha 1.
            return new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1f);
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            // Alpha is written even when it is 1, so the output has four numbers, which Read
            // accepts.
            foreach (var c in new[] { value.R, value.G, value.B, value.A })
                writer.WriteNumberValue(c);
            writer.WriteEndArray();
        }
    }

    /// <summary>A nine-slice border as [left, bottom, right, top] in texture pixels, none negative.</summary>
    private sealed class SliceBorderConverter : JsonConverter<SliceBorder>
    {
        public override SliceBorder Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, 4, 4, "A border");
            // The finite test is needed beside the sign test: a number too large for a float, such
            // as 1e50, reads as infinity, which is not below zero.
            if (v.Any(n => n < 0f || !float.IsFinite(n)))
                throw new JsonException("A border's numbers cannot be negative.");
            return new SliceBorder(v[0], v[1], v[2], v[3]);
        }

        public override void Write(Utf8JsonWriter writer, SliceBorder value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            // Must keep the order in which Read passes the numbers on, or a written border would
            // come back with its sides swapped.
            foreach (var n in new[] { value.Left, value.Bottom, value.Right, value.Top })
                writer.WriteNumberValue(n);
            writer.WriteEndArray();
        }
    }
}
