/*
 * Checks the colour fill game at three levels: the palette and picture data, the ColorFill region
 * logic on a bare array of texels, and whole games played in a simulated app. The data tests
 * matter to the others, because a block is found by matching its texels to a palette band, as
 * InBand spells out. Open sets the saved picture and the run's count before the scene loads, and
 * PlayUntil then lets a ColorFillPlayer fill pictures until a condition holds. Tests that tap by
 * hand call BrushLeaves first, since pots and picture do not respond until the leaves are gone.
 */
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.ColorFill;
using Wobbletown.Players;

namespace Wobbletown.Games.Tests.Colouring;

/// <summary>
/// Colour fill: the pictures and the palette keep the rules the region test relies on; every
/// block of every picture can be filled; a wrong tap brings the monkey and, repeated, the arrow;
/// three pictures a run, the saved picture moving on with Next and the end but not with Replay.
/// </summary>
public class ColorFillRulesTests
{
    /// <summary>
    /// The drawing's line colour. It is opaque like a block but is never to be filled, so the
    /// checks below leave it out of the block count.
    /// </summary>
    private static readonly Color32 Outline = new(0x32, 0x1B, 0x41, 255);

    /// <summary>
    /// Both values are stored before the scene opens so that it starts from them; set afterwards
    /// they would come too late to choose the first picture.
    /// </summary>
    private static SceneManagerColorFill Open(AppRun run, int savedIndex = 0, int playedThisRun = 0)
    {
        var game = GameManager.instance!;
        game.gameData.currentImageIndex = savedIndex;
        game.halfColoringPlayCount = playedThisRun;
        run.Open(SceneManagerColorFill.SceneName);
        run.Seconds(0.1f);
        return SceneManagerColorFill.instance!;
    }

    private static Color32[] Palette()
    {
        var entries = ColorFillPalette.Read().Split(',');
        return
        [
            .. entries.Select(e =>
            {
                // The entry itself is the failure message, so a bad one is named in the test's
                // output.
                Assert.True(HtmlColour.TryParse(e, out var c), e);
                return c;
            }),
        ];
    }

    [Fact]
    public void The_palette_is_written_plainly_with_colours_that_differ_in_green_and_blue_and_no_black()
    {
        var text = ColorFillPalette.Read();
        Assert.Matches("^#[0-9A-F]{6}(,#[0-9A-F]{6})*$", text);
        var palette = Palette();
        Assert.InRange(palette.Length, 1, 15);
        using var run = new AppRun(ColouringGames.All);
        var game = Open(run);
        Assert.True(palette.Length <= game.allColorButton.Count);
        // Green and blue must match exactly while red has a range, so two entries sharing both
        // could claim the same texel.
        Assert.Equal(palette.Length, palette.Select(p => (p.g, p.b)).Distinct().Count());
        // With green and blue at 0, a red of 0 to 9 would put pure black inside the entry's band,
        // and black texels would count as a block.
        Assert.DoesNotContain(palette, p => p is { r: < 10, g: 0, b: 0 });
        Assert.DoesNotContain(palette, p => InBand(Outline, p));
        Assert.Equal(palette, game.colorFill.allColor);
        // Each pot shows the colour that its entry names.
        for (int i = 0; i < palette.Length; i++)
            Assert.Equal(palette[i], (Color32)game.allColorButton[i].Get<SpriteRenderer>()!.color);
    }

    /// <summary>
    /// The texel's red may be 0 to 9 below the entry's. For an entry red of 255, 246 is in (9) and
    /// 245 is out (10). The bytes subtract as ints, so a texel redder than the entry gives a
    /// negative number and is refused.
    /// </summary>
    private static bool InBand(Color32 t, Color32 p) =>
        t.g == p.g && t.b == p.b && p.r - t.r is >= 0 and < 10;

    [Fact]
    public void Every_picture_has_four_to_seven_blocks_each_one_exact_colour_in_a_palette_band()
    {
        using var run = new AppRun(ColouringGames.All);
        var palette = Palette();
        var pictures = ColorFillScene.Pictures();
        Assert.Equal(ColorFillScene.PictureCount, pictures.Count);
        foreach (var picture in pictures)
        {
            // Read at the sprite's own pixels per unit, so that one texel stands for one pixel and
            // the size check below is exact.
            var texels = Texture2D.FromSprite(picture, picture.pixelsPerUnit);
            Assert.Equal(
                (ColorFillScene.PictureWidth, ColorFillScene.PictureHeight),
                (texels.width, texels.height)
            );
            var colours = texels.GetPixels32().Distinct().ToList();
            foreach (var c in colours)
            {
                // Skips the fully clear texels and the outline; what remains must be a block's
                // colour.
                if (c == default || c == Outline)
                    continue;
                Assert.True(c.a == 255, $"{picture.name}: {c} is not opaque");
                Assert.NotEqual(new Color32(255, 126, 122, 255), c);
                Assert.True(palette.Any(p => InBand(c, p)), $"{picture.name}: {c} lies in no palette band");
            }
            // Blocks are counted by distinct colour, so separate areas of one exact colour make
            // one block.
            int blocks = colours.Count(c => c.a == 255 && c != Outline);
            Assert.InRange(blocks, 4, 7);
            // The region logic runs here without a scene, on the same texels, and must reach the
            // count just worked out independently.
            var fill = new ColorFill { allColor = palette, m_Colors = texels.GetPixels32() };
            fill.MakeHalfColor();
            Assert.Equal(blocks, fill.numberOfColorblockToFill);
        }
    }

    [Fact]
    public void A_band_is_the_entry_red_down_to_nine_below_each_red_a_block_and_a_fill_shows_its_colour_everywhere()
    {
        byte hidden = 5;
        Color32 red = new(255, 90, 82, 255),
            lowRed = new(246, 90, 82, 255),
            green = new(100, 200, 50, 255);
        (Color32 Texel, byte Alpha)[] row =
        [
            (red, hidden),
            (red, hidden),
            (lowRed, hidden),
            (new(245, 90, 82, 255), 255),
            (new(255, 91, 82, 255), 255),
            (new(0, 0, 0, 255), 255),
            (new(255, 126, 122, 255), 255),
            (new(250, 90, 82, 0), hidden),
            (red, hidden),
            (green, hidden),
            (green, hidden),
        ];
        var fill = new ColorFill
        {
            allColor = [new(255, 90, 82, 255), new(109, 200, 50, 255)],
            m_Colors = [.. row.Select(t => t.Texel)],
            m_Texture = new Texture2D(row.Length, 1),
        };
        fill.MakeHalfColor();
        // The blocks are the reds 255 and 246 and the green. The clear texel with red 250 is given
        // the hidden alpha but adds no block.
        Assert.Equal(3, fill.numberOfColorblockToFill);
        Assert.Equal(row.Select(t => t.Alpha), fill.m_Colors.Select(t => t.a));

        // The tapped colour carries the hidden alpha, because that is how an unfilled texel stands
        // in the array by now.
        fill.tappedPixelColor = red with { a = hidden };
        fill.FillColor();
        // Index 8 is filled though it does not touch 0 and 1: the fill goes by exact colour, not
        // by connected area.
        Assert.Equal([0, 1, 8], Enumerable.Range(0, row.Length).Where(i => fill.m_Colors[i] == red));
        // Red 246 belongs to the same palette entry but is a block of its own, so it still waits.
        Assert.Equal(hidden, fill.m_Colors[2].a);
    }

    [Fact]
    public void The_player_fills_every_block_of_every_picture()
    {
        using var run = new AppRun(ColouringGames.All);
        for (int i = 0; i < ColorFillScene.PictureCount; i++)
        {
            var game = Open(run, savedIndex: i);
            var fill = game.colorFill;
            Assert.Same(game.allColoringSprites[i], game.imagePart2.sprite);
            Assert.InRange(fill.numberOfColorblockToFill, 4, 7);
            // The buttons unlock when the picture is finished, which makes this flag the sign that
            // all its blocks are filled.
            PlayUntil(run, () => !game.disableButtonClick);
            Assert.Equal(fill.numberOfColorblockToFill, fill.colorFillCounter);
            Assert.DoesNotContain(fill.m_Colors, t => t.a == fill.alfaCode);
        }
    }

    /// <summary>The player plays until <paramref name="done"/>, within a few minutes of game time.</summary>
    private static void PlayUntil(AppRun run, Func<bool> done)
    {
        var player = new ColorFillPlayer();
        // The limit is counted in simulation steps, 180 seconds' worth, so a slow machine cannot
        // make the test fail.
        long limit = run.Test.Runtime.StepIndex + 180 * Time.StepsPerSecond;
        while (!done())
        {
            Assert.True(run.Test.Runtime.StepIndex < limit, "the player did not get there");
            // When the player has nothing to do, game time is moved on by hand so that animations
            // and waits can finish.
            if (!player.Act(run))
                run.Seconds(0.2f);
        }
    }

    /// <summary>Plays the picture on show until Next and Replay wait, or the game ends.</summary>
    private static void FillPicture(AppRun run)
    {
        var game = SceneManagerColorFill.instance!;
        // The scene name is tested first because the last picture of a run leads to the end scene
        // instead of to the buttons.
        PlayUntil(run, () => run.SceneName != SceneManagerColorFill.SceneName || !game.disableButtonClick);
    }

    /// <summary>
    /// Child 0 is Next and child 1 is Replay.
    /// </summary>
    private static Node Button(SceneManagerColorFill game, int i) => game.buttons!.Child(i);

    /// <summary>
    /// From 0, two Nexts and the end make 3, while a Replay adds nothing, leaving 2 or 1. From 8
    /// the three moves wrap past the last picture to 1. Saved values of 42 and -3 lie outside the
    /// list, so play starts at picture 0 and ends at 3.
    /// </summary>
    [Theory]
    [InlineData("next next", 0, 3)]
    [InlineData("replay next", 0, 2)]
    [InlineData("replay replay", 0, 1)]
    [InlineData("next next", 8, 1)]
    [InlineData("next next", 42, 3)]
    [InlineData("next next", -3, 3)]
    public void Three_pictures_a_run_and_each_next_and_the_end_move_the_saved_picture_on(
        string presses,
        int saved,
        int movedTo
    )
    {
        using var run = new AppRun(ColouringGames.All);
        var game = Open(run, savedIndex: saved);
        // Mirrors the fallback expected of the game: an index outside the list means the first
        // picture.
        int first = saved is >= 0 and < ColorFillScene.PictureCount ? saved : 0;
        Assert.Same(game.allColoringSprites[first], game.imagePart2.sprite);
        foreach (var press in presses.Split(' '))
        {
            FillPicture(run);
            Assert.Equal(SceneManagerColorFill.SceneName, run.SceneName);
            var button = Button(game, press == "next" ? 0 : 1);
            run.Finger.TapWorld(button.Position2D);
            // A second press while the next picture comes counts for nothing.
            run.Finger.TapWorld(button.Position2D);
        }
        // Replay counts towards the run just as Next does, and the doubled presses have added
        // nothing.
        Assert.Equal(2, GameManager.instance!.halfColoringPlayCount);
        FillPicture(run);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        // The count starts again at the end, so the next run gets its full three pictures.
        Assert.Equal(0, GameManager.instance!.halfColoringPlayCount);
        Assert.Equal(movedTo % ColorFillScene.PictureCount, GameManager.instance.gameData.currentImageIndex);
    }

    [Fact]
    public void Pictures_done_earlier_in_the_run_count_so_the_next_visit_may_end_at_its_first()
    {
        using var run = new AppRun(ColouringGames.All);
        // With two pictures already counted, the one filled here is the third; the run ends and
        // the saved index goes from 4 to 5.
        Open(run, savedIndex: 4, playedThisRun: 2);
        FillPicture(run);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        Assert.Equal(5, GameManager.instance!.gameData.currentImageIndex);
    }

    [Fact]
    public void Next_pressed_mid_pulse_leaves_both_buttons_at_rest_at_scale_one_and_the_pulse_stopped()
    {
        using var run = new AppRun(ColouringGames.All);
        var game = Open(run);
        FillPicture(run);
        run.Seconds(1.3f);
        // Makes sure the tap really falls in mid-pulse; at scale one the test would prove nothing.
        Assert.NotEqual(Vector3.One, Button(game, 0).LocalScale);
        run.Finger.TapWorld(Button(game, 0).Position2D);
        run.Seconds(3f);
        Assert.Equal(Vector3.One, Button(game, 0).LocalScale);
        Assert.Equal(Vector3.One, Button(game, 1).LocalScale);
        // The row of buttons must be back where it started, or the next picture's buttons would
        // appear in the wrong place.
        Assert.Equal(game.buttonsDefaultPos, game.buttons!.Position2D);
        Assert.Null(game.buttonAnimation);
    }

    /// <summary>Brushes the four leaves off as the child would.</summary>
    private static void BrushLeaves(AppRun run, SceneManagerColorFill game)
    {
        // Taps count only once the leaves can be brushed, so this waits for that. The list is
        // copied first, which keeps the loop valid even if a brushed leaf leaves its parent.
        Assert.True(run.WaitFor(() => game.canTapOnLeaf, 5f));
        foreach (var leaf in game.leafAnimator!.Node.Children.ToList())
        {
            run.Finger.TapWorld(leaf.Position2D);
            run.Test.Step(2);
        }
    }

    /// <summary>
    /// Finds a world point well inside a region. Two texels 6 apart in one row must both match, and
    /// the point between them is returned: a match at x = 20 and 26 gives 23. The margin of 20
    /// keeps x + 6 within the row.
    /// </summary>
    private static Vector2 TexelOf(SceneManagerColorFill game, Func<Color32, bool> which)
    {
        var fill = game.colorFill;
        for (int y = 20; y < fill.h - 20; y += 3)
        for (int x = 20; x < fill.w - 20; x += 3)
            if (which(fill.m_Colors[x + y * fill.w]) && which(fill.m_Colors[x + 6 + y * fill.w]))
                return ColorFillPlayer.WorldOf(fill, (x + 3, y));
        throw new InvalidOperationException("no such texel");
    }

    [Fact]
    public void A_pot_chosen_before_the_last_leaf_is_gone_fills_nothing_until_it_is_chosen_again()
    {
        using var run = new AppRun(ColouringGames.All);
        var game = Open(run);
        var fill = game.colorFill;
        Assert.True(run.WaitFor(() => game.canTapOnLeaf, 5f));
        run.Finger.TapWorld(game.allColorButton[2].Position2D);
        Assert.False(fill.canTapOnImage);
        BrushLeaves(run, game);
        Assert.True(game.canTapOnColorButton);
        // The early choice is not remembered: the pots now respond, but the picture stays locked
        // until one is tapped again.
        Assert.False(fill.canTapOnImage);
        run.Finger.TapWorld(game.allColorButton[2].Position2D);
        Assert.True(fill.canTapOnImage);
    }

    [Fact]
    public void A_wrong_tap_brings_the_monkey_twice_the_same_shows_the_arrow_at_the_right_pot_and_filled_ones_are_ignored()
    {
        using var run = new AppRun(ColouringGames.All);
        // The first picture, the house: its wall is yellow (pot 2), its roof red (pot 0).
        var game = Open(run);
        var fill = game.colorFill;
        var yellow = fill.allColor[2];
        BrushLeaves(run, game);
        var monkey = game.nonoMonkey!;
        float home = monkey.Position.X;
        // Matches on green and blue only, since the block's red may lie up to 9 below the pot's.
        // The alpha test limits it to texels still unfilled.
        var wall = TexelOf(game, t => t.a == fill.alfaCode && t.g == yellow.g && t.b == yellow.b);

        run.Finger.TapWorld(game.allColorButton[0].Position2D);
        run.Finger.TapWorld(wall);
        Assert.False(fill.canTapOnImage);
        run.Seconds(1.2f);
        // 1.2 seconds after the wrong tap the monkey has walked its full distance to the left; by
        // 3.7 seconds it is home and the picture takes taps again.
        Assert.Equal(home - ColorFill.MonkeyWalk, monkey.Position.X, 3);
        Assert.Equal(ColorFill.NoState, monkey.Child(0).Get<Animator>()!.CurrentStateName);
        run.Seconds(2.5f);
        Assert.Equal(home, monkey.Position.X, 3);
        Assert.True(fill.canTapOnImage);
        // One mistake brings no arrow; it takes the same pot on the same block a second time, as
        // below.
        Assert.False(game.hintArrow!.ActiveSelf);

        run.Finger.TapWorld(wall);
        run.Seconds(2.6f);
        Assert.True(game.hintArrow.ActiveSelf);
        Assert.Equal(game.allColorButton[2].Position2D, game.hintArrow.Position2D);
        run.Seconds(1.5f);
        run.Finger.TapWorld(game.allColorButton[2].Position2D);
        // Choosing the right pot is enough to hide the arrow, before anything is filled.
        Assert.False(game.hintArrow.ActiveSelf);

        // The right pot fills the wall; a tap on it afterwards moves nothing.
        run.Finger.TapWorld(wall);
        run.Seconds(2.5f);
        Assert.Equal(1, fill.colorFillCounter);
        run.Finger.TapWorld(wall);
        run.Seconds(0.5f);
        // Half a second is time enough for the monkey to have set out, so finding it at home shows
        // that the tap was ignored.
        Assert.Equal(home, monkey.Position.X, 3);
        Assert.True(fill.canTapOnImage);
        Assert.Equal(1, fill.colorFillCounter);
    }

    [Fact]
    public void A_tap_on_the_clear_paper_around_the_drawing_is_wrong()
    {
        using var run = new AppRun(ColouringGames.All);
        var game = Open(run);
        BrushLeaves(run, game);
        run.Finger.TapWorld(game.allColorButton[0].Position2D);
        var fill = game.colorFill;
        var square = fill.Node.Get<Collider>()!;
        // A point just inside the left edge, 4 units up from the bottom.
        var corner = square.bounds.Min + new Vector2(0.2f, 4f);
        var (x, y) = fill.TexelAt(square, corner);
        // Checks the premise: the texel under that point is fully clear, so the tap really lands
        // outside the drawing.
        Assert.Equal(default, fill.m_Colors[x + y * fill.w]);
        run.Finger.TapWorld(corner);
        run.Seconds(1.2f);
        Assert.Equal(ColorFillScene.NoMonkeyAt.X - ColorFill.MonkeyWalk, game.nonoMonkey!.Position.X, 3);
    }

    /// <summary>
    /// In the short form each digit is doubled, so #F80 gives FF, 88, 00, or 255, 136, 0. A fourth
    /// pair is alpha: 80 gives 128. Without one the colour is opaque. Lower case and colour names
    /// are accepted too.
    /// </summary>
    [Theory]
    [InlineData("#FF5A52", 255, 90, 82, 255)]
    [InlineData("#2fb4ff", 47, 180, 255, 255)]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("teal", 0, 128, 128, 255)]
    public void Html_colours_parse_in_their_usual_forms(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(HtmlColour.TryParse(text, out var c));
        Assert.Equal(new Color32(r, g, b, a), c);
    }

    /// <summary>
    /// The rejected forms include a leading space, five digits, letters beyond F and an unknown
    /// name. The out value must then be the clear default, not a half-read colour.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" #FF5A52")]
    [InlineData("#FF5A5")]
    [InlineData("#GG0000")]
    [InlineData("reddish")]
    public void Anything_else_does_not_parse_and_is_clear(string text)
    {
        Assert.False(HtmlColour.TryParse(text, out var c));
        Assert.Equal(default, c);
    }
}
