/*
 * Drives MoveObject frame by frame on bare nodes and looks at where it stands and whether it still
 * moves. One test follows a counted loop to its end and restarts it; the other covers a single
 * trip and a speed of zero.
 */
namespace Wobbletown.Shell.Tests;

public class MoveObjectTests
{
    [Fact]
    public void A_counted_loop_makes_its_trips_and_stops_at_the_start_and_starts_again_on_request()
    {
        using var f = new ShellFixture();
        var mover = new MoveObject
        {
            newPosition = new Vector3(1, 0, 0),
            speed = 6,
            loop = true,
            loopCount = 2,
            isMoving = true,
        };
        f.T.Load("s", () => [new Node("m") { Components = { mover } }]);
        int arrivalsAtFarEnd = 0;
        bool wasFar = false;
        // At 6 units a second a frame covers 0.1, so two round trips of length 1 take about 40
        // frames; 300 only bounds a loop that fails to stop.
        for (int i = 0; i < 300 && mover.isMoving; i++)
        {
            f.T.Step();
            bool far = Vector3.DistanceSquared(mover.Node.Position, mover.newPosition) < 1e-10f;
            // Counts the frame of arrival, not the frames spent there.
            if (far && !wasFar)
                arrivalsAtFarEnd++;
            wasFar = far;
        }
        Assert.False(mover.isMoving);
        Assert.Equal(2, arrivalsAtFarEnd);
        // The step after the last turn is still taken in the frame of the turn.
        Assert.InRange(mover.Node.Position.X, 0f, 6f / 60f + 1e-5f);
        mover.StartAgain();
        Assert.Equal(2, mover.loopCount);
        f.T.Step(5);
        Assert.True(mover.Node.Position.X > 0);
    }

    [Fact]
    public void A_plain_mover_lands_exactly_and_one_with_speed_zero_never_arrives()
    {
        using var f = new ShellFixture();
        var a = new MoveObject
        {
            newPosition = new Vector3(0.95f, 0, 0),
            speed = 20,
            isMoving = true,
        };
        var b = new MoveObject
        {
            newPosition = new Vector3(3, 0, 0),
            speed = 0,
            isMoving = true,
        };
        f.T.Load("s", () => [new Node("a") { Components = { a } }, new Node("b") { Components = { b } }]);
        f.T.Step(10);
        // A frame covers a third of a unit, so the third would reach 1.0; the mover must be held
        // at 0.95.
        Assert.Equal(new Vector3(0.95f, 0, 0), a.Node.Position);
        Assert.False(a.isMoving);
        Assert.True(b.isMoving);
    }
}
