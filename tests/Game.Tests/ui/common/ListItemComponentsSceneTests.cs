/*
 * Checks the five shared list items by filling a test window's lists the way windows do. Add
 * appends a record, normally marks it changed, commits the window and runs a frame; the tests then
 * read the nodes created under the list's own node. Records and nodes correspond by position, so
 * the index of a node is the order in which its record was added. A later edit to a record shows
 * only after MarkChanged and another Commit.
 */
using System.Numerics;
using Game.ui.common;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.common;

public sealed class ListItemComponentsSceneTests : IDisposable
{
    private readonly CommonUiHost ui = new();
    private readonly ItemListsWindow window;

    public ListItemComponentsSceneTests()
    {
        WindowManager.Instance.LoadWindow(ItemListsWindow.WindowId);
        WindowManager.Instance.ShowWindow(ItemListsWindow.WindowId);
        // Fetched once for the whole test, after loading has created it.
        window = WindowManager.Instance.GetWindow<ItemListsWindow>(ItemListsWindow.WindowId)!;
        ui.Host.RunFrames(1);
    }

    public void Dispose() => ui.Dispose();

    private ItemListsState State => window.State;

    /// <summary>
    /// Leaves out destroyed nodes that are still listed, so that indexes and counts match the
    /// records in the list.
    /// </summary>
    private Node[] Items(string list) => window.Root!.Find(list)!.Children.Where(n => !n.IsDestroyed).ToArray();

    /// <summary>The windows' refill step: add, mark changed, commit.</summary>
    private T Add<T>(BoundList<T> list, T item, bool markChanged = true) where T : ListItemState
    {
        list.Add(item);
        // Skipping the mark separates what a plain add applies from what needs a change notice.
        if (markChanged)
            list.MarkChanged(item);
        // The commit carries the records over to the nodes; the frame then runs before sizes are
        // read or buttons clicked.
        window.Commit();
        ui.Host.RunFrames(1);
        return item;
    }

    [Fact]
    public void A_default_tile_shows_its_background_only_for_props_and_no_picture_tint_or_selection_mark()
    {
        Add(State.tiles, new PropItem());
        Add(State.tiles, new PropItem { isProps = true });
        var (plain, prop) = (Items("tiles")[0], Items("tiles")[1]);

        Assert.False(plain.Find("bg")!.Active);
        Assert.True(prop.Find("bg")!.Active);
        Assert.Equal("Textures/props_4", prop.Find("bg")!.GetComponent<Image>()!.Sprite);
        // The picture and the selection mark are there but fully transparent; unlike the
        // background, their nodes are not switched off for this.
        Assert.Equal(Color.Clear, plain.Find("mainbutton")!.GetComponent<Image>()!.Color);
        Assert.Equal(Color.Clear, plain.Find("isSelected")!.GetComponent<Image>()!.Color);
    }

    [Theory]
    [InlineData(200f)]
    [InlineData(150f)]
    public void A_tile_lays_out_its_parts_from_the_records_size(float size)
    {
        Add(State.tiles, new PropItem { width = size, height = size });
        var tile = Items("tiles")[0];
        RectTransform Rect(string path) => tile.Find(path)!.RectTransform;

        foreach (var part in new[] { "mainbutton", "isSelected" })
        {
            Assert.Equal(new Vector2(size, size), Rect(part).rect.size);
            Assert.Equal(Vector2.Zero, Rect(part).anchoredPosition);
        }
        AssertNear(new Vector2(size * 2 / 3, size / 6), Rect("desc").rect.size);
        AssertNear(new Vector2(0f, size / 4), Rect("desc").anchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0f), Rect("desc").anchorMin);
        AssertNear(new Vector2(size / 6, size / 6), Rect("num").rect.size);
        AssertNear(new Vector2(-size / 6, size / 6), Rect("num").anchoredPosition);
        // Anchored to the bottom right corner, so the negative x offset above moves the number
        // into the tile.
        Assert.Equal(new Vector2(1f, 0f), Rect("num").anchorMin);
    }

    [Fact]
    public void A_record_added_without_a_change_mark_keeps_the_assets_sizes_and_fonts()
    {
        Add(State.tiles, new PropItem { width = 120, height = 120, buttonTextFontSize = 30, desc = "旧怀表" }, markChanged: false);
        var tile = Items("tiles")[0];

        // The text arrives without a change mark; only sizes and fonts wait for one.
        Assert.Equal("旧怀表", tile.Find("desc")!.GetComponent<Label>()!.Text);
        // These are the proportions of a 200 tile: 200 * 2 / 3 = 133.33 and 200 / 6 = 33.33. Had
        // the record's 120 been applied, the result would be 80 by 20.
        AssertNear(new Vector2(133.33f, 33.33f), tile.Find("desc")!.RectTransform.rect.size);
        Assert.Equal(14, tile.Find("mainbutton/Text")!.GetComponent<Label>()!.FontSize);
    }

    /// <summary>
    /// The first row mixes values far above 1 with a zero, the second is opaque black, and the
    /// third checks that an alpha of 0 stays transparent while the other components are cut to 1.
    /// </summary>
    [Theory]
    [InlineData(253f, 0f, 132f, 255f, 1f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 255f, 0f, 0f, 0f, 1f)]
    [InlineData(255f, 255f, 255f, 0f, 1f, 1f, 1f, 0f)]
    public void Text_colours_are_stored_raw_and_drawn_clamped(float r, float g, float b, float a, float dr, float dg, float db, float da)
    {
        Add(State.lines, new sglDynValueItem { singleText = "一行", fontSize = 25, fontColorR = r, fontColorG = g, fontColorB = b, fontColorA = a });
        Add(State.buttons, new ButtonTextItem { singleText = "按钮", fontSize = 28, fontColorR = r, fontColorG = g, fontColorB = b, fontColorA = a });
        Add(State.tiles, new PropItem { buttonText = "x", buttonTextFontSize = 20, buttonTextFontColorR = r, buttonTextFontColorG = g, buttonTextFontColorB = b, buttonTextFontColorA = a });

        var labels = new[]
        {
            Items("lines")[0].GetComponent<Label>()!,
            Items("buttons")[0].Find("Text")!.GetComponent<Label>()!,
            Items("tiles")[0].Find("mainbutton/Text")!.GetComponent<Label>()!,
        };
        Assert.All(labels, label =>
        {
            Assert.Equal(new Color(r, g, b, a), label.Color);
            Assert.Equal(new Color(dr, dg, db, da), label.Color.Clamped());
        });
        // Three different sizes, so a label that took its font from the wrong record would show
        // up.
        Assert.Equal([25, 28, 20], labels.Select(l => l.FontSize));
    }

    [Fact]
    public void A_selected_tile_still_takes_the_click_through_its_selection_mark()
    {
        var clicks = 0;
        var tile = Add(State.tiles, new PropItem { buttonImg = "Textures/Items/10001", buttonImgColor = new Color(255, 255, 255, 255), buttonAction = () => clicks++ });
        // Changed after the first commit, so the tile has to be marked and committed again. The
        // mark is as large as the button, and a click on the button must still get through.
        tile.isSelectedColor = new Color(255, 255, 255, 255);
        State.tiles.MarkChanged(tile);
        window.Commit();
        ui.Host.RunFrames(1);

        Assert.True(ui.Host.Click(Items("tiles")[0].Find("mainbutton")!));
        Assert.Equal(1, clicks);
        Assert.Equal("Textures/Items/10001", Items("tiles")[0].Find("mainbutton")!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void An_empty_picture_path_leaves_the_assets_picture()
    {
        Add(State.tiles, new PropItem { bg = "", isProps = true });
        Assert.Equal("Textures/props_4", Items("tiles")[0].Find("bg")!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Commits_create_refresh_and_destroy_the_components_in_list_order()
    {
        // ToArray makes each Add run exactly once and in order; a lazy query would add the rows
        // again each time it was read.
        var rows = new[] { "力量", "理智", "遗物碎片" }.Select(t => Add(State.values, new ValueItem { leftText = t, rightText = "1" })).ToArray();
        Assert.Equal(["力量", "理智", "遗物碎片"], Items("values").Select(n => n.Find("value/leftText")!.GetComponent<Label>()!.Text));

        rows[1].rightText = "42";
        State.values.MarkChanged(rows[1]);
        window.Commit();
        // Read without running a frame: the commit alone refreshes the text.
        Assert.Equal("42", Items("values")[1].Find("value/rightText")!.GetComponent<Label>()!.Text);

        // Clearing needs no change mark; the next commit removes the nodes.
        State.values.Clear();
        window.Commit();
        ui.Host.RunFrames(1);
        Assert.Empty(Items("values"));
    }

    [Fact]
    public void A_value_row_hides_the_columns_it_turns_off_and_can_align_its_left_text_left()
    {
        Add(State.values, new ValueItem { leftText = "左", rightText = "右", isLeftText = false });
        Add(State.values, new ValueItem { leftText = "左", rightText = "右", isRightText = false, isAlignLeft = true });
        var (first, second) = (Items("values")[0], Items("values")[1]);

        Assert.False(first.Find("value/leftText")!.Active);
        Assert.True(first.Find("value/rightText")!.Active);
        // The alignment can be read although the column is hidden, and the centre is the default
        // when isAlignLeft is not set.
        Assert.Equal(Alignment.MiddleCenter, first.Find("value/leftText")!.GetComponent<Label>()!.Alignment);
        Assert.True(second.Find("value/leftText")!.Active);
        Assert.False(second.Find("value/rightText")!.Active);
        Assert.Equal(Alignment.MiddleLeft, second.Find("value/leftText")!.GetComponent<Label>()!.Alignment);
    }

    [Fact]
    public void A_progress_row_sizes_its_background_and_puts_the_score_at_the_bars_right_end()
    {
        // The ratio text and the slider value are separate fields that agree here (3 / 5 = 0.6);
        // neither is worked out from the other in this test.
        Add(State.progress, new ProcessItem { storyText = "春日医院", ratioText = "3/5", process = 0.6f, score = "120", width = 780, height = 90 });
        var row = Items("progress")[0];
        var bar = row.Find("value/process")!;
        var score = row.Find("value/process/score")!.RectTransform;

        Assert.Equal(new Vector2(780f, 90f), row.Find("bg")!.RectTransform.rect.size);
        Assert.Equal(0.6f, bar.GetComponent<Slider>()!.Value);
        // The score takes a fifth of the bar's width and its full height. Its anchor is the middle
        // of the bar's right edge, and it is moved left by half its own width: on a bar 500 wide
        // it would be 100 wide at x = -50.
        AssertNear(new Vector2(bar.RectTransform.rect.width / 5, bar.RectTransform.rect.height), score.rect.size);
        Assert.Equal(new Vector2(1f, 0.5f), score.anchorMin);
        AssertNear(new Vector2(-score.rect.width / 2, 0f), score.anchoredPosition);
        Assert.Equal("120", row.Find("value/process/score")!.GetComponent<Label>()!.Text);
        Assert.Equal("3/5", row.Find("value/ratio")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_text_button_runs_its_action_when_clicked()
    {
        var clicks = 0;
        Add(State.buttons, new ButtonTextItem { singleText = "继续", buttonAction = () => clicks++ });

        // The item's root node takes the click itself, unlike a tile, where the "mainbutton" child
        // does.
        Assert.True(ui.Host.Click(Items("buttons")[0]));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_text_line_takes_the_lists_width_and_its_wrapped_height()
    {
        Add(State.lines, new sglDynValueItem { singleText = "短" });
        // Six characters repeated 20 times make 120, which must wrap onto several lines.
        Add(State.lines, new sglDynValueItem { singleText = string.Concat(Enumerable.Repeat("很长的一行字", 20)) });
        var (shortLine, longLine) = (Items("lines")[0].RectTransform.rect, Items("lines")[1].RectTransform.rect);

        // The width comes from the list and not from the text, so both lines have the same.
        Assert.Equal(500f, shortLine.width);
        Assert.Equal(500f, longLine.width);
        Assert.True(longLine.height > 2 * shortLine.height, $"{longLine.height} vs {shortLine.height}");
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Compares to one decimal place, because sizes divided by 3 or 6 have no exact float
        // value: 133.333 and 133.33 both round to 133.3.
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
    }
}
