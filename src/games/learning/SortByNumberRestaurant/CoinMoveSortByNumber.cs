/*
 * Flies a tapped coin into the jar in two chained tweens and counts it only once it lands. The tap
 * switches off the collider and starts the flight, whose end starts the drop, whose end calls
 * InTheJar. The tally lives on the scene manager, shared by the coins.
 */
namespace Wobbletown.Games.Learning.SortByNumberRestaurant;

/// <summary>A guest's coin on the table: tapped, it flies into the chef's jar.</summary>
public sealed class CoinMoveSortByNumber : Behaviour
{
    private const float ShrinkBy = 2.4f,
        FlyTime = 1f,
        AboveJar = 2f,
        DropTime = 0.3f,
        JarSpread = 0.3f;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked)
            return;
        var game = SceneManagerSortByNumberResturent.instance;
        if (game == null)
            return;
        game.handStatus2 = false;
        GameManager.Sparkle(Node.Position);
        game.handTab.Hide();
        // Without its collider the coin takes no second tap in flight, which would count it twice.
        Node.Get<BoxCollider>()!.enabled = false;
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.CoinPickedUp);
        // The coin may still be falling onto the table: the flight takes over from the fall.
        Tweens.Kill(Node);
        var jar = game.jar.Position;
        // Divides the current scale, so 1 shrinks to about 0.42 just as the flight ends.
        Node.ScaleTo(Node.LocalScale / ShrinkBy, FlyTime);
        Node.MoveTo(new Vector3(jar.X + Rand.Range(-JarSpread, JarSpread), jar.Y + AboveJar, 0), FlyTime)
            .OnComplete(() =>
                Node.MoveY(jar.Y - Rand.Range(0.1f, 0.4f), DropTime).OnComplete(() => InTheJar(game))
            );
    }

    private static void InTheJar(SceneManagerSortByNumberResturent game)
    {
        game.monkey.Child(0).Get<Animator>()?.Play("chef_got-money");
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.CoinLands);
        game.coinCount++;
        // With three guests entered, the third coin to land sends them off.
        if (game.coinCount == game.noOfAnimalEntered)
            game.RemoveAllAnimal();
    }
}
