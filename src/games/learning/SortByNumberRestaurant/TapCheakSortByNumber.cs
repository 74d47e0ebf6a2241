/*
 * Judges a tap on a cloud by comparing its child count with the scene manager's guest count: a
 * match passes the cloud to the manager, a mismatch shakes it and leaves it open to another try.
 */
namespace Wobbletown.Games.Learning.SortByNumberRestaurant;

/// <summary>A thought cloud: the right one holds as many pictures as there are guests.</summary>
public sealed class TapCheakSortByNumber : Behaviour
{
    private const float ShakeReach = 0.5f,
        ShakeStep = 0.05f;

    public int bubbleNo;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked)
            return;
        var game = SceneManagerSortByNumberResturent.instance;
        if (game == null)
            return;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        var collider = Node.Get<BoxCollider>()!;
        // Off until the shake ends, so a second tap can't start another from a shifted position; a
        // right answer leaves it off here.
        collider.enabled = false;
        // Counts all direct children, so adding a decorative child would change the answer.
        if (Node.Children.Count == game.noOfAnimalEntered)
        {
            GameManager.Sparkle(Node.Position);
            game.handTab.Hide();
            game.ServeThoughtItems(bubbleNo, Node);
            return;
        }
        SoundManager.instance?.PlayWrong();
        // Each leg starts from where the last ended, so the offsets must cancel: from x = 2 it
        // goes to 2.5, 1.5, then 2.
        Node.MoveX(Node.Position.X + ShakeReach, ShakeStep)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
                Node.MoveX(Node.Position.X - 2 * ShakeReach, ShakeStep)
                    .SetEase(Ease.Linear)
                    .OnComplete(() =>
                        Node.MoveX(Node.Position.X + ShakeReach, ShakeStep)
                            .SetEase(Ease.Linear)
                            .OnComplete(() => collider.enabled = true)
                    )
            );
    }
}
