using System.Numerics;
using Platform.Text;

namespace Platform.Scene;

/// <summary>
/// The UI canvas: the root node "UIRoot" over a fixed reference canvas of 1920 x 1080 (landscape),
/// with the three layer roots "Bottom", "Center" and "Top" stretched over it. Windows are shown
/// under a layer root; later layers and later siblings draw on top. Each host owns its own canvas.
/// </summary>
public sealed class Canvas
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    public const string RootName = "UIRoot";

    private static readonly string[] LayerNames = ["Bottom", "Center", "Top"];
    private readonly List<Node> pendingDestroys = new();
    private ITextMeasurer textMeasurer;

    public Canvas(ITextMeasurer? measurer = null)
    {
        textMeasurer = measurer ?? FixedTextMeasurer.Default;
        Root = new Node(RootName) { OwnerCanvas = this };
        Root.RectTransform.Stretch();
        foreach (var name in LayerNames)
            Root.AddChild(name).RectTransform.Stretch();
    }

    /// <summary>The scene object "UIRoot".</summary>
    public Node Root { get; }

    /// <summary>Layer 0: screens' main windows.</summary>
    public Node Bottom => Root.Children[0];

    /// <summary>Layer 1: windows opened over the main window.</summary>
    public Node Center => Root.Children[1];

    /// <summary>Layer 2: drawn above everything else.</summary>
    public Node Top => Root.Children[2];

    /// <summary>The layer root for a layer number (0 bottom, 1 centre, 2 top).</summary>
    public Node GetLayer(int layer) => layer switch
    {
        0 => Bottom,
        1 => Center,
        2 => Top,
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0, 1 and 2."),
    };

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => new(ReferenceWidth, ReferenceHeight);

    /// <summary>The whole canvas in canvas coordinates (origin lower-left, y up).</summary>
    public Rect CanvasRect => new(0f, 0f, ReferenceWidth, ReferenceHeight);

    /// <summary>The host's text metrics, used for wrapping and preferred text sizes.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set
        {
            textMeasurer = value;
            Root.MarkLayoutDirty();
        }
    }

    /// <summary>
    /// Finds a node by a path from the scene: "UIRoot/Bottom/StartWindow". A path that does not start
    /// with "UIRoot" is looked up below the root.
    /// </summary>
    public Node? Find(string path)
    {
        var trimmed = path.TrimStart('/');
        if (trimmed == RootName)
            return Root;
        if (trimmed.StartsWith(RootName + "/", StringComparison.Ordinal))
            trimmed = trimmed[(RootName.Length + 1)..];
        return Root.Find(trimmed);
    }

    /// <summary>Lays out the tree now if it changed (hosts call it before drawing).</summary>
    public void ApplyLayout() => Root.EnsureLayout();

    /// <summary>True while destroyed nodes wait for <see cref="ApplyPendingDestroys"/>.</summary>
    public bool HasPendingDestroys => pendingDestroys.Count > 0;

    /// <summary>
    /// The frame's safe point: takes every node destroyed since the last call out of the tree. Hosts
    /// call it after input dispatch and after the task step.
    /// </summary>
    public void ApplyPendingDestroys()
    {
        while (pendingDestroys.Count > 0)
        {
            var batch = pendingDestroys.ToArray();
            pendingDestroys.Clear();
            Node.FinishDestroy(batch);
        }
    }

    internal void QueueDestroy(Node node) => pendingDestroys.Add(node);
}
