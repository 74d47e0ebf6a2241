/*
 * Exercises sliders, layout groups, stretched rectangles, copied elements and UI tweens on a
 * simulated canvas. A scene is mostly built in the callback given to UiFixture, which fills locals
 * that the test reads afterwards; ui.Mouse then drives input and ui.Run drives time. Points given
 * to UiFixture.Screen count in pixels from the canvas's centre, so expected values can be worked
 * out by hand. SliderScene serves the slider tests, and Corners reduces laid-out children to
 * points for the layout tests.
 */
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class UiControlTests
{
    /// <summary>A slider 400 wide from -200 to 200, its handle's area the slider's own rectangle.</summary>
    private static (UiFixture Ui, Slider Slider, RectTransform Fill, RectTransform Handle) SliderScene()
    {
        // The callback below must have run by the time the constructor returns, since the returned
        // tuple copies these locals as they then stand.
        Slider slider = null!;
        RectTransform fill = null!,
            handle = null!;
        var ui = new UiFixture(f =>
        {
            var node = f.Centred("slider", new(400, 40), new Image(), slider = new Slider());
            fill = f.Element("fill", Vector2.Zero, Vector2.Zero, node, new Image()).Get<RectTransform>()!;
            fill.anchorMin = Vector2.Zero;
            fill.anchorMax = new Vector2(0, 1);
            handle = f.Element("handle", Vector2.Zero, new(40, 60), node, new Image()).Get<RectTransform>()!;
            slider.fillRect = fill;
            slider.handleRect = handle;
            slider.minValue = 0;
            slider.maxValue = 10;
        });
        return (ui, slider, fill, handle);
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_and_the_handle_keeps_its_grip()
    {
        var (ui, slider, fill, handle) = SliderScene();
        using var _ = ui;
        var values = new List<float>();
        slider.onValueChanged = values.Add;
        ui.Mouse.Tap(UiFixture.Screen(100, 0)); // three quarters along
        // (100 + 200) / 400 is 0.75 of the range 0 to 10. The same share makes the fill 300 wide
        // and puts the handle's centre at -200 + 300 = 100.
        Assert.Equal(7.5f, slider.value, 3);
        Assert.Equal(300f, fill.size.X, 2);
        Assert.Equal(100f, handle.Node.LocalPosition.X, 2);

        // Taking the handle 10 pixels right of its centre and dragging 100 left lands 100 left of it.
        ui.Mouse.Drag([UiFixture.Screen(110, 0), UiFixture.Screen(10, 0)], 0.1f);
        // The pointer ends at 10 but the handle's centre at 0, the middle of the range. Had the
        // handle jumped to the pointer, the value would be 210 / 400 x 10 = 5.25.
        Assert.Equal(5f, slider.value, 2);
        ui.Mouse.Drag([UiFixture.Screen(0, 0), UiFixture.Screen(900, 0)], 0.1f);
        Assert.Equal(10f, slider.value);
        Assert.Equal(10f, values[^1]);

        slider.wholeNumbers = true;
        slider.value = 3.4f;
        Assert.Equal(3f, slider.value);
        // The quiet change to 8 must leave the rounded 3 as the last value heard, though the
        // slider itself moves to 8 / 10.
        slider.SetValueWithoutNotify(8f);
        Assert.Equal(3f, values[^1]);
        Assert.Equal(0.8f, slider.normalizedValue, 4);
    }

    [Fact]
    public void A_switched_off_slider_ignores_presses()
    {
        var (ui, slider, _, _) = SliderScene();
        using var __ = ui;
        slider.interactable = false;
        ui.Mouse.Tap(UiFixture.Screen(100, 0));
        Assert.Equal(0f, slider.value);
    }

    /// <summary>
    /// Lower-left corners in the group's own coordinates, in child order: a child's local position
    /// is its pivot, and rect.Min leads from there to the corner. Hidden children are included, so
    /// indexes match the tree, and a child without a RectTransform would throw.
    /// </summary>
    private static List<Vector2> Corners(Node group) =>
        [
            .. group
                .Children.Select(c => c.Get<RectTransform>()!)
                .Select(r => new Vector2(r.Node.LocalPosition.X, r.Node.LocalPosition.Y) + r.rect.Min),
        ];

    [Fact]
    public void Rows_and_columns_place_their_children_in_order_with_padding_spacing_and_alignment()
    {
        Node row = null!,
            column = null!;
        using var ui = new UiFixture(f =>
        {
            row = f.Centred(
                "row",
                new(1000, 200),
                new HorizontalLayout
                {
                    spacing = 10,
                    padding = new RectOffset(20, 0, 0, 0),
                    childAlignment = TextAnchor.MiddleLeft,
                }
            );
            f.Element("a", Vector2.Zero, new(100, 50), row);
            f.Element("b", Vector2.Zero, new(200, 100), row);
            column = f.Centred(
                "column",
                new(300, 600),
                new VerticalLayout
                {
                    spacing = 20,
                    childAlignment = TextAnchor.UpperCenter,
                    fitHeight = true,
                    padding = new RectOffset(5),
                }
            );
            f.Element("c", Vector2.Zero, new(100, 50), column);
            // Hidden, so it takes neither height nor spacing: counted, the column would be 180 +
            // 50 + 20 = 250 high. It stays in Children, which is why the last child is read at
            // index 2 below.
            f.Element("hidden", Vector2.Zero, new(100, 50), column).Hide();
            f.Element("d", Vector2.Zero, new(200, 100), column);
        });
        // Left edge -500 plus padding, centred on the height.
        Assert.Equal([new(-480, -25), new(-370, -50)], Corners(row));
        // Fitted: 5 + 50 + 20 + 100 + 5 high, around its centre; children centred across.
        Assert.Equal(180f, column.Get<RectTransform>()!.size.Y);
        var c = Corners(column);
        Assert.Equal(new Vector2(-50, 90 - 5 - 50), c[0]);
        Assert.Equal(new Vector2(-100, -85), c[2]);
    }

    /// <summary>
    /// The last two numbers are the column and row expected for child 5, counted from 0. Four
    /// across gives 5 = 1 x 4 + 1, two columns give 5 = 2 x 2 + 1, and two rows filled downwards
    /// swap the roles to column 2, row 1.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, GridAxis.Horizontal, 1, 1)] // 460 wide holds 4 cells of 100 with 20 between
    [InlineData(GridConstraint.FixedColumnCount, GridAxis.Horizontal, 1, 2)]
    [InlineData(GridConstraint.FixedRowCount, GridAxis.Vertical, 2, 1)] // columns of 2 filled first
    public void A_grid_puts_each_child_in_its_cell(GridConstraint constraint, GridAxis axis, int col, int row)
    {
        Node grid = null!;
        using var ui = new UiFixture(f =>
        {
            grid = f.Centred(
                "grid",
                new(460, 400),
                new GridLayout
                {
                    cellSize = new(100, 80),
                    spacing = new(20, 10),
                    constraint = constraint,
                    constraintCount = 2,
                    startAxis = axis,
                }
            );
            for (int i = 0; i < 7; i++)
                f.Element($"cell{i}", Vector2.Zero, new(30, 30), grid);
        });
        var cell5 = grid.Child(5).Get<RectTransform>()!;
        Assert.Equal(new Vector2(100, 80), cell5.size);
        var corner = Corners(grid)[5];
        // Cells step by size plus spacing, 120 across and 90 down, from the top left at (-230,
        // 200). Column 1, row 1 gives the lower-left corner (-110, 30).
        Assert.Equal(new Vector2(-230 + col * 120, 200 - 80 - row * 90), corner);
    }

    [Fact]
    public void Stretched_rectangles_follow_a_change_of_the_canvas_and_keep_what_is_anchored_in_them()
    {
        RectTransform corner = null!;
        using var ui = new UiFixture(f =>
        {
            var frame = f.Centred("frame", Vector2.Zero).Get<RectTransform>()!;
            frame.anchorMin = Vector2.Zero;
            frame.anchorMax = Vector2.One;
            frame.sizeDelta = new Vector2(-40, -40); // 20 in from each edge
            var inner = f.Element("inner", Vector2.Zero, Vector2.Zero, frame.Node).Get<RectTransform>()!;
            inner.anchorMin = new Vector2(0.5f, 0);
            inner.anchorMax = Vector2.One;
            corner = f.Element("corner", new(-50, -50), new(100, 100), inner.Node).Get<RectTransform>()!;
            corner.anchor = Vector2.One;
        });
        void OnScreenAt(float x, float y)
        {
            var at = Finger.ToScreen(corner.Node.Position2D);
            Assert.Equal(x, at.X, 2);
            Assert.Equal(y, at.Y, 2);
        }
        // The frame's edge is 20 in and inner shares its top right corner; the element's centre is
        // 50 further in, hence 70.
        OnScreenAt(1920 - 70, 1080 - 70);
        ui.Canvas.referenceHeight = 720; // 1280 x 720: a canvas pixel is now 1.5 screen pixels
        // The step lets the canvas lay itself out again; the same 70 canvas pixels are then 70 x
        // 1.5 = 105 on the screen.
        ui.Run.Step();
        OnScreenAt(1920 - 105, 1080 - 105);
        Assert.Equal(new Vector2(-50, -50), corner.anchoredPosition);
    }

    [Fact]
    public void A_row_of_fitted_columns_is_right_from_the_first_frame()
    {
        static T Fitted<T>(float spacing)
            where T : HorizontalLayout, new() =>
            new()
            {
                spacing = spacing,
                fitWidth = true,
                fitHeight = true,
            };
        Node row = null!;
        using var ui = new UiFixture(f =>
        {
            // Row and columns start at 10 x 10, and no step is run before the sizes are read.
            // Fitting the row before its columns would give a width of 3 x 10 + 2 x 20 = 70
            // instead of 340.
            row = f.Centred("row", new(10, 10), Fitted<HorizontalLayout>(20));
            foreach (int cells in new[] { 3, 5, 4 })
            {
                var column = f.Element(
                    $"column{cells}",
                    Vector2.Zero,
                    new(10, 10),
                    row,
                    Fitted<VerticalLayout>(10)
                );
                for (int i = 0; i < cells; i++)
                    f.Element($"cell{i}", Vector2.Zero, new(100, 100), column);
            }
        });
        // The columns are 100 wide, the tallest 5 x 100 + 4 x 10, and they hang from the top.
        Assert.Equal(new Vector2(340, 540), row.Get<RectTransform>()!.size);
        // Column heights 320, 540 and 430 hang from the top at 270, giving lower edges -50, -270
        // and -160. Left edges step by 100 + 20 from -170.
        Assert.Equal([new(-170, -50), new(-50, -270), new(70, -160)], Corners(row));
    }

    [Fact]
    public void A_copied_element_put_at_a_world_point_stays_there_and_not_at_its_templates_place()
    {
        using var ui = new UiFixture();
        // A template that has never hung in a canvas still holds its place, unwritten.
        var template = new Node("bug")
        {
            Components = { new RectTransform { anchoredPosition = new(300, 200) } },
        };
        var at = new Vector3(-2f, 1.5f, 0);
        var copy = World.Instantiate(template, at, ui.Root);
        // A frame has to pass, as writing places from anchored positions could carry the copy back
        // to the template's (300, 200).
        ui.Run.Step();
        Assert.Equal(at.X, copy.Position.X, 3);
        Assert.Equal(at.Y, copy.Position.Y, 3);
    }

    [Fact]
    public void Fill_size_and_anchored_tweens_drive_an_element_land_exactly_and_die_with_it()
    {
        Image bar = null!;
        RectTransform rect = null!;
        using var ui = new UiFixture(f =>
        {
            var node = f.Element("bar", new(-100, 50), new(100, 40), null, bar = new Image());
            rect = node.Get<RectTransform>()!;
            bar.type = ImageType.Filled;
            bar.fillAmount = 0.2f;
        });
        bar.FillTo(1f, 0.5f);
        rect.SizeTo(new Vector2(300, 80), 0.5f);
        rect.AnchorTo(new Vector2(200, -50), 0.5f).SetEase(Ease.Linear);
        ui.Run.Seconds(0.25f);
        // Half the time has passed. The linear tween can be checked closely, (-100 + 200) / 2 =
        // 50; the others name no ease, so they need only lie between start and end.
        Assert.InRange(bar.fillAmount, 0.3f, 0.99f);
        Assert.InRange(rect.size.X, 101f, 299f);
        Assert.Equal(50f, rect.anchoredPosition.X, 1);
        ui.Run.Seconds(0.3f);
        Assert.Equal(1f, bar.fillAmount);
        Assert.Equal(new Vector2(300, 80), rect.size);
        Assert.Equal(new Vector2(200, -50), rect.anchoredPosition);
        // The element moves on the screen with its anchored position, its rectangle at its new size.
        var bounds = rect.WorldBounds;
        Assert.Equal(UiFixture.Centre.X + 200, Finger.ToScreen(bounds.Center).X, 1);
        Assert.Equal(300f, Finger.ToScreen(bounds.Max).X - Finger.ToScreen(bounds.Min).X, 1);

        bar.FillTo(0f, 1f);
        rect.SizeTo(Vector2.Zero, 1f);
        // The step gets both tweens under way before their node goes; the second that follows
        // outlasts them, so one still writing to the destroyed element would have time to show up
        // in AssertClean.
        ui.Run.Step();
        bar.Node.Destroy();
        ui.Run.Seconds(1f);
        ui.Run.AssertClean();
    }
}
