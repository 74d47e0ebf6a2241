/*
 * Checks what single things in the home do when touched. Most tests open a page with OnPage, tap a
 * node or a world point near it, let time run, and read back active flags, scale, position or
 * animator state. The dressing and story tests build small scenes of their own, load them through
 * the test runtime, and then work on what they find in the active scene and not on the nodes they
 * built. Many waits are tied to the length of a motion, so changing a motion's time can call for a
 * new wait here.
 */
namespace Wobbletown.Shell.Tests;

/// <summary>The home's tappable things, the pet's dressing and the story panel.</summary>
public class HomeThingsTests
{
    private static SceneManagerPlindle Home => SceneManagerPlindle.instance!;

    /// <summary>The home open, the welcome closed and the town moved to a page.</summary>
    private static RoadRun OnPage(int page)
    {
        // The run is handed back still open, so the caller must dispose it.
        var run = new RoadRun();
        run.Game.SelectedMenuId = page;
        // With one load already counted, the home treats this as a later visit and leaves the
        // welcome closed, which would otherwise hold back world taps. This and the page must be
        // set before the load.
        GameManager.gameLoadTimes = 1;
        run.LoadAndSettle(HomeScene.Name);
        return run;
    }

    [Fact]
    public void The_spooky_house_takes_turns_between_the_ghost_and_the_bear_and_a_tap_meanwhile_does_nothing()
    {
        using var run = OnPage(SceneManagerPlindle.SpookyPage);
        var house = run.Find("Menus/spookyHouse/spookyHouse");
        var at = house.Position2D + new Vector2(0.4f, 0.3f);
        var animator = house.Get<Animator>()!;
        var played = new List<(string, float)>();
        // Each round taps, notes the motion after 0.2 seconds, taps again in the middle of it,
        // then waits its full length. If the middle tap counted, the turns would shift and the
        // recorded order would no longer be tap, bear, tap.
        foreach (
            var wait in new[]
            {
                CommonObjTapHome.HouseTapTime,
                CommonObjTapHome.HouseLumoTime,
                CommonObjTapHome.HouseTapTime,
            }
        )
        {
            run.App.Finger.TapWorld(at);
            run.App.Seconds(0.2f);
            played.Add((animator.CurrentStateName, house.Get<CommonObjTapHome>()!.animDuration));
            run.App.Finger.TapWorld(at);
            run.App.Seconds(wait);
        }
        Assert.Equal(
            [
                (SpookyMotions.Tap, CommonObjTapHome.HouseTapTime),
                (SpookyMotions.HouseLumo, CommonObjTapHome.HouseLumoTime),
                (SpookyMotions.Tap, CommonObjTapHome.HouseTapTime),
            ],
            played
        );
        run.App.Test.AssertClean();
    }

    [Fact]
    public void The_vampire_wakes_and_makes_way_for_the_mummy_until_the_page_is_left()
    {
        using var run = OnPage(SceneManagerPlindle.SpookyPage);
        var dracula = run.Find("Menus/spookyHouse/draculaCoffinHolder");
        var mummy = run.Find("Menus/spookyHouse/mummyCoffinHolder");
        // The point touched lies 6.2 units right of and 0.95 below the origin of the holder's
        // first child, so moving that origin moves the tap as well.
        run.App.Finger.TapWorld(dracula.Child(0).Position2D + new Vector2(6.2f, -0.95f));
        run.App.Seconds(3f);
        Assert.False(dracula.ActiveSelf);
        Assert.True(mummy.ActiveSelf);
        // Leaving the page puts the pair back as they were: the vampire returns, the mummy hides,
        // and playTap is true again.
        run.Tap(run.Find("RightArrow"));
        run.App.Seconds(1f);
        Assert.True(dracula.ActiveSelf);
        Assert.False(mummy.ActiveSelf);
        Assert.True(Home.CommonObjTapHome!.playTap);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void The_curtain_opens_on_each_friend_in_turn_and_wraps_to_the_first()
    {
        using var run = OnPage(4);
        var theatre = run.Find("Menus/bandstand/theatreStage");
        var curtain = theatre.Get<CurtainClickHome>()!;
        var seen = new List<int>();
        // Four taps over three friends show the wrap: starting from index 0 they give 1, 2, 0, 1.
        // The extra tap 0.3 seconds into each turn must be ignored, or a turn would move on by
        // two.
        for (int tap = 0; tap < 4; tap++)
        {
            run.Tap(theatre);
            run.App.Seconds(0.3f);
            run.Tap(theatre);
            // A full turn takes two halves; the wait covers both with 0.2 seconds to spare.
            run.App.Seconds(TheatreMotions.Half * 2 + 0.2f);
            seen.Add(Array.FindIndex(curtain.characters, c => c.ActiveSelf));
        }
        Assert.Equal([1, 2, 0, 1], seen);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void The_apple_grows_at_a_tap_pops_when_grown_and_ignores_taps_while_it_grows()
    {
        using var run = OnPage(0);
        var apple = run.Find("Menus/school/appleTree/apple");
        run.Tap(apple);
        run.App.Seconds(0.5f);
        // This tap falls halfway through the growing. It must neither pop the apple nor stop it,
        // so 0.8 seconds later the apple stands at its full grown scale.
        run.Tap(apple);
        run.App.Seconds(0.8f);
        Assert.Equal(AppleClick.Grown, apple.LocalScale.X, 3);
        run.Tap(apple);
        run.App.Seconds(0.1f);
        // Compared without tolerance, because a popped apple has a scale of exactly 0. It is back
        // at its normal scale of 1 within the next 2.2 seconds.
        Assert.Equal(0f, apple.LocalScale.X);
        run.App.Seconds(2.2f);
        Assert.Equal(1f, apple.LocalScale.X, 3);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void The_window_shuts_and_opens_and_the_fox_looks_out_only_while_it_is_open()
    {
        using var run = OnPage(2);
        var window = run.Find("Menus/garage/cottage/window");
        var fox = run.Find("Menus/garage/cottage/tibbet");
        run.Tap(window);
        run.App.Seconds(0.2f);
        Assert.False(fox.ActiveSelf);
        Assert.True(run.Find("Menus/garage/cottage/window-shut").ActiveSelf);
        // The same node is tapped to open the window again, so it has to stay tappable while the
        // shut picture shows.
        run.Tap(window);
        run.App.Seconds(0.2f);
        Assert.True(fox.ActiveSelf);
    }

    [Fact]
    public void A_notification_dot_shows_its_flag_only_after_the_scene_has_settled()
    {
        using var run = new RoadRun();
        run.Game.gameData.showRewardNotification = [false, true, false, false];
        GameManager.gameLoadTimes = 1;
        // Opened without settling, so that the moment before the dots read their flags can be
        // seen.
        run.App.Open(HomeScene.Name);
        // Sorted by id so that a dot's place in the list equals its id, which Lit relies on; this
        // holds only while the ids run from 0 without gaps.
        var dots = Scenes.Active!.FindAll<ShowRewardNotification>().OrderBy(d => d.id).ToList();
        bool Lit(int id) => dots[id].Node.Get<SpriteRenderer>()!.enabled;
        Assert.False(Lit(1));
        run.App.Seconds(ShowRewardNotification.Settle + 0.05f);
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(Lit));
    }

    /// <summary>
    /// A small wearer for the dressing test: one holder each for glasses, hat and shirt, and two
    /// for shoes. The test puts only the glasses and shoe holders under the pet's node.
    /// </summary>
    private sealed class Baby : Behaviour, IDressable
    {
        public Node? glasses = new("glasses"),
            hat = new("hat"),
            shirt = new("shirt");
        public Node[] shoes = [new("shoeLeft"), new("shoeRight")];

        public Node? glassHolder => glasses;
        public Node? HatHolder => hat;
        public Node? shirtHolder => shirt;
        public IReadOnlyList<Node> shoeHolder => shoes;
    }

    /// <summary>
    /// The same glasses and boot are offered in both cases. With a special outfit, the dress holder
    /// gets one child and the pet gets no glasses and no shoes; without it, the single boot prefab
    /// is used twice, once for each foot.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void The_pet_wears_a_special_outfit_alone_or_else_each_item_with_a_shoe_for_every_foot(
        bool special,
        int shoes
    )
    {
        using var run = new RoadRun();
        var baby = new Baby();
        var pet = new Node("pet") { Components = { baby } };
        // The order of adding matters: the checks below read child 0 as the glasses holder and
        // children 1 and 2 as the shoe holders.
        pet.Children.Add(baby.glasses!);
        foreach (var shoe in baby.shoes)
            pet.Children.Add(shoe);
        var holder = new Node("dressHolder");
        var scene = new[]
        {
            new Node("home")
            {
                Components =
                {
                    new SceneManagerPlindle { allPetCareCharaceter = [pet], dressHolder = [holder] },
                },
                Children = { pet, holder },
            },
        };
        run.App.Test.Load("dress", () => scene);
        var game = run.Game;
        // The choice of pet and clothes must be in place before SetUpPetCareCharacter runs, as
        // that call does the dressing.
        game.petCareCharacterId = 0;
        game.pc_SplDressPrefab = special ? new Node("outfit") : null;
        game.pc_GlassPrefab = new Node("sunglasses");
        game.pc_ShoePrefab = new Node("boot");
        var live = Scenes.Active!.Find("home")!;
        var home = live.Get<SceneManagerPlindle>()!;
        home.SetUpPetCareCharacter();
        run.App.Test.Step();
        var livePet = home.allPetCareCharaceter[0];
        Assert.Equal(special ? 1 : 0, home.dressHolder[0].ChildCount);
        Assert.Equal(shoes, livePet.Child(1).ChildCount + livePet.Child(2).ChildCount);
        Assert.Equal(special ? 0 : 1, livePet.Child(0).ChildCount);
    }

    [Fact]
    public void The_story_panel_highlights_the_section_in_view_scrolls_only_on_a_new_choice_and_starts_over_when_reopened()
    {
        using var run = new RoadRun();
        var labels = Enumerable.Range(0, 4).Select(i => new TextRenderer { text = $"part {i}" }).ToList();
        var content = new RectTransform();
        var story = new OurStoryPanel
        {
            contentTrans = content,
            allButtonText = labels,
            allContentSpeficYPos = [0, 400, 800, 1200],
        };
        var panel = new Node("story")
        {
            Components = { story },
            Children = { new Node("content") { Components = { content } } },
        };
        foreach (var (label, i) in labels.Select((l, i) => (l, i)))
            panel.Children.Add(new Node($"label{i}") { Components = { label } });
        run.App.Test.Load("story", () => [panel]);
        var live = Scenes.Active!.Find("story")!.Get<OurStoryPanel>()!;
        Assert.Equal(0, live.selected);

        live.OnSelectedButtonClick(2);
        run.App.Seconds(0.4f);
        float halfway = live.contentTrans!.anchoredPosition.Y;
        // Choosing the same section again in the middle of the scroll must not start it over: 0.9
        // seconds after the first click, the content stands at 800, the mark for section 2.
        live.OnSelectedButtonClick(2);
        run.App.Seconds(0.5f);
        Assert.Equal(800, live.contentTrans.anchoredPosition.Y, 1);
        Assert.InRange(halfway, 100, 700);

        // The height runs from 1 at the top down to 0. The expected sections fit four equal
        // quarters: at 0.7 the view is 0.3 of the way down, past the first quarter, so section 1
        // is lit.
        foreach (
            var (y, section) in new[] { (0.9f, 0), (0.8f, 0), (0.7f, 1), (0.5f, 2), (0.4f, 2), (0.2f, 3) }
        )
        {
            live.OnvalueChange(new(0, y));
            Assert.Equal(section, live.selected);
        }
        // Following the view moves only the highlight. The content stays at 800 although section 3
        // is now selected, so a scroll by hand is not pulled to a mark.
        Assert.Equal(800, live.contentTrans.anchoredPosition.Y, 1);
        Assert.Equal(live.colors[1], live.allButtonText[3].color);
        Assert.Equal(live.colors[0], live.allButtonText[2].color);

        // Hiding clears the choice to null and puts the content back at the top; showing then
        // selects section 0 again.
        live.Node.Hide();
        Assert.Null(live.selected);
        Assert.Equal(Vector2.Zero, live.contentTrans.anchoredPosition);
        live.Node.Show();
        Assert.Equal(0, live.selected);
    }

    [Theory]
    [InlineData(0, "Menus/school/monkey")]
    [InlineData(5, "Menus/park/bush/pachyHolder/elephant")]
    public void A_friend_answers_a_tap_once_and_can_be_tapped_again_when_the_motion_is_over(
        int page,
        string path
    )
    {
        using var run = OnPage(page);
        var friend = run.Find(path);
        var collider = friend.Get<Collider>()!;
        var at = friend.Position2D + new Vector2(0, 1.2f);
        run.App.Finger.TapWorld(at);
        run.App.Seconds(0.2f);
        // The collider is switched off for the length of the motion, so no tap can reach the
        // friend until it comes back on.
        Assert.False(collider.enabled, "a second tap cannot restart the greeting");
        run.App.Seconds(3.6f);
        Assert.True(collider.enabled);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void A_tap_on_the_bushs_right_half_makes_pachy_duck_and_the_left_half_does_not()
    {
        using var run = OnPage(5);
        var bush = run.Find("Menus/park/bush");
        var pachy = run.Find("Menus/park/bush/pachyHolder/elephant");
        float standing = pachy.LocalPosition.Y;
        // Both taps are at the same height and differ only in side. After the left one the height
        // is compared exactly, since Pachy must not have moved at all.
        run.App.Finger.TapWorld(bush.Position2D + new Vector2(-1.6f, -0.6f));
        run.App.Seconds(0.7f);
        Assert.Equal(standing, pachy.LocalPosition.Y);
        run.App.Finger.TapWorld(bush.Position2D + new Vector2(1.6f, -0.6f));
        run.App.Seconds(0.7f);
        Assert.Equal(BushClick.DuckY, pachy.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Pachy shows whole over the bush, down to his ankles, and once he has ducked nothing of him
    /// shows: what is not behind the leaves lies in the ground under the bush, which masks him.
    /// </summary>
    [Fact]
    public void Pachy_stands_whole_over_the_bush_and_is_out_of_sight_once_he_ducks()
    {
        using var run = OnPage(5);
        var bush = run.Find("Menus/park/bush");
        var pachy = run.Find("Menus/park/bush/pachyHolder/elephant");
        // Single demands exactly one direct child with a sprite, and below exactly one mask under
        // the bush. Adding a second of either makes this test throw.
        var leaves = bush
            .Children.Single(c => c.Get<SpriteRenderer>() is not null)
            .Get<SpriteRenderer>()!
            .bounds;
        var hollow = bush.GetAllInChildren<SpriteMask>().Single().bounds;
        // Joins the bounds of the sprites found under Pachy at the moment of the call, so it has
        // to be called again after he has moved.
        Bounds Him() =>
            pachy
                .GetAllInChildren<SpriteRenderer>()
                .Select(r => r.bounds)
                .Aggregate((a, b) => a.Encapsulate(b));
        var standing = Him();
        // His lowest point may reach at most 0.5 units below the top of the leaves, so no more
        // than his ankles are covered.
        Assert.True(
            standing.Min.Y > leaves.Max.Y - 0.5f,
            $"standing, he is hidden up to {standing.Min.Y:0.00}"
        );

        run.App.Finger.TapWorld(bush.Position2D + new Vector2(1.6f, -0.6f));
        run.App.Seconds(0.7f);
        var ducked = Him();
        // Three things together hide him: his head is at least 0.2 units below the top of the
        // leaves, he is no wider than they are, and his feet end inside the mask, which reaches up
        // past the lower edge of the leaves so that no gap is left between.
        Assert.True(ducked.Max.Y < leaves.Max.Y - 0.2f, $"ducked, his head is at {ducked.Max.Y:0.00}");
        Assert.True(ducked.Min.X > leaves.Min.X && ducked.Max.X < leaves.Max.X);
        Assert.True(ducked.Min.Y > hollow.Min.Y && hollow.Max.Y > leaves.Min.Y);
        // A sprite with this setting is not drawn where the mask lies, which is what hides the
        // part below the leaves. One sprite without it would show through the ground.
        Assert.All(
            pachy.GetAllInChildren<SpriteRenderer>(),
            r => Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, r.maskInteraction)
        );
    }
}
