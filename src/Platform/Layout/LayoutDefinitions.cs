using System.Numerics;
using System.Text.Json;
using Platform.Scene;
using Platform.Widgets;

namespace Platform.Layout;

// The JSON shape of a layout asset (see the README, "Layout assets"). Member names are the JSON
// names in camel case; a member the format does not know is an error, so a typo in an asset shows.

/// <summary>One node of a layout asset: name, flags, rectangle, widgets and children.</summary>
internal sealed class NodeDef
{
    public string Name { get; set; } = "Node";
    public bool Active { get; set; } = true;
    public RectDef? Rect { get; set; }

    /// <summary>Children are drawn and hit only inside this node (a scroll view's viewport).</summary>
    public bool Clip { get; set; }

    public ImageDef? Image { get; set; }
    public TextDef? Text { get; set; }
    public ButtonDef? Button { get; set; }
    public SliderDef? Slider { get; set; }
    public ToggleDef? Toggle { get; set; }
    public DropdownDef? Dropdown { get; set; }
    public InputFieldDef? InputField { get; set; }
    public ScrollViewDef? ScrollView { get; set; }
    public GridDef? Grid { get; set; }
    public VerticalDef? Vertical { get; set; }
    public FitDef? Fit { get; set; }
    public List<NodeDef> Children { get; set; } = new();
}

/// <summary>A rectangle; "stretch": true fills the parent, otherwise a centred 100 x 100 unless given.</summary>
internal sealed class RectDef
{
    public bool Stretch { get; set; }
    public Vector2? AnchorMin { get; set; }
    public Vector2? AnchorMax { get; set; }
    public Vector2? Pivot { get; set; }

    /// <summary>The anchored position, [x, y] or [x, y, z].</summary>
    public Vector3? Position { get; set; }

    public Vector2? Size { get; set; }

    /// <summary>Edge offsets from the anchors, for stretched rectangles: [left, bottom] and [right, top].</summary>
    public Vector2? OffsetMin { get; set; }
    public Vector2? OffsetMax { get; set; }
}

internal sealed class ImageDef
{
    public string? Sprite { get; set; }
    public Color? Color { get; set; }
    public bool Raycast { get; set; } = true;

    /// <summary>The nine-slice border in texture pixels: [left, bottom, right, top].</summary>
    public SliceBorder? Border { get; set; }

    /// <summary>The picture keeps its proportions, as large as fits and centred (an avatar in a wider place).</summary>
    public bool PreserveAspect { get; set; }
}

internal sealed class TextDef
{
    public string Text { get; set; } = "";
    public int FontSize { get; set; } = 14;
    public Color? Color { get; set; }
    public Alignment Alignment { get; set; } = Alignment.UpperLeft;
    public bool Wrap { get; set; } = true;
    public bool RichText { get; set; } = true;
    public bool Bold { get; set; }
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;
    public bool Raycast { get; set; }

    /// <summary>Later lines start beside the first this many characters (a log line's time stamp).</summary>
    public int HangingIndentCharacters
    {
        get => hangingIndentCharacters;
        set => hangingIndentCharacters = value >= 0 ? value : throw new JsonException("hangingIndentCharacters cannot be negative.");
    }

    private int hangingIndentCharacters;
}

/// <summary>Looks per state: tints and optional sprites.</summary>
internal sealed class LooksDef
{
    public Color? Normal { get; set; }
    public Color? Hover { get; set; }
    public Color? Pressed { get; set; }
    public Color? Disabled { get; set; }
    public string? HoverSprite { get; set; }
    public string? PressedSprite { get; set; }
    public string? DisabledSprite { get; set; }
}

/// <summary>A click action an asset can give a button: show or hide a node (path from the asset's root).</summary>
internal sealed class ActionDef
{
    public string SetActive { get; set; } = "";
    public bool Value { get; set; }
}

internal sealed class ButtonDef
{
    public bool Interactable { get; set; } = true;
    public LooksDef? Looks { get; set; }
    public List<ActionDef> OnClick { get; set; } = new();
}

internal sealed class SliderDef
{
    public bool Interactable { get; set; } = true;
    public float Value { get; set; }
    public string? Fill { get; set; }
    public string? Handle { get; set; }
    public LooksDef? Looks { get; set; }
}

internal sealed class ToggleDef
{
    public bool Interactable { get; set; } = true;
    public bool IsOn { get; set; }
    public string? Checkmark { get; set; }
    public LooksDef? Looks { get; set; }
}

internal sealed class DropdownDef
{
    public bool Interactable { get; set; } = true;
    public List<string> Options { get; set; } = new();
    public int Value { get; set; }
    public string? Caption { get; set; }
    public float ItemHeight { get; set; }
    public int ItemFontSize { get; set; } = 20;
    public Color? ItemTextColor { get; set; }
    public Color? ListColor { get; set; }
    public LooksDef? Looks { get; set; }
}

internal sealed class InputFieldDef
{
    public bool Interactable { get; set; } = true;
    public string Text { get; set; } = "";
    public int CharacterLimit { get; set; }
    public bool Password { get; set; }
    public char MaskCharacter { get; set; } = '*';
    public string? TextChild { get; set; }
    public string? Placeholder { get; set; }
    public LooksDef? Looks { get; set; }
}

internal sealed class ScrollViewDef
{
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public float Sensitivity { get; set; } = 60f;
}

internal sealed class GridDef
{
    public Vector2? CellSize { get; set; }
    public Vector2? Spacing { get; set; }
    public PaddingDef? Padding { get; set; }
    public int Columns { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;
}

internal sealed class VerticalDef
{
    public float Spacing { get; set; }
    public PaddingDef? Padding { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;
    public bool ControlWidth { get; set; } = true;
    public bool ControlHeight { get; set; }
}

internal sealed class PaddingDef
{
    public float Left { get; set; }
    public float Right { get; set; }
    public float Top { get; set; }
    public float Bottom { get; set; }
}

internal sealed class FitDef
{
    public bool Width { get; set; }
    public bool Height { get; set; } = true;
}
