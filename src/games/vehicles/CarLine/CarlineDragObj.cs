namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>
/// A thing the car hands out: it pulses until the child takes it, follows the finger, and is
/// given to the first receiver under it that still waits, whichever that is; anywhere else it
/// glides home and pulses again.
/// </summary>
public sealed class CarlineDragObj : Behaviour
{
    public Vector3 defaultPOs;
    public Vector3 mousePos;
    public Vector3 offset;
    public Collider? collDer;

    /// <summary>How far the held thing's pictures rise over the street.</summary>
    public const int HeldLift = 500;

    /// <summary>The held scale, the glide home, and the share of the thing's scale that the drop looks under.</summary>
    public const float HeldScale = 1.2f,
        HomeTime = 0.5f,
        DropBox = 0.2f;

    private bool held;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked || held)
            return;
        Log.Info("down");
        held = true;
        SceneMangerCarLineGame.instence?.tutorial_hand2?.Hide();
        if (collDer is not null)
            collDer.enabled = false;
        offset = Node.Position - Finger();
        Lift(HeldLift);
        Tweens.Kill(Node);
        Node.LocalScale = new Vector3(HeldScale, HeldScale, 1);
        mousePos = Node.Position;
    }

    protected override void OnPointerDrag()
    {
        if (!held)
            return;
        var at = Finger() + offset;
        mousePos = at with { Z = 0 };
        Node.Position = mousePos;
    }

    protected override void OnPointerUp()
    {
        if (!held)
            return;
        held = false;
        var size = new Vector2(Node.LocalScale.X * DropBox, Node.LocalScale.Y * DropBox);
        var receiver = Physics
            .OverlapBoxAll(new Vector2(mousePos.X, mousePos.Y), size, 0)
            .Select(c => c.Node.Get<CarlineDropObj>())
            .FirstOrDefault(r => r is { is_drop: false });
        if (receiver is not null && SceneMangerCarLineGame.instence is { } game)
        {
            Log.Info("match");
            receiver.MatchComplete();
            game.Spwan_Collectable();
            game.Collision_with_obstacle(receiver.Node);
            Destroy(Node);
            return;
        }
        Log.Info("not match");
        Node.MoveTo(defaultPOs, HomeTime)
            .OnComplete(() =>
            {
                Lift(-HeldLift);
                if (collDer is not null)
                    collDer.enabled = true;
                SceneMangerCarLineGame.ScaleUpDown(Node);
            });
    }

    private void Lift(int by)
    {
        foreach (var r in Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingOrder += by;
    }

    private static Vector3 Finger()
    {
        if (Camera.main is not { } camera)
            return Vector3.Zero;
        return camera.ScreenToWorldPoint(Input.mousePosition) with { Z = 0 };
    }
}
