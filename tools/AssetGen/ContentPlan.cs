using System.Text.Json;

namespace AssetGen;

/// <summary>
/// What the configuration asks to exist: the cities of the hall map, the guide's pages and the
/// item pictures. Read from the configuration files when they are there; otherwise a small
/// default set, so the game has something to show before the configuration is written.
/// </summary>
internal sealed record ContentPlan(int CityCount, IReadOnlyList<string> GuidePages, IReadOnlyList<ItemPicture> ItemPictures)
{
    public const int DefaultCityCount = 3;

    public static ContentPlan Read(string contentRoot, TextWriter log)
    {
        string configDir = Path.Combine(contentRoot, "ConfigFile");
        int cities = DefaultCityCount;
        var guide = new List<string>();
        var pictures = new SortedDictionary<string, ItemPicture>(StringComparer.Ordinal);

        using (var basic = OpenJson(configDir, "Basic_Config", log))
        {
            if (basic != null)
            {
                var root = basic.RootElement;
                if (root.TryGetProperty("city", out var city) && city.ValueKind == JsonValueKind.Array)
                {
                    cities = city.GetArrayLength();
                }

                if (root.TryGetProperty("guideImg", out var images) && images.ValueKind == JsonValueKind.Array)
                {
                    guide.AddRange(images.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!));
                }
            }
        }

        if (guide.Count == 0)
        {
            guide.AddRange(Enumerable.Range(0, 3).Select(i => $"Textures/Guide/guide_{i}"));
        }

        if (Directory.Exists(configDir))
        {
            foreach (var (prefix, kind) in new[] { ("Props_", ItemKind.Prop), ("Skills_", ItemKind.Skill) })
            {
                foreach (string file in Directory.EnumerateFiles(configDir, prefix + "*").Order(StringComparer.Ordinal))
                {
                    string name = Path.GetFileNameWithoutExtension(file);
                    if (!int.TryParse(name.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _))
                    {
                        continue; // PropsLan_0 and the like
                    }

                    using var doc = OpenJson(configDir, name, log);
                    if (doc == null)
                    {
                        continue;
                    }

                    // The item's English name (when its language file has one) lets the picture show what the item is.
                    using var language = OpenJson(configDir, prefix.TrimEnd('_') + "Lan_" + name[prefix.Length..], log);

                    foreach (var member in doc.RootElement.EnumerateObject())
                    {
                        if (member.Value.ValueKind == JsonValueKind.Object
                            && member.Value.TryGetProperty("picUrl", out var pic)
                            && pic.ValueKind == JsonValueKind.String
                            && IsSafeTexturePath(pic.GetString()!))
                        {
                            int quality = member.Value.TryGetProperty("quality", out var q) && int.TryParse(q.ToString(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int grade) ? grade : -1;
                            string itemName = EnglishName(language, member.Value);
                            pictures.TryAdd(pic.GetString()!, new ItemPicture(pic.GetString()!, member.Name, kind, quality, itemName));
                        }
                    }
                }
            }
        }

        return new ContentPlan(cities, guide.Where(IsSafeTexturePath).Distinct(StringComparer.Ordinal).ToList(), pictures.Values.ToList());
    }

    /// <summary>
    /// Only relative paths under "Textures/" are generated: a path from the configuration must
    /// never make the generator write outside the content folder.
    /// </summary>
    public static bool IsSafeTexturePath(string path) =>
        path.StartsWith("Textures/", StringComparison.Ordinal)
        && !path.Contains('\\')
        && !path.Contains(':')
        && path.Split('/').All(part => part.Length > 0 && part != "." && part != "..");

    private static string EnglishName(JsonDocument? language, JsonElement item)
    {
        if (language != null
            && item.TryGetProperty("showName", out var id)
            && language.RootElement.TryGetProperty(id.ToString(), out var texts)
            && texts.ValueKind == JsonValueKind.Object
            && texts.TryGetProperty("En", out var english)
            && english.ValueKind == JsonValueKind.String)
        {
            return english.GetString()!;
        }

        return "";
    }

    private static JsonDocument? OpenJson(string dir, string name, TextWriter log)
    {
        string? path = new[] { Path.Combine(dir, name + ".json"), Path.Combine(dir, name) }.FirstOrDefault(File.Exists);
        if (path == null)
        {
            return null;
        }

        try
        {
            return JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            log.WriteLine($"skipping {path}: {e.Message}");
            return null;
        }
    }
}

internal enum ItemKind
{
    Prop,
    Skill,
}

/// <summary>An item picture to draw: its resource path, the item it belongs to, prop or skill, the prop's quality (or -1) and the item's English name (or empty).</summary>
internal sealed record ItemPicture(string Path, string ItemId, ItemKind Kind, int Quality, string Name = "");
