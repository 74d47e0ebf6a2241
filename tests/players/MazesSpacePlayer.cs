using Wobbletown.Games.Learning.MazesSpace;

namespace Wobbletown.Players;

/// <summary>
/// Draws a route from the rocket to the earth round everything in the way, and presses Next
/// when a level is won, so that each play is the next maze.
/// </summary>
public sealed class MazesSpacePlayer : Player
{
    /// <summary>How wide a berth the route gives what it passes, beyond the rocket's own reach.</summary>
    private const float Berth = 0.3f;

    public override string Scene => PathDrow.SceneName;

    public override bool Act(AppRun run)
    {
        if (Scenes.Active?.FindAll<PathDrow>().FirstOrDefault() is not { } game)
            return false;
        if (!game.disableButtonClick && game.buttons is { } buttons)
        {
            run.Finger.TapWorld(buttons.Child(0).Position2D);
            return true;
        }
        if (
            !game.canTapOnPlayer
            || game.isEarthReached
            || game.player?.Get<PlayerOnTap>() is not { } rocket
            || !Touchable(rocket.Node)
            || Camera.main is not { } camera
            || Tweens.IsTweening(camera.Node)
        )
            return false;
        var level = game.levelInstantiated!;
        var earth = level.Children.First(c => c.Name == "earth");
        var route = RoutePlanner.Route(
            rocket.Node.Position2D,
            earth.Position2D,
            Blockers(level, rocket),
            rocket.playerCollider!.bounds.Size.X / 2 + Berth
        );
        if (route is null)
            return false;
        run.Finger.DragWorld(route, 1.2f);
        return true;
    }

    /// <summary>Everything solid but the earth and the rocket itself.</summary>
    private static List<(Vector2 At, float Radius)> Blockers(Node level, PlayerOnTap rocket) =>
        [
            .. level
                .GetAllInChildren<CircleCollider>()
                .Where(c => c.IsLive && !c.isTrigger && c.Node != rocket.Node && c.Node.Name != "earth")
                .Select(c => (c.bounds.Center, c.bounds.Size.X / 2)),
        ];
}
