/*
 * Checks nine-slice borders from two sides: the pictures themselves and the layouts that use them.
 * The theory draws each planned picture that has a border and compares alpha values inside the
 * bands that get stretched. The fact walks the JSON files under content/Layouts and compares the
 * border on each image node with that of the picture it names. Both read one static list, built
 * from the content plan under the repository root, so a failure there fails every test here.
 */
using System.Text.Json;
using AssetGen.Imaging;

namespace AssetGen.Tests;

/// <summary>The pictures drawn nine-sliced, and the layout nodes that draw them.</summary>
public sealed class SliceBorderTests
{
    private static readonly IReadOnlyList<AssetGenerator.Asset> Sliced = AssetGenerator
        .Plan(ContentPlan.Read(Path.Combine(RepositoryRoot(), "content"), TextWriter.Null))
        .Where(a => a.Border != null).ToList();

    /// <summary>
    /// Cases carry the path alone, and the test looks the asset up again with Single, so two sliced
    /// pictures with the same path would throw.
    /// </summary>
    public static TheoryData<string> SlicedPaths() => new(Sliced.Select(a => a.Path));

    [Theory]
    [MemberData(nameof(SlicedPaths))]
    public void Stretching_the_edges_and_centre_bends_no_curve_of_the_outline(string path)
    {
        var asset = Sliced.Single(a => a.Path == path);
        var picture = asset.Draw!();
        var border = asset.Border!.Value;
        // The stretched centre is half-open: a picture 64 wide with borders of 20 left and right
        // gives x0 = 20 and x1 = 44, so columns 20 to 43 stretch.
        int x0 = border.Left, x1 = picture.Width - border.Right, y0 = border.Top, y1 = picture.Height - border.Bottom;
        Assert.True(x0 <= x1 && y0 <= y1, "the borders overlap");
        const float tolerance = 1f / 255f;
        // Stretched up and down (left and right edges, centre): every row between the borders alike.
        for (var x = 0; x < picture.Width; x++)
            for (var y = y0; y < y1; y++)
                Assert.True(Math.Abs(picture.Alpha(x, y) - picture.Alpha(x, y0)) <= tolerance, $"column {x} changes at row {y}");
        // Stretched sideways (top and bottom edges, centre): every column between the borders alike.
        for (var y = 0; y < picture.Height; y++)
            for (var x = x0; x < x1; x++)
                Assert.True(Math.Abs(picture.Alpha(x, y) - picture.Alpha(x0, y)) <= tolerance, $"row {y} changes at column {x}");
    }

    [Fact]
    public void Every_layout_node_that_shows_a_sliced_picture_gives_it_its_border_and_no_other_node_has_one()
    {
        // Layouts name a sprite without its extension, so the key drops it: "UI/Box.png" is looked
        // up as "UI/Box", case included.
        var borders = Sliced.ToDictionary(a => a.Path[..^".png".Length], a => a.Border!.Value, StringComparer.Ordinal);
        var layouts = Directory.GetFiles(Path.Combine(RepositoryRoot(), "content", "Layouts"), "*.json", SearchOption.AllDirectories);
        var problems = new List<string>();
        var checkedNodes = 0;
        foreach (var file in layouts)
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            Walk(document.RootElement, Path.GetFileNameWithoutExtension(file));
        }
        // Guards against an empty pass: if the walk no longer found sliced nodes, the problem list
        // would be empty too.
        Assert.True(checkedNodes >= 10, $"only {checkedNodes} sliced nodes");
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        // Goes depth first and extends its own copy of the path, so siblings don't see each
        // other's names. A node without "name" throws.
        void Walk(JsonElement node, string where)
        {
            where += "/" + node.GetProperty("name").GetString();
            if (node.TryGetProperty("image", out var image) && image.TryGetProperty("sprite", out var sprite))
            {
                SliceBorder? given = image.TryGetProperty("border", out var b)
                    ? new SliceBorder(b[0].GetInt32(), b[1].GetInt32(), b[2].GetInt32(), b[3].GetInt32())
                    : null;
                SliceBorder? wanted = borders.TryGetValue(sprite.GetString()!, out var known) ? known : null;
                // Two nulls are equal, so this catches a missing border, a wrong one, and one
                // given to a picture that isn't sliced.
                if (given != wanted)
                    problems.Add($"{where}: {sprite.GetString()} has border {given?.ToString() ?? "none"}, its picture {wanted?.ToString() ?? "none"}");
                if (wanted != null)
                    checkedNodes++;
                // A button's state sprites are drawn with the node's border: they must share it.
                if (node.TryGetProperty("button", out var button) && button.TryGetProperty("looks", out var looks))
                    foreach (var state in new[] { "hoverSprite", "pressedSprite", "disabledSprite" })
                        if (looks.TryGetProperty(state, out var other)
                            && (borders.TryGetValue(other.GetString()!, out var otherBorder) ? otherBorder : (SliceBorder?)null) != wanted)
                            problems.Add($"{where}: {state} {other.GetString()} is sliced unlike {sprite.GetString()}");
            }
            if (node.TryGetProperty("children", out var children))
                foreach (var child in children.EnumerateArray())
                    Walk(child, where);
        }
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder; Parent is null at the file system root, which
        // ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Game.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("Game.slnx not found above the test binaries.");
    }
}
