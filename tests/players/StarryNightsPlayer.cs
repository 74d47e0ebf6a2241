/*
 * Taps the first touchable star that lies within the screen, one per call at most.
 */
using Wobbletown.Games.Learning.StarryNights;

namespace Wobbletown.Players;

/// <summary>Taps the star that shines next, once the sky has stopped moving.</summary>
public sealed class StarryNightsPlayer : Player
{
    public override string Scene => SceneManagerStarryNight.SceneName;

    public override bool Act(AppRun run)
    {
        // While the camera tweens, a star's place on the screen changes, so a tap could miss it.
        if (Camera.main is not { } camera || Tweens.IsTweening(camera.Node))
            return false;
        foreach (var star in Scenes.Active!.FindAll<StarryNightTapOnStar>())
        {
            if (!Touchable(star.Node) || !InView(OnScreen(star.Node)))
                continue;
            run.Finger.Tap(OnScreen(star.Node));
            return true;
        }
        return false;
    }

    /// <summary>
    /// The bounds are exclusive: a star at x = 0 or x = 1920 counts as out of view.
    /// </summary>
    private static bool InView(Vector2 screen) => screen.X is > 0 and < 1920 && screen.Y is > 0 and < 1080;
}
