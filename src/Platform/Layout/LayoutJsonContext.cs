using System.Text.Json.Serialization;

namespace Platform.Layout;

/// <summary>
/// The layout format's serialisation metadata, made at compile time: the first asset a window
/// loads then reads at once instead of waiting for the serialiser to reflect over the format and
/// compile its readers (the start window's first frame waited for that). The options themselves,
/// strictness and converters included, stay in <see cref="LayoutJson"/>.
/// </summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(NodeDef))]
internal sealed partial class LayoutJsonContext : JsonSerializerContext;
