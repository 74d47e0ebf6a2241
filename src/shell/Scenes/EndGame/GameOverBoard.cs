namespace Wobbletown.Shell;

/// <summary>
/// The game-over board: the kit's end board (a dimmed screen that takes every press, a board
/// with stars), the finished game's picture on the left and the next one's on the right, Replay
/// under the first and Next under the second. Its node measures in the interface's pixels, 720 to the screen's
/// height, so that a game's tile stands at scale 110 and 440 pixels from its neighbour.
/// </summary>
public static class GameOverBoard
{
    /// <summary>World units to one interface pixel on a shell screen.</summary>
    public const float CanvasUnit = Stage.HalfHeight * 2 / 720f;

    public const float TileScale = 110f;
    public static readonly Vector2 LeftTile = new(-220, 50),
        RightTile = new(220, 50);
    private static readonly Vector2 ReplayAt = new(-220, -186),
        NextAt = new(220, -186);

    /// <summary>The buttons' size against the kit's, sized to stay on the board's face.</summary>
    private const float ButtonScale = 1.15f;

    public const int Order = 1000;

    /// <summary>The board, hidden, for a screen of <paramref name="halfHeight"/>; the tiles are added under it.</summary>
    public static Node Build(float halfHeight, Action replay, Action next)
    {
        float k = halfHeight / Stage.HalfHeight;
        var board = new Node("gameOverPanel")
        {
            LocalScale = new(CanvasUnit * k, CanvasUnit * k, 1),
            Children =
            {
                World(EndBoard.Frame(Order), Vector2.Zero),
                TileShadow("shadowLeft", LeftTile),
                TileShadow("shadowRight", RightTile),
                World(
                    Stage.Button(
                        "ReplayButton",
                        Pictogram.Replay,
                        Stage.Orange,
                        Vector2.Zero,
                        replay,
                        ButtonScale,
                        Order + 40
                    ),
                    ReplayAt
                ),
                World(
                    Stage.Button(
                        "NextButton",
                        Pictogram.Next,
                        Stage.Green,
                        Vector2.Zero,
                        next,
                        ButtonScale,
                        Order + 40
                    ),
                    NextAt
                ),
            },
        };
        board.Hide();
        return board;
    }

    /// <summary>Places a node drawn in world units at a point given in interface pixels.</summary>
    private static Node World(Node node, Vector2 at)
    {
        node.LocalPosition = new(at, 0);
        node.LocalScale *= 1f / CanvasUnit;
        return node;
    }

    private static Node TileShadow(string name, Vector2 tile) =>
        World(
            Stage.Picture(name, Art.Group(Stage.PanelArt + "shadow"), Vector2.Zero, Order, 1.9f, "UI"),
            tile + new Vector2(0, -160)
        );

    /// <summary>
    /// A copy of a game's tile at one of the board's places: on the interface layer, drawn over
    /// the board; or null, logged, when the catalogue has no picture of that name in that picker.
    /// </summary>
    public static Node? AddTile(Node board, string picker, string sceneName, Vector2 at)
    {
        if (Picture(picker, sceneName) is not { } template)
            return null;
        var picture = Instantiate(template, board);
        picture.LocalPosition = new(at, 0);
        picture.LocalScale = new(TileScale, TileScale, 1);
        Raise(picture, Order + 10);
        return picture;
    }

    /// <summary>The picture of a game of a picker, as the catalogue draws it; null, logged, when there is none.</summary>
    public static Node? Picture(string picker, string sceneName)
    {
        if (Catalogue.Find(sceneName) is not { } game || game.Picker != picker)
        {
            Log.Warning($"No game picture \"{picker}/{sceneName}\"");
            return null;
        }
        var node = game.Tile();
        node.Name = sceneName;
        return node;
    }

    /// <summary>Puts a tree on the interface layer, raised by <paramref name="by"/>.</summary>
    public static void Raise(Node tree, int by)
    {
        foreach (var r in tree.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingLayerName = "UI";
        QuibcommomModule.Quibfunction.SpriteOderInLayerUpDown(tree, by);
    }
}
