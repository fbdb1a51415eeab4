/*
 * Checks scrolling by wheel, drag and direct setting, and how a scroll view decides which rows can
 * be hit. Build makes the tree, and each test sends input through its own InputDispatcher and
 * reads the content's anchoredPosition.Y, which is the distance scrolled down from the top. With
 * 1000 of content in a 300-high viewport, that distance runs from 0 to 700.
 */
using System.Numerics;
using Platform.Input;
using Platform.Scene;
using Platform.Widgets;

namespace Platform.Tests.Widgets;

public class ScrollViewTests
{
    // A 400 x 300 scroll view at the canvas centre whose content holds ten 100-high rows.
    private static (Canvas Canvas, ScrollView View, Node Content, Node[] Rows) Build()
    {
        var canvas = new Canvas();
        var x = canvas.Center.AddChild("List");
        x.RectTransform.sizeDelta = new Vector2(400f, 300f);
        x.AddComponent(new Image());
        var view = x.AddComponent<ScrollView>();
        var viewport = x.AddChild("Viewport");
        viewport.RectTransform.Stretch();
        var content = viewport.AddChild("Content");
        // Stretched along the viewport's top edge with the pivot at the top, so Y is 0 at the
        // start of the list and grows as the content moves up.
        content.RectTransform.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, Vector3.Zero);
        // The group stacks the rows at their own height of 100 and the fitter makes the content as
        // high as their sum, 1000, which sets the scroll range.
        content.AddComponent<VerticalLayoutGroup>();
        content.AddComponent<ContentSizeFitter>();
        var rows = new Node[10];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = content.AddChild("row" + i);
            rows[i].RectTransform.sizeDelta = new Vector2(0f, 100f);
            rows[i].AddComponent(new Image());
            rows[i].AddComponent<Button>();
        }
        return (canvas, view, content, rows);
    }

    [Fact]
    public void Wheel_and_drag_move_the_content_within_its_range()
    {
        var (canvas, view, content, _) = Build();
        var input = new InputDispatcher(canvas);
        var centre = new Vector2(960f, 540f);
        // Build never assigns the content, so the view has to find it in its tree by itself.
        Assert.Same(content, view.Content);
        Assert.Equal(1000f, content.RectTransform.rect.height);
        // The normalized position runs the other way from Y: 1 is the top and 0 the bottom.
        Assert.Equal(1f, view.VerticalNormalizedPosition);

        input.Wheel(centre, -1f);                      // towards the player: show what is below
        Assert.Equal(60f, content.RectTransform.anchoredPosition.Y);
        input.Wheel(centre, 5f);                       // past the top: held at the top
        Assert.Equal(0f, content.RectTransform.anchoredPosition.Y);

        input.Drag(centre, new Vector2(0f, 200f));     // drag up: content follows the pointer
        Assert.Equal(200f, content.RectTransform.anchoredPosition.Y, 3);
        input.Drag(centre, new Vector2(0f, 5000f));    // held at the bottom: 1000 - 300
        Assert.Equal(700f, content.RectTransform.anchoredPosition.Y, 3);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);

        view.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, content.RectTransform.anchoredPosition.Y, 3);
    }

    [Fact]
    public void A_drag_over_a_row_scrolls_instead_of_clicking_it()
    {
        var (canvas, _, content, rows) = Build();
        var clicks = 0;
        rows[1].GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var input = new InputDispatcher(canvas);
        // Row 1 lies 100 to 200 below the top, so its centre is inside the viewport and the drag
        // starts on a button.
        var onRow = rows[1].RectTransform.WorldRect.center;

        input.Drag(onRow, new Vector2(0f, 50f));
        Assert.Equal(0, clicks);
        Assert.Equal(50f, content.RectTransform.anchoredPosition.Y, 3);

        // After scrolling by 50 the row still shows, and a plain click must reach it: the drag
        // suppressed only its own click.
        Assert.True(input.Click(rows[1]));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Rows_clipped_by_the_viewport_are_not_hit()
    {
        var (canvas, _, _, rows) = Build();
        var input = new InputDispatcher(canvas);
        var hidden = rows[5];                          // 500..600 below the top: outside the 300-high viewport
        // This point is 550 below the top, inside the row's rectangle but outside the viewport, so
        // only clipping can keep the row from being hit.
        var point = hidden.RectTransform.WorldRect.center;

        Assert.NotSame(hidden, input.HitTest(point));
        Assert.Null(input.ClickablePoint(hidden));
        Assert.False(input.Click(hidden));

        // Row 2 is cut by the viewport's bottom edge: it is clicked in the part that shows.
        var partly = input.ClickablePoint(rows[2])!.Value;
        // Row 2 spans 200 to 300 below the top and ends at the viewport's edge, so the point is
        // the middle of its full height, 50 below its top.
        Assert.Equal(rows[2].RectTransform.WorldRect.yMax - 50f, partly.Y, 3);
        Assert.Same(rows[2], input.ClickTargetAt(partly));
    }
}
