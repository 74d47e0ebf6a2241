/*
 * Steps small scenes frame by frame to check the spinners and the falling decorations. The
 * managers are created before a scene is loaded, and the lock on the screen is set through the
 * game manager they return. Expected angles follow from speed times frames, so they depend on the
 * number of steps and not on seconds.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class BonusSpinnerTests
{
    [Fact]
    public void A_spinner_stands_still_while_the_screen_is_locked_and_turns_continuously_per_frame_once_free()
    {
        using var f = new ShellFixture();
        var game = f.Managers();
        var spinner = new RotateObject { speed = 3f };
        f.T.Load("spin", () => [new Node("spinner") { Components = { spinner } }]);
        game.disableClickOnScreen = true;
        f.T.Step(10);
        Assert.Equal(0f, spinner.Node.Rotation, 3);
        game.disableClickOnScreen = false;
        f.T.Step(10);
        // Ten free frames at 3 degrees make 30; had the ten locked frames counted, it would be 60.
        Assert.Equal(30f, spinner.Node.Rotation, 3);
    }

    [Fact]
    public void A_tap_turns_a_one_turn_spinner_once_round_and_only_a_tap_on_its_own_collider()
    {
        using var f = new ShellFixture();
        f.Managers();
        var spinner = new RotateObject { speed = 6f, singleRotate = true };
        f.T.Load(
            "spin",
            () =>
                [
                    new Node("camera")
                    {
                        // The finger taps at world points, so the scene brings a main camera to
                        // see them through.
                        Tag = "MainCamera",
                        LocalPosition = new(0, 0, -10),
                        Components = { new Camera() },
                    },
                    new Node("spinner") { Components = { new CircleCollider(1f), spinner } },
                ]
        );
        f.T.Step();
        var finger = new Finger(f.T);
        finger.TapWorld(new(4f, 0));
        f.T.Step(5);
        Assert.Equal(0f, spinner.Node.Rotation, 3);
        finger.TapWorld(Vector2.Zero);
        // Twenty frames at 6 degrees are about 120, the middle of the turn. The 60 after them pass
        // the full 360 with room to spare.
        f.T.Step(20);
        Assert.NotEqual(0f, spinner.Node.Rotation, 3);
        // 360 degrees at 6 a frame: the turn ends where it began.
        f.T.Step(60);
        float rest = spinner.Node.Rotation;
        f.T.Step(10);
        Assert.Equal(rest, spinner.Node.Rotation, 3);
        // IEEERemainder gives the distance to the nearest multiple of 360, so 359.8 and 0.2 both
        // pass.
        Assert.True(MathF.Abs(MathF.IEEERemainder(rest, 360f)) < 0.5f, $"stopped at {rest}");
    }

    [Fact]
    public void Falling_decorations_wait_for_a_start_and_each_start_runs_a_spawner_of_its_own()
    {
        using var f = new ShellFixture();
        f.Managers();
        var leaf = new Node("leaf")
        {
            Components =
            {
                new SpriteRenderer(),
                new MoveObject { isMoving = true },
                new RotateObject(),
            },
        };
        var falling = new FallingObjects
        {
            objectPrefab = leaf,
            delaySpeed = 1f,
            startPositionY = 6,
            endPositionY = -6,
            maxLeft = -3,
            maxRight = 3,
        };
        f.T.Load("fall", () => [new Node("spawner") { Components = { falling } }]);
        f.T.Seconds(2f);
        Assert.Equal(0, falling.Node.ChildCount);
        falling.LetStart();
        falling.LetStart();
        f.T.Seconds(2.5f);
        // Two spawners at one leaf a second have made three each after 2.5 seconds.
        Assert.Equal(6, falling.Node.ChildCount);
        var first = falling.Node.Child(0);
        Assert.Equal(25, first.Get<SpriteRenderer>()!.sortingOrder);
        Assert.InRange(first.Get<MoveObject>()!.speed, 2f, 4.5f);
        Assert.True(first.Position.Y < 6f);
        // One stop must end both spawners, or the count would grow in the next three seconds.
        falling.StopFalling();
        f.T.Seconds(3f);
        Assert.Equal(6, falling.Node.ChildCount);
    }
}
