/*
 * Plays the app from outside with a simulated finger and simulated time, and checks which scene
 * stands open, how the loading screen behaves and how the picker lays out and scrolls its tiles.
 * Almost every test makes its own RoadRun, opens a scene, taps or drags, then lets some seconds
 * run before it looks, because a scene load takes time to finish. The picker's tiles are found by
 * path, column first and then cell, with the game's scene name as the last step. The reading order
 * of the grid is checked apart from the app, on nodes built by hand.
 */
namespace Wobbletown.Shell.Tests;

public class RoadTests
{
    [Fact]
    public void The_app_goes_from_the_splash_through_Play_and_a_tile_into_a_game_and_back()
    {
        using var run = new RoadRun();
        run.App.Open(SplashScene.Name);
        // Still the splash at 4.5 seconds and the title at 4.8, so the change has to fall between
        // the two.
        run.App.Seconds(4.5f);
        Assert.Equal(SplashScene.Name, run.Scene);
        run.App.Seconds(0.3f);
        Assert.Equal(TitleScene.Name, run.Scene);

        run.Tap(run.Find("play/PlayButton"));
        // Short enough to catch the load under way; the further second below lets it finish.
        run.App.Seconds(0.2f);
        Assert.True(run.Game.loadingCanvas!.ActiveSelf, "the loading screen shows while the picker loads");
        run.App.Seconds(1f);
        Assert.Equal(Pickers.Learning, run.Scene);
        Assert.False(run.Game.loadingCanvas.ActiveSelf);

        // The top row fills across before the second begins, so game 2 heads the second column.
        run.Tap(run.Find("strip/content/column1/cell0/" + RoadRun.SceneOf(2)));
        run.App.Seconds(1f);
        Assert.Equal(RoadRun.SceneOf(2), run.Scene);
        // The index counts from zero, so game 2 has index 1.
        Assert.Equal(1, run.Game.currentSceneIndex);

        // In a game one tap on the back button is not enough: the scene is still open half a
        // second later, and the second tap leaves it. In the picker, below, a single tap goes back
        // to the title.
        var back = run.Find("BackButton");
        run.Tap(back);
        run.App.Seconds(0.5f);
        Assert.Equal(RoadRun.SceneOf(2), run.Scene);
        run.Tap(back);
        run.App.Seconds(1f);
        Assert.Equal(Pickers.Learning, run.Scene);

        run.Tap(run.Find("BackButton"));
        run.App.Seconds(1f);
        Assert.Equal(TitleScene.Name, run.Scene);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void The_loading_screen_shows_one_animation_and_is_moved_onto_the_interface_layer_once()
    {
        using var run = new RoadRun();
        run.App.Open(SplashScene.Name);
        // Empty until the first load; the orders found then are the measure for the later loads.
        List<int>? firstOrders = null;
        for (int load = 0; load < 3; load++)
        {
            // Picker, title, picker: each load goes to a scene other than the one now open.
            run.Game.LoadScene(load % 2 == 0 ? Pickers.Learning : TitleScene.Name);
            run.App.Seconds(0.3f);
            var loading = run.Game.loadingCanvas!.Get<Loading>()!;
            Assert.Single(loading.allLoadingPrefabs, a => a.ActiveSelf);
            Assert.All(loading.spriteRenderers, r => Assert.Equal("UI", r.sortingLayerName));
            var orders = loading.spriteRenderers.Select(r => r.sortingOrder).ToList();
            // The first pass compares the list with itself and keeps it. Orders shifted again at
            // each load would differ from the kept ones on the second pass.
            Assert.Equal(firstOrders ??= orders, orders);
            run.App.Seconds(1f);
            Assert.DoesNotContain(loading.allLoadingPrefabs, a => a.ActiveSelf);
        }
        run.App.Test.AssertClean();
    }

    [Fact]
    public void Two_tiles_tapped_while_a_load_runs_open_only_the_first()
    {
        using var run = new RoadRun();
        run.App.Open(Pickers.Learning);
        run.Tap(run.Find("strip/content/column0/cell0/" + RoadRun.SceneOf(1)));
        // The first tap's load has not finished, so the picker is still the active scene and its
        // second tile can be found and tapped.
        run.Tap(run.Find("strip/content/column1/cell0/" + RoadRun.SceneOf(2)));
        run.App.Seconds(1.5f);
        Assert.Equal(RoadRun.SceneOf(1), run.Scene);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void A_drag_that_scrolls_the_grid_opens_nothing()
    {
        // Twelve games make six columns, more than the screen holds, so there is something to
        // scroll.
        using var run = new RoadRun(games: 12);
        run.App.Open(Pickers.Learning);
        var tile = run.Find("strip/content/column0/cell0/" + RoadRun.SceneOf(1));
        var from = Harness.Finger.ToScreen(tile.Position2D);
        // The drag starts on a tile, so a tile that opened on any press or release, however far
        // the finger went, would leave the picker here.
        run.App.Finger.Drag([from, from - new Vector2(300, 0)], 0.4f);
        run.App.Seconds(1.5f);
        Assert.Equal(Pickers.Learning, run.Scene);
        Assert.True(run.Find("strip").LocalPosition.X < -1f, "the grid scrolled with the finger");
    }

    [Fact]
    public void A_grid_wider_than_the_screen_glides_into_place_at_its_start()
    {
        using var run = new RoadRun(games: 12);
        run.App.Open(Pickers.Learning);
        // Read before any time is run, to catch the grid where it starts. It must begin more than
        // half a unit to the left and then come to rest at zero or just short of it.
        float opening = run.Find("strip").LocalPosition.X;
        run.App.Seconds(2f);
        float rest = run.Find("strip").LocalPosition.X;
        Assert.True(opening < -0.5f, $"the grid opened already at rest ({opening})");
        Assert.InRange(rest, -0.05f, 0f);
    }

    /// <summary>
    /// Let go anywhere, the row comes to rest on a whole column; there, and at both its ends, no
    /// tile stands behind the host, and every tile is whole on the screen or wholly off it.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(31)]
    public void At_rest_the_row_shows_its_tiles_whole_and_none_behind_the_host(int games)
    {
        using var run = new RoadRun(games);
        run.App.Open(Pickers.Learning);
        run.App.Seconds(2f);
        var strip = Scenes.Active!.FindAll<ScrollStrip>().Single();
        for (int drag = 0; drag < 4; drag++)
        {
            AssertClearAtRest(run);
            // Each drag runs leftwards at mid-height from 80 to 50 percent of the width, so four
            // in a row take a short grid to its end and a long one through several resting places.
            var from = new Vector2(Screen.width * 0.8f, Screen.height * 0.5f);
            run.App.Finger.Drag([from, from - new Vector2(Screen.width * 0.3f, 0)], 0.6f);
            run.App.Seconds(2f);
            float x = run.Find("strip").LocalPosition.X;
            // Rest gives the resting place for a position; a row already at rest must get its own
            // position back, within 0.02.
            Assert.Equal(strip.Rest(x), x, 0.02f);
        }
        AssertClearAtRest(run);
    }

    /// <summary>
    /// Checks every tile against the screen's edges and the host's outline. Call it only once the
    /// row has stopped, since a moving row may well show cut tiles.
    /// </summary>
    private static void AssertClearAtRest(RoadRun run)
    {
        var camera = Camera.main!;
        // The orthographic size is half the view's height, so size 5 at an aspect of 1.6 gives 8.
        // The edges are then taken as -8 and 8, which holds for a camera at x 0.
        float halfWidth = camera.orthographicSize * Screen.Aspect;
        // One box around all the host's visible sprites. Aggregate has no seed here, so a host
        // with no such sprite throws instead of passing unnoticed.
        var hostBounds = run.Find("strip/host")
            .GetAllInChildren<SpriteRenderer>()
            .Where(r => r.enabled && r.sprite is not null)
            .Select(r => r.bounds)
            .Aggregate((a, b) => a.Encapsulate(b));
        foreach (var tile in run.Find("strip/content").GetAllInChildren<SubMenuItems>())
        {
            var box = tile.Node.Get<Collider>()!.bounds;
            // With edges at -8 and 8, a tile from 5 to 7 is whole, one from 8 to 10 is off, and
            // one from 7 to 9 is neither and fails.
            bool whole = box.Min.X >= -halfWidth && box.Max.X <= halfWidth;
            bool off = box.Max.X <= -halfWidth || box.Min.X >= halfWidth;
            Assert.True(whole || off, $"{tile.Node.Name} stands cut by the edge at {box.Min.X}..{box.Max.X}");
            Assert.False(box.Intersects(hostBounds), $"{tile.Node.Name} stands behind the host");
        }
    }

    [Fact]
    public void A_touch_that_moved_under_two_pixels_opens_its_tile()
    {
        using var run = new RoadRun();
        run.App.Open(Pickers.Learning);
        var at = Harness.Finger.ToScreen(
            run.Find("strip/content/column0/cell0/" + RoadRun.SceneOf(1)).Position2D
        );
        // Press, move and release each get their own place between steps, so the app sees the
        // small move before the finger lifts.
        run.App.Finger.Down(at);
        run.App.Test.Step();
        run.App.Finger.MoveTo(at + new Vector2(1.9f, 0));
        run.App.Test.Step();
        run.App.Finger.Up();
        run.App.Seconds(1.5f);
        Assert.Equal(RoadRun.SceneOf(1), run.Scene);
    }

    /// <summary>
    /// The columns are half the games rounded up, as the grid has two rows: 7 games give 4 columns.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(7, 4)]
    [InlineData(12, 6)]
    public void The_picker_reads_row_by_row_in_catalogue_order_and_stores_its_own_name(int games, int columns)
    {
        using var run = new RoadRun(games);
        // The second visit shows that the names are gathered afresh: if they were added to the
        // first visit's, 3 games would give 6 names.
        for (int visit = 0; visit < 2; visit++)
        {
            run.App.Open(Pickers.Learning);
            Assert.Equal(columns, run.Find("strip/content").ChildCount);
            Assert.Equal(Enumerable.Range(1, games).Select(RoadRun.SceneOf), run.Game.allSceneNames);
            Assert.Equal(Pickers.Learning, run.Game.selectedSubmenuName);
        }
    }

    [Fact]
    public void Columns_of_three_five_and_four_give_five_rows_read_across()
    {
        var grid = new Node("content");
        foreach (var (column, cells) in new[] { ("A", 3), ("B", 5), ("C", 4) })
        {
            var c = new Node(column);
            // Each cell holds one child named after its column and row, and these names are what
            // PlayOrder returns.
            for (int i = 1; i <= cells; i++)
                c.Children.Add(new Node("cell") { Children = { new Node($"{column}{i}") } });
            grid.Children.Add(c);
        }
        var order = SceneManagerSubMenu.PlayOrder(grid, out int rows);
        // The longest column sets the number of rows. Columns that have run out are skipped, so
        // row four reads B4, C4 and row five only B5.
        Assert.Equal(5, rows);
        Assert.Equal(["A1", "B1", "C1", "A2", "B2", "C2", "A3", "B3", "C3", "B4", "C4", "B5"], order);
    }

    [Fact]
    public void A_touch_on_an_interface_element_lying_over_a_tile_opens_nothing()
    {
        using var run = new RoadRun();
        run.App.Open(Pickers.Learning);
        World.Instantiate(
            new Node("overlay")
            {
                LayerName = "UI",
                Components = { new Canvas() },
                Children =
                {
                    new Node("cover")
                    {
                        // The cover fills the screen and is wholly transparent: it must stop the
                        // touch by lying there, not by being seen.
                        LayerName = "UI",
                        Components =
                        {
                            new RectTransform { sizeDelta = new(Screen.width, Screen.height) },
                            new Image { color = new Color(1, 1, 1, 0) },
                        },
                    },
                },
            }
        );
        run.App.Test.Step();
        run.Tap(run.Find("strip/content/column0/cell0/" + RoadRun.SceneOf(1)));
        run.App.Seconds(1.5f);
        Assert.Equal(Pickers.Learning, run.Scene);
    }
}
