using System.Numerics;
using Platform.Scene;
using Platform.Widgets;

namespace Platform.Tests.Widgets;

public class LayoutGroupTests
{
    private static Node Box(Node parent, string name, float width, float height)
    {
        var node = parent.AddChild(name);
        node.RectTransform.sizeDelta = new Vector2(width, height);
        return node;
    }

    [Fact]
    public void Grid_places_cells_in_rows_and_fits_as_many_columns_as_the_width_allows()
    {
        var canvas = new Canvas();
        var list = Box(canvas.Center, "list", 500f, 400f);
        var grid = list.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 50f);
        grid.Spacing = new Vector2(10f, 5f);
        grid.Padding = new Padding(5f, 0f, 5f, 0f);
        var cells = Enumerable.Range(0, 6).Select(i => Box(list, "cell" + i, 1f, 1f)).ToArray();

        var area = list.RectTransform.WorldRect;   // 500 x 400 centred on the canvas
        // Four columns take 5 + 4 * 100 + 3 * 10 = 435 of the 500; a fifth would need 545.
        Assert.Equal(4, grid.ColumnsFor(area.width));
        Assert.Equal(new Rect(area.xMin + 5f, area.yMax - 5f - 50f, 100f, 50f), cells[0].RectTransform.WorldRect);
        // Index 5 is the second cell of the second row: one step of 100 + 10 to the right, and 5 +
        // 50 + 5 = 60 down.
        Assert.Equal(new Rect(area.xMin + 5f + 110f, area.yMax - 60f - 50f, 100f, 50f), cells[5].RectTransform.WorldRect);
        Assert.Equal(new Vector2(100f, 50f), cells[5].RectTransform.sizeDelta);   // driven values read back

        // A fixed column count and a hidden cell: the rest close up into one row of five.
        grid.ColumnCount = 5;
        // Cell 5 is now the fifth visible one, four steps of 110 from the left. The fixed count
        // holds although five columns need 545 of the 500.
        cells[0].Active = false;
        Assert.Equal(new Rect(area.xMin + 5f + 440f, area.yMax - 5f - 50f, 100f, 50f), cells[5].RectTransform.WorldRect);
    }

    [Fact]
    public void Vertical_group_stacks_children_with_preferred_text_heights_and_fits_its_node()
    {
        var canvas = new Canvas();
        var panel = Box(canvas.Center, "panel", 300f, 10f);
        // With the pivot on the top edge, yMax stays put while the fitter changes the height, so
        // the offsets from top below hold.
        panel.RectTransform.pivot = new Vector2(0.5f, 1f);       // grows downwards from its top
        var group = panel.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10f, 10f, 10f, 10f);
        group.Spacing = 5f;
        group.ChildControlHeight = true;
        panel.AddComponent<ContentSizeFitter>();

        var line = panel.AddChild("line");
        line.AddComponent(new Label { Text = "hello world", FontSize = 10 });
        var para = panel.AddChild("para");
        para.AddComponent(new Label { Text = new string('字', 30), FontSize = 20 });  // 14 per 280-wide line: 3 lines
        // An inactive child must add neither its 500 of height nor a second gap of spacing.
        Box(panel, "hidden", 50f, 500f).Active = false;
        var fixedRow = Box(panel, "row", 50f, 40f);

        var top = panel.RectTransform.WorldRect.yMax;
        // Padding, a 12-high line, 72 for three lines of 24, the row's own 40, and two gaps of 5:
        // 154 in all.
        Assert.Equal(10f + 12f + 5f + 72f + 5f + 40f + 10f, panel.RectTransform.rect.height);
        // The panel's left edge is 960 - 150 = 810, and padding makes it 820; the width is 300
        // less 10 on both sides.
        Assert.Equal(new Rect(820f, top - 10f - 12f, 280f, 12f), line.RectTransform.WorldRect);
        Assert.Equal(new Rect(820f, top - 27f - 72f, 280f, 72f), para.RectTransform.WorldRect);
        Assert.Equal(top - 104f - 40f, fixedRow.RectTransform.WorldRect.yMin);

        // A change below is seen by the next read, with no explicit layout call.
        para.GetComponent<Label>()!.Text = "short";
        Assert.Equal(10f + 12f + 5f + 24f + 5f + 40f + 10f, panel.RectTransform.rect.height);
    }

    [Fact]
    public void A_log_line_with_a_hanging_indent_continues_beside_its_stamp_and_is_measured_so()
    {
        var canvas = new Canvas();
        var panel = Box(canvas.Center, "log", 300f, 10f);
        panel.RectTransform.pivot = new Vector2(0.5f, 1f);
        var group = panel.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10f, 10f, 10f, 10f);
        group.ChildControlHeight = true;
        // 22 characters of stamp (110 wide at size 10), then 40 characters of 10: 17 fit beside the stamp per line.
        var line = new Label { Text = "12:34:56 2024/01/02   " + new string('雨', 40), FontSize = 10, HangingIndentCharacters = 22 };
        panel.AddChild("line").AddComponent(line);

        Assert.Equal(36f, line.Node.RectTransform.rect.height); // 17 + 17 + 6: three lines
        var placed = line.PlaceLines();
        var left = line.Node.RectTransform.WorldRect.xMin;
        Assert.Equal(left, placed[0].X);
        // The indent is held in the run's X inside the line, so it has to be added to the placed X
        // to get the position on the canvas.
        Assert.All(placed.Skip(1), p => Assert.Equal(left + 110f, p.X + p.Line.Runs[0].X));

        line.HangingIndentCharacters = 0; // 17, then 23 of the 28 a whole line holds
        Assert.Equal(24f, line.Node.RectTransform.rect.height);
    }
}
