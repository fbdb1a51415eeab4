using Game.seam;

namespace Game.Tests.architecture;

/// <summary>
/// The folders of the game form a one-way ladder: the records and configuration at the bottom, the
/// story engine on them, the server client on both, and the windows on top. The seam to the screens
/// sits below them all. Read from the built assembly, so any use counts: a field, a call, a lambda.
/// </summary>
public sealed class FolderDirectionTests
{
    private static readonly string[] Low = ["data", "story", "net", "seam"];

    private static string? Folder(Type type)
    {
        var space = TypeReferences.Owner(type).Namespace ?? "";
        if (space.StartsWith("Game.ui", StringComparison.Ordinal))
            return "ui";
        if (!space.StartsWith("Game.", StringComparison.Ordinal) || type.Assembly != typeof(UiSeam).Assembly)
            return null;
        return space.Split('.')[1];
    }

    /// <summary>(from folder, to folder) → an example "Type → Type" that makes the edge.</summary>
    private static readonly Lazy<Dictionary<(string From, string To), string>> Edges = new(() =>
    {
        var edges = new Dictionary<(string, string), string>();
        foreach (var type in typeof(UiSeam).Assembly.GetTypes())
        {
            if (Folder(type) is not { } from)
                continue;
            foreach (var used in TypeReferences.Of(type))
            {
                if (Folder(used) is { } to && to != from)
                    edges.TryAdd((from, to), TypeReferences.Owner(type).FullName + " → " + TypeReferences.Owner(used).FullName);
            }
        }
        return edges;
    });

    [Theory]
    [InlineData("data")]
    [InlineData("story")]
    [InlineData("net")]
    [InlineData("seam")]
    public void A_folder_below_the_windows_names_nothing_of_them(string folder)
    {
        var offending = Edges.Value.Where(e => e.Key.From == folder && e.Key.To == "ui").Select(e => e.Value);
        Assert.Empty(offending);
    }

    [Fact]
    public void The_folders_below_the_windows_reach_each_other_without_a_loop()
    {
        var graph = Edges.Value.Keys.Where(e => Low.Contains(e.From) && Low.Contains(e.To)).ToLookup(e => e.From, e => e.To);
        foreach (var start in Low)
        {
            var path = Loop(graph, start, [start]);
            Assert.True(path == null, path == null ? "" : "loop: " + string.Join(" → ", path)
                + " (" + string.Join("; ", path.Zip(path.Skip(1)).Select(step => Edges.Value[step])) + ")");
        }
    }

    [Fact]
    public void The_ladder_is_the_one_the_readme_describes()
    {
        var low = Edges.Value.Keys.Where(e => Low.Contains(e.From) && Low.Contains(e.To)).Select(e => e.From + "→" + e.To).Order(StringComparer.Ordinal);
        // Fewer edges are fine; this only fails when a new one appears, to be checked against the README.
        Assert.Subset(new HashSet<string> { "story→data", "net→data", "net→story", "story→seam", "net→seam" }, low.ToHashSet());
    }

    private static List<string>? Loop(ILookup<string, string> graph, string start, List<string> path)
    {
        foreach (var next in graph[path[^1]])
        {
            if (next == start)
                return [.. path, next];
            if (path.Contains(next))
                continue;
            if (Loop(graph, start, [.. path, next]) is { } found)
                return found;
        }
        return null;
    }
}
