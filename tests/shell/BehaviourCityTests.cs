/*
 * Checks the city's height-to-depth mapping, its static flags and the test for a renderer being in
 * a camera's view. The flags live in static members rather than in a scene, which is how they
 * survive a second load and why the test that sets them must also clear them.
 */
namespace Wobbletown.Shell.Tests;

public class BehaviourCityTests
{
    [Theory]
    [InlineData(-14f, -2f)]
    [InlineData(32f, 0f)]
    [InlineData(9f, -1f)]
    [InlineData(78f, 2f)]
    public void A_city_item_gets_its_depth_from_its_height(float height, float depth) =>
        Assert.Equal(depth, ConstantCityGame.Map(height), 5);

    [Fact]
    public void The_city_flags_outlive_a_scene_change()
    {
        using var f = new ShellFixture();
        try
        {
            f.T.Load("city", () => [new Node("street")]);
            ConstantCityGame.CameraDragLock = ConstantCityGame.CAMERADRAGLOCK.FULL;
            ConstantCityGame.PENCOLOR = new Color32(0, 0, 255, 255);
            f.T.Load("maker", () => [new Node("mirror")]);
            f.T.Step();
            Assert.Equal(ConstantCityGame.CAMERADRAGLOCK.FULL, ConstantCityGame.CameraDragLock);
            Assert.Equal(new Color32(0, 0, 255, 255), ConstantCityGame.PENCOLOR);
        }
        finally
        {
            // Static values would leak into later tests in the same process, so they are reset
            // even when an assertion throws.
            ConstantCityGame.ResetStatics();
        }
    }

    [Fact]
    public void A_piece_is_visible_while_any_part_of_it_is_in_the_view()
    {
        using var f = new ShellFixture();
        var sprite = new SpriteRenderer { sprite = BehaviourFixtures.Square("cloud") };
        var cloud = new Node("cloud") { Components = { sprite } };
        var camera = BehaviourFixtures.MainCamera(5f);
        f.T.Load("sky", () => [camera, cloud]);
        var view = camera.Get<Camera>()!;
        // The view reaches 8.89 units to the right; the cloud is one unit wide.
        foreach (var (x, seen) in new[] { (0f, true), (9.3f, true), (9.5f, false), (-9.5f, false) })
        {
            // At 9.3 the cloud's left edge is at 8.8, still inside 8.89; at 9.5 it is at 9.0,
            // outside.
            cloud.Position = new(x, 0, 0);
            Assert.Equal(seen, RendererExtensions.IsVisibleFrom(sprite, view));
        }
    }
}
