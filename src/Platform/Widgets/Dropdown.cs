using System.Numerics;
using Platform.Input;
using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// A choice among text options. The "Label" child shows the chosen option; a click opens the list
/// on the canvas's top layer, over a backdrop that closes it, and a click on an option chooses it.
/// </summary>
public sealed class Dropdown : Selectable, IClickHandler
{
    private readonly List<string> options = new();
    private int value;
    private Node? captionNode;
    private Node? popup;

    public Dropdown() => OnValueChanged = new UiEvent<int>(() => Describe("change of"));

    /// <summary>Raised with the new index when the choice changes.</summary>
    public UiEvent<int> OnValueChanged { get; }

    public IReadOnlyList<string> Options => options;

    /// <summary>The chosen index (held inside the options); setting a different one raises <see cref="OnValueChanged"/>.</summary>
    public int Value
    {
        get => value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == this.value)
                return;
            SetValueWithoutNotify(clamped);
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The child whose text shows the chosen option; "Label" unless set.</summary>
    public Node? CaptionNode
    {
        get => captionNode ??= Node.Find("Label");
        set { captionNode = value; RefreshShownValue(); }
    }

    /// <summary>Height of one option row in the open list; 0 uses the dropdown's own height.</summary>
    public float ItemHeight { get; set; }

    public int ItemFontSize { get; set; } = 20;
    public Color ItemTextColor { get; set; } = Color.Black;

    /// <summary>Space between a list row's edges and its text, so options line up with the caption.</summary>
    public float ItemTextInset { get; set; } = 16f;
    public Color ListColor { get; set; } = Color.White;
    public SelectableLooks ItemLooks { get; set; } = new();

    /// <summary>True while the option list is open.</summary>
    public bool IsExpanded => popup is { IsDestroyed: false };

    /// <summary>The open list's node (under the top layer), or null.</summary>
    public Node? ListNode => IsExpanded ? popup : null;

    public void SetOptions(IEnumerable<string> newOptions)
    {
        options.Clear();
        options.AddRange(newOptions);
        value = Clamp(value);
        RefreshShownValue();
    }

    public void SetValueWithoutNotify(int index)
    {
        value = Clamp(index);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text in the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionNode?.GetComponent<Label>() is { } label)
            label.Text = value >= 0 && value < options.Count ? options[value] : "";
    }

    /// <summary>Opens the option list (only on a canvas).</summary>
    public void Show()
    {
        if (IsExpanded || Node.Canvas is not { } canvas)
            return;
        var own = Node.RectTransform.WorldRect;
        var rowHeight = ItemHeight > 0f ? ItemHeight : own.height;

        popup = canvas.Top.AddChild("Dropdown List");
        popup.RectTransform.Stretch();
        var backdrop = popup.AddChild("Blocker");
        backdrop.RectTransform.Stretch();
        backdrop.AddComponent(new Image { Color = Color.Clear });
        backdrop.AddComponent<Button>().OnClick.AddListener(Hide);

        // The list hangs below the dropdown, or stands above it when it would leave the canvas.
        var list = popup.AddChild("List");
        var listHeight = rowHeight * options.Count;
        var below = own.yMin - listHeight >= 0f;
        list.RectTransform.Set(Vector2.Zero, Vector2.Zero, new Vector2(0f, below ? 1f : 0f),
            new Vector2(own.width, listHeight), new Vector3(own.xMin, below ? own.yMin : own.yMax, 0f));
        list.AddComponent(new Image { Color = ListColor });
        list.AddComponent(new VerticalLayoutGroup());

        for (var i = 0; i < options.Count; i++)
        {
            var index = i;
            var item = list.AddChild("Item " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            item.RectTransform.sizeDelta = new Vector2(own.width, rowHeight);
            item.AddComponent(new Image());
            var button = item.AddComponent<Button>();
            button.Looks = ItemLooks.Clone();
            button.OnClick.AddListener(() => Choose(index));
            var caption = item.AddChild("Item Label");
            caption.RectTransform.Stretch();
            caption.RectTransform.offsetMin = new Vector2(ItemTextInset, 0f);
            caption.RectTransform.offsetMax = new Vector2(-ItemTextInset, 0f);
            caption.AddComponent(new Label
            {
                Text = options[i], FontSize = ItemFontSize, Color = ItemTextColor,
                Alignment = Alignment.MiddleLeft, Wrap = false, RichText = false,
            });
        }
    }

    /// <summary>Closes the option list.</summary>
    public void Hide()
    {
        popup?.Destroy();
        popup = null;
    }

    void IClickHandler.OnClick(PointerEvent e)
    {
        if (Interactable)
            Show();
    }

    protected override void OnAttached() => RefreshShownValue();

    protected internal override void OnDestroyed() => Hide();

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }

    private int Clamp(int index) => options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
}
