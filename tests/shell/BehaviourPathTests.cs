/*
 * Covers movement along a path and the endless scrolling of a strip of pieces. A path's points are
 * its child nodes, handed out by an enumerator whose position is stored on the path itself, so
 * cursors on one path affect each other. A follower draws points from such an enumerator while the
 * clock is stepped, and stops when the cycles are used up. The strip tests move a row of equal
 * pieces past a fixed camera and check when a piece is carried to the other end and where it
 * lands.
 */
namespace Wobbletown.Shell.Tests;

public class BehaviourPathTests
{
    /// <summary>
    /// Adds one child for each x, and their order is the order of travel. The second argument is
    /// the cycle count, easily mistaken for a first point.
    /// </summary>
    private static MovementPath Path(MovementPath.PathTypes type, int cycles, params float[] xs)
    {
        var path = new MovementPath { pathType = type, cycleCount = cycles };
        var node = new Node("path") { Components = { path } };
        foreach (var x in xs)
            node.Children.Add(new Node($"p{x}") { LocalPosition = new(x, 0, 0) });
        return path;
    }

    /// <summary>The x of every point a cursor yields until the path is done, at most twelve.</summary>
    private static List<float> Walk(MovementPath path)
    {
        var seen = new List<float>();
        var points = path.GetNextPathPoint();
        // The count is tested before MoveNext, so an endless path is not advanced past the twelfth
        // point.
        while (seen.Count < 12 && points.MoveNext())
            seen.Add(points.Current.Position.X);
        return seen;
    }

    /// <summary>
    /// A loop closes by returning to its first point, so one cycle over three points yields four
    /// values, and a second cycle adds three more. A linear path walks back the way it came.
    /// Direction -1 still starts at the first point, then wraps to the last. Zero cycles means
    /// endless, cut off here at twelve.
    /// </summary>
    [Theory]
    [InlineData(MovementPath.PathTypes.loop, 1, 1, "0 1 2 0")]
    [InlineData(MovementPath.PathTypes.loop, 2, 1, "0 1 2 0 1 2 0")]
    [InlineData(MovementPath.PathTypes.linear, 1, 1, "0 1 2 1 0")]
    [InlineData(MovementPath.PathTypes.loop, 1, -1, "0 2 1 0")]
    [InlineData(MovementPath.PathTypes.loop, 0, 1, "0 1 2 0 1 2 0 1 2 0 1 2")]
    public void A_path_yields_its_points_for_its_cycles(
        MovementPath.PathTypes type,
        int cycles,
        int dir,
        string xs
    )
    {
        using var f = new ShellFixture();
        var path = Path(type, cycles, 0, 1, 2);
        path.movementDirection = dir;
        f.T.Load("p", () => [path.Node]);
        Assert.Equal(xs.Split(' ').Select(float.Parse), Walk(path));
        // A finite path ends by itself and sets the flag; the endless one was merely abandoned by
        // the walk.
        Assert.Equal(cycles > 0, path.isCycleComplete);
    }

    [Fact]
    public void A_follower_goes_round_once_turns_stops_and_goes_round_again_on_request()
    {
        using var f = new ShellFixture();
        var path = Path(MovementPath.PathTypes.loop, 1, 0, 2, 4);
        var walker = new FollowPath
        {
            myPath = path,
            speed = 6,
            flip = true,
            flipNodeNo = 2,
        };
        f.T.Load(
            "p",
            () => [path.Node, new Node("duck") { LocalPosition = new(9, 9, 0), Components = { walker } }]
        );
        f.T.Step();
        // The duck was placed at (9, 9), so the first step puts it on the path's first point
        // instead of letting it travel there.
        Assert.Equal(Vector3.Zero, walker.Node.Position);
        float furthest = 0f;
        // The limit of 300 steps turns a follower that never stops into a failed assertion rather
        // than a hang.
        for (int i = 0; i < 300 && walker.isMoving; i++)
        {
            f.T.Step();
            furthest = MathF.Max(furthest, walker.Node.Position.X);
        }
        Assert.False(walker.isMoving);
        Assert.Equal(4f, furthest, 3);
        // The follower counts as arrived when it is close to a point, so the end position is only
        // near zero.
        Assert.InRange(walker.Node.Position.X, -0.11f, 0.11f);
        // Turned once at the third point and once more at the end.
        Assert.Equal(360f, walker.Node.LocalEulerAngles.Y);
        // A path walked by hand keeps this flag set, but after a follower has stopped it is down
        // again, ready for another round.
        Assert.False(path.isCycleComplete);

        walker.StartAgain();
        Assert.True(walker.isMoving);
        Assert.Equal(0, path.cycleCounter);
        f.T.Seconds(0.5f);
        // Half a second at speed 6 covers about 3 units, so passing 1 shows real travel and not
        // only a raised isMoving flag.
        Assert.True(walker.Node.Position.X > 1f);
    }

    [Fact]
    public void A_one_point_path_holds_its_follower_and_a_missing_path_is_reported()
    {
        using var f = new ShellFixture();
        // One cycle over a single point at x = 3: the follower settles there and keeps isMoving
        // set, having nowhere else to go.
        var path = Path(MovementPath.PathTypes.linear, 1, 3);
        var walker = new FollowPath
        {
            myPath = path,
            Type = FollowPath.MovementType.LerpTowards,
            speed = 120,
        };
        // Two ways to have no route: no path at all, and a path without child points. Both must
        // log an error and leave the rest of the scene running.
        var lost = new FollowPath();
        var empty = new FollowPath { myPath = new MovementPath() };
        f.T.Load(
            "p",
            () =>
                [
                    path.Node,
                    new Node("w") { Components = { walker } },
                    new Node("lost") { LocalPosition = new(5, 5, 0), Components = { lost } },
                    new Node("e") { Components = { empty.myPath, empty } },
                ]
        );
        f.T.Seconds(2f);
        Assert.Equal(new Vector3(3, 0, 0), walker.Node.Position);
        Assert.True(walker.isMoving);
        Assert.Equal(new Vector3(5, 5, 0), lost.Node.Position);
        Assert.Contains(
            f.T.Errors,
            e => e.Contains("Movement Path cannot be null, I must have a path to follow.")
        );
        Assert.Contains(f.T.Errors, e => e.Contains("A path must have points in it to follow"));
    }

    [Fact]
    public void Two_followers_of_one_path_share_its_cursor()
    {
        using var f = new ShellFixture();
        // The first zero is the cycle count, so the path is endless and its points are 0, 1, 2 and
        // 3.
        var path = Path(MovementPath.PathTypes.loop, 0, 0, 1, 2, 3);
        f.T.Load("p", () => [path.Node]);
        var a = path.GetNextPathPoint();
        var b = path.GetNextPathPoint();
        a.MoveNext();
        b.MoveNext();
        a.MoveNext();
        b.MoveNext();
        // The second move of the first cursor advances the shared position to 1 and that of the
        // second cursor to 2. With a position each, both would stand at 1.
        Assert.Equal(1f, a.Current.Position.X);
        Assert.Equal(2f, b.Current.Position.X);
    }

    /// <summary>
    /// One-unit pictures scaled by 4 and set 4 apart, so the pieces touch without a gap. The
    /// parallax component sits on the parent and moves the children.
    /// </summary>
    private static Node Strip(MyParallax parallax, int pieces)
    {
        var strip = new Node("strip") { Components = { parallax } };
        for (int i = 0; i < pieces; i++)
            strip.Children.Add(
                new Node($"hill{i}")
                {
                    LocalPosition = new(-10 + 4 * i, 0, 0),
                    LocalScale = new(4, 4, 1),
                    Components = { new SpriteRenderer { sprite = BehaviourFixtures.Square("hill") } },
                }
            );
        return strip;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_strip_recycles_a_piece_only_after_its_test_piece_has_left_the_view(int checkChildNo)
    {
        using var f = new ShellFixture();
        // Pieces of 4 units at x = -10 .. 18; the view is 17.8 units wide around 0.
        var parallax = new MyParallax { speed = new(6, 0), checkChildNo = checkChildNo };
        var strip = Strip(parallax, 8);
        f.T.Load("s", () => [BehaviourFixtures.MainCamera(), strip]);
        f.T.Step();
        // The nodes themselves are kept, so the loop follows the same pieces wherever recycling
        // puts them.
        var first = strip.Child(0);
        var test = strip.Child(checkChildNo);
        var wasAt = first.Position.X;
        // If no piece is recycled within 200 steps this stays NaN, which fails the range check.
        float testXWhenRecycled = float.NaN;
        for (int i = 0; i < 200; i++)
        {
            // Read before the step, because when the test piece is also the first piece, its
            // position afterwards is already the recycled one.
            float before = test.Position.X;
            f.T.Step();
            // Scrolling moves a piece by a fraction of a unit in a step, while recycling carries
            // it the whole strip, 8 × 4 = 32 units, so a jump of 10 can only be a recycle.
            if (first.Position.X > wasAt + 10f)
            {
                testXWhenRecycled = before;
                break;
            }
            wasAt = first.Position.X;
        }
        // A piece leaves a view whose left edge is at -8.9 once its centre is 2 units further.
        Assert.InRange(testXWhenRecycled, -11.05f, -10.75f);
        // Sorted by position, since child order need not match it. Equal gaps of 4 show that the
        // recycled piece neither overlaps nor leaves a hole.
        var xs = strip.Children.Select(c => c.Position.X).Order().ToList();
        Assert.All(xs.Zip(xs.Skip(1)), p => Assert.Equal(4f, p.Second - p.First, 3));
    }

    [Fact]
    public void A_strip_scrolling_right_puts_the_last_piece_in_front_of_the_first()
    {
        using var f = new ShellFixture();
        var parallax = new MyParallax { speed = new(6, 0), direction = new(1, 0) };
        var strip = Strip(parallax, 8);
        f.T.Load("s", () => [BehaviourFixtures.MainCamera(), strip]);
        f.T.Step();
        var last = strip.Child(7);
        f.T.Step();
        // The first piece began at -10, so the last goes one width before it, to -14, and shares
        // the 0.2 scrolled so far.
        Assert.Equal(-10f - 4f + 0.2f, last.Position.X, 3);
    }
}
