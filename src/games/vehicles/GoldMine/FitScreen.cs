namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>Puts the mine's three walls one unit outside the view's left, right and bottom edges, round a camera at the origin.</summary>
public sealed class FitScreen : Behaviour
{
    public Node? left,
        right,
        down;
    public float width,
        height;
    public Vector3 worldpos;

    protected override void OnStart()
    {
        width = Screen.width;
        height = Screen.height;
        var camera = Camera.main!;
        worldpos = camera.ScreenToWorldPoint(new Vector3(width, height, 0)) - camera.Node.Position;
        if (left is not null)
            left.LocalPosition = new(-1 - worldpos.X, 0, 0);
        if (right is not null)
            right.LocalPosition = new(worldpos.X + 1, 0, 0);
        if (down is not null)
            down.LocalPosition = new(0, -1 - worldpos.Y, 0);
    }
}
