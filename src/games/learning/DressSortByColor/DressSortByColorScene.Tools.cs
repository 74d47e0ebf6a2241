namespace Wobbletown.Games.Learning.DressSortByColor;

// What the child brings to the dresses, stage by stage, from the pegboards: the scissors, buttons, pockets, iron and hanger.
public static partial class DressSortByColorScene
{
    /// <summary>A stage's items on the pegboards, hidden until the stage comes.</summary>
    private static List<DressSortByColorDragItems> Stage(
        string name,
        int count,
        Func<DressSortByColorDragItems> make
    )
    {
        var group = new Node(name);
        var rows = count == 6 ? SixY : FourY;
        var items = new List<DressSortByColorDragItems>();
        for (int i = 0; i < count; i++)
        {
            var item = make();
            int row = i / 2;
            float zigzag = count == 6 ? (row % 2 == 0 ? -SixZigzag : SixZigzag) : 0f;
            float x = i % 2 == 0 ? -PegX - zigzag : PegX + zigzag;
            item.Node.LocalPosition = new(x, rows[row % rows.Length], 0);
            item.Node.Name = $"{name}{i}";
            item.Node.Hide();
            group.Children.Add(item.Node);
            items.Add(item);
        }
        return items;
    }

    /// <summary>An item whose own picture is <paramref name="main"/>, with its other parts as children, first child first.</summary>
    private static DressSortByColorDragItems Item(
        string name,
        float scale,
        Vector2 reach,
        bool rimmed,
        (string group, int order) main,
        params (string group, int order)[] parts
    )
    {
        var renderer = new SpriteRenderer
        {
            sprite = Art.Group(main.group),
            sortingOrder = ItemOrder + main.order,
        };
        var node = new Node(name)
        {
            UniformScale = scale,
            Components = { renderer, new BoxCollider(reach.X, reach.Y) },
        };
        foreach (var (group, order) in parts)
            node.Children.Add(Part(group, ItemOrder + order, null));
        if (rimmed)
            SetOff(node, shaded: false);
        return node.Add(new DressSortByColorDragItems { spriteRenderer = renderer });
    }

    private static DressSortByColorDragItems Scissors() =>
        Item(
            "Scissor",
            ToolScale,
            new(2.3f, 1.7f),
            rimmed: false,
            (ScissorsArt + "ring-top", 3),
            (ScissorsArt + "ring-bottom", 0),
            (ScissorsArt + "blade-bottom", 1),
            (ScissorsArt + "blade-top", 2),
            (ScissorsArt + "screw", 4)
        );

    private static DressSortByColorDragItems Button() =>
        Item(
            "Button",
            ButtonScale,
            new(1.5f, 1.5f),
            rimmed: true,
            (ButtonArt + "button-round", 2),
            (ButtonArt + "shadow-round", 0)
        );

    private static DressSortByColorDragItems Pocket() =>
        Item("Pocket", PocketScale, new(1.45f, 1.45f), rimmed: true, (PocketArt + "pocket-round", 1));

    private static DressSortByColorDragItems Iron() =>
        Item(
            "Iron",
            IronScale,
            new(2f, 1.5f),
            rimmed: false,
            (IronArt + "body", 0),
            (IronArt + "handle", 1),
            (IronArt + "plate", 2)
        );

    /// <summary>
    /// A hanger is flat, so it is taken anywhere from above its hook to below its bar: a box as
    /// tall as the gap between two rows on the pegboard allows.
    /// </summary>
    private static DressSortByColorDragItems Hanger() =>
        Item(
            "Hanger",
            ToolScale,
            new(2.7f, 2.2f),
            rimmed: false,
            (HangerArt + "bar", 1),
            (HangerArt + "bar-shade", 2),
            (HangerArt + "hook", 0)
        );
}
