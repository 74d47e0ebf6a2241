using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Kit.Tests;

public class PieceAmbientTests
{
    /// <summary>A backdrop of a few moving things; the poses after a span of play.</summary>
    private static List<(Vector3 Position, float Rotation)> Run(int seed, float seconds)
    {
        using var test = new TestRuntime(seed);
        Node[] things =
        [
            new("boat") { LocalPosition = new Vector3(1, -2, 0), Components = { new Bob() } },
            new("balloon")
            {
                Components =
                {
                    new Bob { height = 0.3f, period = 1.7f },
                },
            },
            new("plant") { Components = { new Sway() } },
            new("cloud") { LocalPosition = new Vector3(3, 3, 0), Components = { new Drift() } },
        ];
        test.Load("backdrop", () => things);
        test.Seconds(seconds);
        test.AssertClean();
        return [.. things.Select(t => (t.LocalPosition, t.LocalRotation))];
    }

    [Fact]
    public void OneSeedGivesTheSameMotionAndAnotherSeedDiffers()
    {
        Assert.Equal(Run(7, 5f), Run(7, 5f));
        Assert.NotEqual(Run(7, 5f), Run(8, 5f));
    }

    /// <summary>The lowest and highest of a value over ten seconds of steps, checking each step as it goes.</summary>
    private static (float Low, float High) Swing(TestRuntime test, Func<float> value, Action eachStep)
    {
        float low = float.MaxValue,
            high = float.MinValue;
        for (int i = 0; i < 600; i++)
        {
            test.Step();
            low = MathF.Min(low, value());
            high = MathF.Max(high, value());
            eachStep();
        }
        return (low, high);
    }

    [Fact]
    public void BobAndSwayStayWithinTheirSwingAboutWhereTheNodeIsPut()
    {
        using var test = new TestRuntime(3);
        var boat = new Node("boat")
        {
            LocalPosition = new Vector3(1, -2, 0),
            Components = { new Bob { height = 0.1f } },
        };
        var plant = new Node("plant") { LocalRotation = 10, Components = { new Sway { degrees = 4 } } };
        test.Load("backdrop", () => [boat, plant]);
        var (low, high) = Swing(
            test,
            () => boat.LocalPosition.Y,
            () =>
            {
                Assert.Equal(1, boat.LocalPosition.X);
                Assert.InRange(plant.LocalRotation, 6 - 1e-3f, 14 + 1e-3f);
            }
        );
        Assert.InRange(low, -2.1f - 1e-4f, -2.09f);
        Assert.InRange(high, -1.91f, -1.9f + 1e-4f);

        // A game moves the boat; it goes on bobbing about its new place.
        boat.LocalPosition += new Vector3(0, 3, 0);
        test.Seconds(2f);
        Assert.InRange(boat.LocalPosition.Y, 0.9f - 1e-4f, 1.1f + 1e-4f);
        boat.Get<Bob>()!.Enabled = false;
        Assert.Equal(1f, boat.LocalPosition.Y, 4);
    }

    [Fact]
    public void ABreatheSwellsAboutTheScaleItIsGivenAndRestsThereWhenHidden()
    {
        using var test = new TestRuntime(5);
        var region = new Node("region")
        {
            LocalScale = new Vector3(2, 2, 1),
            Components = { new Breathe { amount = 0.05f } },
        };
        test.Load("page", () => [region]);
        var (low, high) = Swing(
            test,
            () => region.LocalScale.X,
            () => Assert.Equal(region.LocalScale.X, region.LocalScale.Y, 5)
        );
        Assert.InRange(low, 1.9f - 1e-4f, 1.91f);
        Assert.InRange(high, 2.09f, 2.1f + 1e-4f);
        region.Hide();
        Assert.Equal(2f, region.LocalScale.X, 4);
        Assert.Equal(2f, region.LocalScale.Y, 4);
    }

    [Fact]
    public void ADriftComesBackInAtTheOtherSide()
    {
        using var test = new TestRuntime();
        var cloud = new Node("cloud")
        {
            LocalPosition = new Vector3(1.9f, 3, 0),
            Components =
            {
                new Drift
                {
                    speed = 1f,
                    left = -2,
                    right = 2,
                },
            },
        };
        test.Load("sky", () => [cloud]);
        test.Seconds(0.5f);
        Assert.InRange(cloud.LocalPosition.X, -2f, -1.4f);
        Assert.Equal(3, cloud.LocalPosition.Y);
    }
}
