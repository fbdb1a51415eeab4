/*
 * Builds small canvases in memory and checks which node a pointer position hits and which button a
 * click reaches. HitTester finds the topmost target, and InputDispatcher turns presses and
 * releases into button clicks on top of that. The tests change one thing at a time, such as order,
 * visibility or a covering image, and ask again at the same point.
 */
using System.Numerics;
using Platform.Input;
using Platform.Scene;
using Platform.Widgets;

namespace Platform.Tests.Input;

public class HitTesterTests
{
    /// <summary>
    /// The Image is what makes the node a target for the pointer; a bare node would not be hit.
    /// </summary>
    private static Node Panel(Node parent, string name, float width = 400f, float height = 300f)
    {
        var node = parent.AddChild(name);
        node.RectTransform.sizeDelta = new Vector2(width, height);
        node.AddComponent(new Image());
        return node;
    }

    /// <summary>
    /// A panel left at its default position is centred here, so panels of 400 by 300 cover x from
    /// 760 to 1160 and y from 390 to 690.
    /// </summary>
    private static readonly Vector2 Centre = new(960f, 540f);

    [Fact]
    public void The_topmost_target_wins_by_layer_then_sibling_then_child()
    {
        var canvas = new Canvas();
        var top = Panel(canvas.Top, "top");
        var first = Panel(canvas.Center, "first");
        var second = Panel(canvas.Center, "second");
        var inner = Panel(second, "inner", 50f, 50f);

        // The layer decides before the order of creation: top was made first, yet it lies above
        // everything in Center.
        Assert.Same(top, HitTester.Raycast(canvas.Root, Centre));
        top.Active = false;
        Assert.Same(inner, HitTester.Raycast(canvas.Root, Centre));
        // The node stays active and just stops taking the pointer, so the hit falls through to its
        // parent.
        inner.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Same(second, HitTester.Raycast(canvas.Root, Centre));
        // The last sibling lies on top, so first now covers second.
        first.SetAsLastSibling();
        Assert.Same(first, HitTester.Raycast(canvas.Root, Centre));
        Assert.Null(HitTester.Raycast(canvas.Root, new Vector2(5f, 5f)));
    }

    [Fact]
    public void A_target_without_a_handler_blocks_the_button_beneath()
    {
        var canvas = new Canvas();
        var button = Panel(canvas.Bottom, "button");
        var label = button.AddChild("Text");
        label.AddComponent(new Label { Text = "OK" });    // text does not take the pointer
        var clicks = 0;
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var input = new InputDispatcher(canvas);

        Assert.True(input.Click(button));
        Assert.Equal(1, clicks);

        // Stretched over its layer and fully transparent: what blocks the pointer is the target,
        // not its visible colour.
        var backdrop = canvas.Center.AddChild("backdrop");
        backdrop.RectTransform.Stretch();
        backdrop.AddComponent(new Image { Color = Color.Clear });

        // The hit ends at the backdrop, which has no button, and the search does not go on to the
        // button beneath.
        Assert.Null(input.ClickTargetAt(Centre));
        Assert.False(input.Click(button));
        Assert.Equal(1, clicks);

        backdrop.Active = false;
        Assert.True(input.Click(button));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button_and_survives_destroying_it()
    {
        var canvas = new Canvas();
        var a = Panel(canvas.Center, "a", 100f, 100f);
        var b = Panel(canvas.Center, "b", 100f, 100f);
        // This puts b at x from 1210 to 1310, clear of a, which spans 910 to 1010; the release
        // below at 1260 is the middle of b.
        b.RectTransform.anchoredPosition = new Vector2(300f, 0f);
        var log = new List<string>();
        // The handler destroys its own node while the click is still being handled, which the
        // dispatcher must survive.
        a.AddComponent<Button>().OnClick.AddListener(() => { log.Add("a"); a.Destroy(); });
        b.AddComponent<Button>().OnClick.AddListener(() => log.Add("b"));
        var input = new InputDispatcher(canvas);

        input.PointerDown(Centre);
        input.PointerUp(new Vector2(1260f, 540f));    // released over b: neither is clicked
        Assert.Empty(log);

        input.Click(Centre);
        Assert.Equal(new[] { "a" }, log);
        Assert.Null(input.HitTest(Centre));           // gone at once, removed at the safe point
        // Until this call the destroyed node is still among the children; afterwards b alone
        // remains.
        canvas.ApplyPendingDestroys();
        Assert.Single(canvas.Center.Children);
    }
}
