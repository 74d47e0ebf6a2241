/*
 * Each call to Act makes at most one gesture, trying a coin first, then serving, then the cloud.
 * The helpers return true once they have used the finger, so the short-circuit keeps the later
 * ones from acting in the same call. Nothing is remembered between calls; the next move is read
 * afresh from the scene.
 */
using Wobbletown.Games.Learning.SortByNumberRestaurant;

namespace Wobbletown.Players;

/// <summary>
/// Taps the cloud that counts the guests, gives each guest the item at its seat, rubs each
/// guest's crumbs with its napkin, and taps the coins into the jar.
/// </summary>
public sealed class SortByNumberRestaurantPlayer : Player
{
    /// <summary>How far the napkin rubs to and fro over the crumbs, in world units.</summary>
    private const float Rub = 0.3f;

    public override string Scene => SceneManagerSortByNumberResturent.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        if (scene.FindAll<SceneManagerSortByNumberResturent>().FirstOrDefault() is not { } game)
            return false;
        return TapCoin(run, scene) || Serve(run, scene) || TapCloud(run, game);
    }

    private static bool TapCloud(AppRun run, SceneManagerSortByNumberResturent game)
    {
        // The clouds must be at rest and down at their shown height; the 0.01 allows for rounding
        // in the position.
        if (
            Tweens.IsTweening(game.clouds)
            || game.clouds.Position.Y > SortByNumberRestaurantScene.Spots.CloudsShownY + 0.01f
        )
            return false;
        // A cloud's number is its count of child nodes: with three animals entered, the cloud with
        // three children is tapped.
        foreach (var cloud in game.clouds.Children)
            if (
                Touchable(cloud)
                && cloud.Children.Count == game.noOfAnimalEntered
                && !Tweens.IsTweening(cloud)
            )
            {
                run.Finger.Tap(OnScreen(cloud));
                return true;
            }
        return false;
    }

    private static bool Serve(AppRun run, Scene scene)
    {
        var guests = scene.FindAll<DropSortByNumber>();
        foreach (var item in scene.FindAll<DragSortByNumber>())
        {
            if (!Touchable(item.Node) || item.isMoving || item.isDropped || Tweens.IsTweening(item.Node))
                continue;
            // Item and seat are paired by serial number. A guest still tweening gives no match, so
            // its item waits for a later call.
            var guest = guests.Find(g => g.serialN0 == item.serialNo && !Tweens.IsTweening(g.Node));
            if (guest is null)
                continue;
            if (item.Node.Name != DragSortByNumber.NapkinName)
            {
                run.Finger.Drag(
                    [OnScreen(item.Node), Finger.ToScreen(guest.Node.Get<Collider>()!.bounds.Center)],
                    0.5f
                );
                return true;
            }
            // The napkin is of use only while this guest's crumbs are showing; until then the loop
            // goes on to the next item.
            if (guest.foodCramp is not { ActiveInHierarchy: true } crumbs)
                continue;
            // With crumbs at x = 2 the napkin goes to 2, then 2.3, 1.7 and back to 2, crossing
            // them on both sides before the drag ends.
            var at = crumbs.Position2D;
            run.Finger.DragWorld(
                [item.Node.Position2D, at, at + new Vector2(Rub, 0), at - new Vector2(Rub, 0), at],
                1f
            );
            return true;
        }
        return false;
    }

    private static bool TapCoin(AppRun run, Scene scene)
    {
        foreach (var coin in scene.FindAll<CoinMoveSortByNumber>())
            if (Touchable(coin.Node) && !Tweens.IsTweening(coin.Node))
            {
                run.Finger.Tap(OnScreen(coin.Node));
                return true;
            }
        return false;
    }
}
