namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>The rocket: a press on it draws a route, and what it meets on the way decides the flight.</summary>
public sealed class PlayerOnTap : Behaviour
{
    public Collider? playerCollider;

    /// <summary>Where the level's black hole stands, which the rocket is pulled into.</summary>
    public Node? blackHole;
    public Vector2 playerStartPose;
    public Vector2 playerDefaultScale;
    public int counter;
    public bool isDown;

    protected override void OnStart()
    {
        playerStartPose = Node.Position2D;
        playerDefaultScale = new(Node.LocalScale.X, Node.LocalScale.Y);
        playerCollider = Node.Get<Collider>();
        if (PathDrow.instance is { } game)
            game.player = Node;
    }

    protected override void OnPointerDown()
    {
        if (!GameManager.ScreenLocked)
            PathDrow.instance?.BeginRoute(this);
    }

    protected override void OnPointerDrag()
    {
        if (!GameManager.ScreenLocked)
            PathDrow.instance?.ExtendRoute(this);
    }

    protected override void OnPointerUp()
    {
        if (!GameManager.ScreenLocked)
            PathDrow.instance?.EndRoute(this);
        isDown = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name.Contains("star", StringComparison.Ordinal))
            PathDrow.instance?.CollectStar(other);
    }

    protected override void OnCollisionEnter(Collision collision) =>
        PathDrow.instance?.Bump(collision.collider);
}
