namespace Wobbletown.Games.Learning.Mazes;

/// <summary>The ladybug: a press on it lets the finger draw its way; the release sends it walking.</summary>
public sealed class MazesPlayerOnTap : Behaviour
{
    public Collider? playerCollider;

    protected override void OnCreate() => playerCollider = Node.Get<Collider>();

    protected override void OnPointerDown()
    {
        if (!GameManager.ScreenLocked)
            MazesPathDrow.instance?.PressPlayer();
    }

    protected override void OnPointerUp()
    {
        if (GameManager.ScreenLocked || MazesPathDrow.instance is not { } game)
            return;
        game.canDrowLine = false;
        if (playerCollider != null)
            playerCollider.enabled = false;
        game.MovePlayer(playerCollider);
    }
}
