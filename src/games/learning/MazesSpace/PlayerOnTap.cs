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

    private static bool Locked => GameManager.instance is not { disableClickOnScreen: false };

    protected override void OnPointerDown()
    {
        if (!Locked)
            PathDrow.instance?.BeginRoute(this);
    }

    protected override void OnPointerDrag()
    {
        if (!Locked)
            PathDrow.instance?.ExtendRoute(this);
    }

    protected override void OnPointerUp()
    {
        if (!Locked)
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
