/*
 * Turns a layout's JSON into a definition tree and stamps out node trees from it. Parse fills the
 * definitions once; Instantiate then walks them twice. Build creates the nodes with their
 * rectangles and the components that refer to no other node, and Wire adds the interactive
 * widgets, whose paths can be looked up only when the nodes below them exist. The second walk
 * pairs definitions with nodes by child index, so both must keep the same child order. The small
 * helpers at the end turn optional definition parts into values, with a default where the asset
 * says nothing.
 */
using System.Numerics;
using System.Text.Json;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;

namespace Platform.Layout;

/// <summary>
/// A parsed layout asset: read-only after parsing. Every <see cref="Instantiate"/> builds a fresh,
/// independent node tree from it, so one asset serves many windows and list items.
/// </summary>
public sealed class LayoutAsset
{
    private LayoutAsset(string name, NodeDef root)
    {
        Name = name;
        Root = root;
    }

    /// <summary>The asset's resource path (for log lines).</summary>
    public string Name { get; }

    /// <summary>The parsed tree; read-only after parsing, every instance is built from it.</summary>
    internal NodeDef Root { get; }

    /// <summary>Parses an asset's JSON; throws <see cref="JsonException"/> when it is not a valid asset.</summary>
    public static LayoutAsset Parse(string json, string name)
    {
        // The JSON literal null deserialises to a null reference without an error, so it is turned
        // into the same exception type as malformed text.
        var root = JsonSerializer.Deserialize<NodeDef>(json, LayoutJson.Options)
            ?? throw new JsonException($"Layout asset {name} is empty.");
        return new LayoutAsset(name, root);
    }

    /// <summary>Builds a new node tree (detached; the caller places it).</summary>
    public Node Instantiate()
    {
        var root = Build(Root);
        // The last argument stays the top node through the whole recursion, because button actions
        // name their targets from the asset's root while the other paths start at the widget's own
        // node.
        Wire(Root, root, root);
        return root;
    }

    /// <summary>
    /// Works depth first: a child's whole subtree is finished before it is attached to its parent.
    /// A section missing from the asset is null and adds no component.
    /// </summary>
    private static Node Build(NodeDef def)
    {
        var node = new Node(def.Name) { Active = def.Active, ClipsChildren = def.Clip };
        ApplyRect(node.RectTransform, def.Rect);
        // Colours are nullable in the definitions so that a missing one can get a default that
        // suits its use: white here, black for text.
        if (def.Image is { } image)
            node.AddComponent(new Image
            {
                Sprite = image.Sprite, Color = image.Color ?? Color.White, RaycastTarget = image.Raycast,
                Border = image.Border ?? SliceBorder.None, PreserveAspect = image.PreserveAspect,
            });
        if (def.Text is { } text)
            node.AddComponent(new Label
            {
                Text = text.Text, FontSize = text.FontSize, Color = text.Color ?? Color.Black, Alignment = text.Alignment,
                Wrap = text.Wrap, RichText = text.RichText, Bold = text.Bold, VerticalOverflow = text.Overflow,
                RaycastTarget = text.Raycast, HangingIndentCharacters = text.HangingIndentCharacters,
            });
        if (def.Grid is { } grid)
            node.AddComponent(new GridLayoutGroup
            {
                CellSize = grid.CellSize ?? new Vector2(100f, 100f), Spacing = grid.Spacing ?? Vector2.Zero,
                Padding = ToPadding(grid.Padding), ColumnCount = grid.Columns, ChildAlignment = grid.ChildAlignment,
            });
        if (def.Vertical is { } vertical)
            node.AddComponent(new VerticalLayoutGroup
            {
                Spacing = vertical.Spacing, Padding = ToPadding(vertical.Padding), ChildAlignment = vertical.ChildAlignment,
                ChildControlWidth = vertical.ControlWidth, ChildControlHeight = vertical.ControlHeight,
            });
        if (def.Fit is { } fit)
            node.AddComponent(new ContentSizeFitter { FitWidth = fit.Width, FitHeight = fit.Height });
        // Children are attached in list order, one node per definition; Wire's lookup by index
        // depends on it.
        foreach (var child in def.Children)
            Build(child).SetParent(node);
        return node;
    }

    // Widgets that point at other nodes (fill, checkmark, caption...) are added once the subtree exists.
    private static void Wire(NodeDef def, Node node, Node assetRoot)
    {
        // Children are wired before this node's own widgets, so the indexes are read before any
        // widget has been added to this node by the code below.
        for (var i = 0; i < def.Children.Count; i++)
            Wire(def.Children[i], node.Children[i], assetRoot);

        if (def.Button is { } button)
        {
            var widget = new Button { Interactable = button.Interactable, Looks = ToLooks(button.Looks) };
            foreach (var action in button.OnClick)
            {
                // The handler captures just this path and flag, and looks the node up at each
                // click. A path that matches nothing then does nothing, without a log line. An
                // action that leaves out "value" gets false and hides its target.
                var target = action.SetActive;
                var value = action.Value;
                widget.OnClick.AddListener(() =>
                {
                    if (assetRoot.Find(target) is { } found)
                        found.Active = value;
                });
            }
            node.AddComponent(widget);
        }
        if (def.Slider is { } slider)
        {
            var widget = new Slider { Interactable = slider.Interactable, Looks = ToLooks(slider.Looks) };
            node.AddComponent(widget);
            // Both parts are set before the starting value, so the value arrives at a slider that
            // already knows its fill and handle.
            widget.FillRect = Child(node, slider.Fill);
            widget.HandleRect = Child(node, slider.Handle);
            widget.SetValueWithoutNotify(slider.Value);
        }
        if (def.Toggle is { } toggle)
        {
            var widget = new Toggle { Interactable = toggle.Interactable, Looks = ToLooks(toggle.Looks) };
            node.AddComponent(widget);
            widget.Checkmark = Child(node, toggle.Checkmark);
            widget.SetIsOnWithoutNotify(toggle.IsOn);
        }
        if (def.Dropdown is { } dropdown)
        {
            var widget = new Dropdown
            {
                Interactable = dropdown.Interactable, Looks = ToLooks(dropdown.Looks), ItemHeight = dropdown.ItemHeight,
                ItemFontSize = dropdown.ItemFontSize, ItemTextColor = dropdown.ItemTextColor ?? Color.Black,
                ListColor = dropdown.ListColor ?? Color.White,
            };
            node.AddComponent(widget);
            // Without a caption in the asset the property is left as the widget made it, instead
            // of being overwritten with null.
            if (dropdown.Caption != null)
                widget.CaptionNode = Child(node, dropdown.Caption);
            // The options go in before the value, which is an index into them.
            widget.SetOptions(dropdown.Options);
            widget.SetValueWithoutNotify(dropdown.Value);
        }
        if (def.InputField is { } input)
        {
            // The mask character is set here, ahead of the input type below, so the redraw that
            // the type causes already has the right one.
            var widget = new InputField { Interactable = input.Interactable, Looks = ToLooks(input.Looks), MaskCharacter = input.MaskCharacter };
            node.AddComponent(widget);
            // The input type redraws the field's text, which needs the node.
            widget.InputType = input.Password ? InputType.Password : InputType.Standard;
            if (input.TextChild != null)
                widget.TextNode = Child(node, input.TextChild);
            if (input.Placeholder != null)
                widget.Placeholder = Child(node, input.Placeholder);
            // The limit is set before the text, so it is already in place when the starting text
            // arrives.
            widget.CharacterLimit = input.CharacterLimit;
            widget.SetTextWithoutNotify(input.Text);
        }
        if (def.ScrollView is { } scroll)
        {
            node.AddComponent(new ScrollView
            {
                Horizontal = scroll.Horizontal, Vertical = scroll.Vertical, ScrollSensitivity = scroll.Sensitivity,
            });
        }
    }

    /// <summary>
    /// Finds a widget's part by its path from the widget's node. A null or empty path means the
    /// asset wants no such part and answers null quietly; a path without a match also answers null
    /// but logs a warning, so a misspelt name costs one part and not the whole layout.
    /// </summary>
    private static Node? Child(Node node, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var found = node.Find(path);
        if (found == null)
            Log.EngineWarning($"Layout: {node.Path} has no child \"{path}\".");
        return found;
    }

    /// <summary>
    /// Applies the rectangle in layers: stretch first, then the given values, then the edge
    /// offsets. With "stretch": true and "offsetMin": [10, 20], Stretch sets the rectangle, Set
    /// hands back what it left, and offsetMin becomes (10, 20) while offsetMax is not touched. A
    /// null definition keeps the new node's own rectangle.
    /// </summary>
    private static void ApplyRect(RectTransform t, RectDef? def)
    {
        if (def == null)
            return;
        if (def.Stretch)
            t.Stretch();
        // Each value the asset leaves out is read back from the transform, so Set does not undo
        // what Stretch did.
        t.Set(def.AnchorMin ?? t.AnchorMinRaw, def.AnchorMax ?? t.AnchorMaxRaw, def.Pivot ?? t.PivotRaw,
            def.Size ?? t.SizeDeltaRaw, def.Position ?? t.PositionRaw);
        // The offsets must follow Set, which writes the anchors they are measured from.
        if (def.OffsetMin is { } low)
            t.offsetMin = low;
        if (def.OffsetMax is { } high)
            t.offsetMax = high;
    }

    /// <summary>
    /// The order here is left, right, top, bottom, unlike a slice border's left, bottom, right,
    /// top.
    /// </summary>
    private static Padding ToPadding(PaddingDef? def)
        => def == null ? Padding.None : new Padding(def.Left, def.Right, def.Top, def.Bottom);

    /// <summary>
    /// Makes a new object per call, so widgets built from one asset do not share their looks.
    /// </summary>
    private static SelectableLooks ToLooks(LooksDef? def)
    {
        var looks = new SelectableLooks();
        if (def == null)
            return looks;
        // Each tint falls back on its own to the default of a new SelectableLooks, so an asset can
        // change one state and keep the rest.
        looks.Normal = def.Normal ?? looks.Normal;
        looks.Hover = def.Hover ?? looks.Hover;
        looks.Pressed = def.Pressed ?? looks.Pressed;
        looks.Disabled = def.Disabled ?? looks.Disabled;
        // Sprites have no such fallback: a missing one is assigned as null.
        looks.HoverSprite = def.HoverSprite;
        looks.PressedSprite = def.PressedSprite;
        looks.DisabledSprite = def.DisabledSprite;
        return looks;
    }
}
