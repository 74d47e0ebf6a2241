using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// A choice of one among several texts. A click opens the list of options under the control,
/// in front of the whole canvas; a click on an option chooses it and closes the list, and a
/// click anywhere else (or escape) closes it unchanged. The caption shows the chosen option.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>How far in front of its canvas the open list sorts.</summary>
    private const int ListOrder = 30000;

    private int chosen;
    private Node? list,
        blocker;

    public List<string> options { get; set; } = [];

    /// <summary>The label that shows the chosen option.</summary>
    public Text? captionText { get; set; }

    /// <summary>Called with the new index whenever the choice changes.</summary>
    public Action<int>? onValueChanged;

    /// <summary>The height of one option in canvas pixels; the control's own height when 0.</summary>
    public float itemHeight { get; set; }

    public Sprite? listSprite { get; set; }

    public Color listColor { get; set; } = Color.white;

    /// <summary>The background of the chosen option in the open list.</summary>
    public Color selectedColor { get; set; } = Color.Hex("#FFD23D");

    public Color textColor { get; set; } = Color.Hex("#321B41");

    public int value
    {
        get => chosen;
        set
        {
            int v = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
            bool changed = v != chosen;
            SetValueWithoutNotify(v);
            if (changed)
                onValueChanged?.Invoke(v);
        }
    }

    public bool IsExpanded => list is not null;

    public void SetValueWithoutNotify(int v)
    {
        chosen = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption, after the options have changed.</summary>
    public void RefreshShownValue()
    {
        if (captionText is not null)
            captionText.text = chosen < options.Count ? options[chosen] : "";
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (IsExpanded && Input.GetKeyDown(KeyCode.Escape))
            Hide();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable() && !IsExpanded)
            Show();
    }

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (IsExpanded || options.Count == 0 || Node.GetInParent<Canvas>() is not { } canvas)
            return;
        var slot = canvas.SortingCanvas;
        var root = Root(canvas);
        blocker = Layer("Blocker", slot, ListOrder - 1);
        var stretch = RectTransform.Of(blocker);
        blocker.Components.Add(new Image { color = Color.clear });
        blocker.Components.Add(new Button { squashOnPress = false, onClick = Hide });
        root.Node.Children.Add(blocker);
        stretch.anchorMin = Vector2.Zero;
        stretch.anchorMax = Vector2.One;
        stretch.sizeDelta = Vector2.Zero;
        stretch.anchoredPosition = Vector2.Zero;

        float h = itemHeight > 0f ? itemHeight : RectTransform.Of(Node).size.Y;
        list = Layer("Dropdown List", slot, ListOrder);
        list.Components.Add(
            new Image
            {
                sprite = listSprite,
                color = listColor,
                type = listSprite is null ? ImageType.Simple : ImageType.Sliced,
            }
        );
        Node.Children.Add(list);
        var rect = RectTransform.Of(list);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = new Vector2(1, 0);
        rect.pivot = new Vector2(0.5f, 1);
        rect.sizeDelta = new Vector2(0, h * options.Count);
        rect.anchoredPosition = Vector2.Zero;
        for (int i = 0; i < options.Count; i++)
            list.Children.Add(Item(i, h));
    }

    /// <summary>Closes the list, if it is open.</summary>
    public void Hide()
    {
        list?.Destroy();
        blocker?.Destroy();
        list = blocker = null;
    }

    private void Choose(int index)
    {
        Hide();
        value = index;
    }

    private static Canvas Root(Canvas c)
    {
        while (!c.IsRoot && c.Node.Parent?.GetInParent<Canvas>() is { } outer)
            c = outer;
        return c;
    }

    /// <summary>A node in front of the canvas's slot by an order, on the control's layer.</summary>
    private Node Layer(string name, Canvas slot, int order)
    {
        var node = new Node(name) { Layer = Node.Layer };
        node.Components.Add(new RectTransform());
        node.Components.Add(
            new Canvas
            {
                overrideSorting = true,
                sortingLayerName = slot.sortingLayerName,
                sortingOrder = slot.sortingOrder + order,
            }
        );
        return node;
    }

    private Node Item(int index, float height)
    {
        var item = new Node($"Item {index}: {options[index]}") { Layer = Node.Layer };
        item.Components.Add(
            new RectTransform
            {
                anchorMin = new Vector2(0, 1),
                anchorMax = new Vector2(1, 1),
                pivot = new Vector2(0.5f, 1),
                sizeDelta = new Vector2(0, height),
                anchoredPosition = new Vector2(0, -index * height),
            }
        );
        item.Components.Add(new Image { color = index == chosen ? selectedColor : Color.clear });
        item.Components.Add(new Button { squashOnPress = false, onClick = () => Choose(index) });
        var label = new Node("Label") { Layer = Node.Layer };
        label.Components.Add(
            new RectTransform
            {
                anchorMin = Vector2.Zero,
                anchorMax = Vector2.One,
                sizeDelta = Vector2.Zero,
            }
        );
        label.Components.Add(
            new Text
            {
                text = options[index],
                color = textColor,
                fontSize = captionText?.fontSize ?? height * 0.5f,
            }
        );
        item.Children.Add(label);
        return item;
    }
}
