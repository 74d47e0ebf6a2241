namespace Wobbletown.Shell;

/// <summary>
/// The end panel of games that finish in their own scene: it shows the finished game's tile and
/// the next one's, with Replay and Next, each followed by an advert.
/// </summary>
public sealed class EndGame : Behaviour
{
    /// <summary>The tiles this panel can show, in play order, each named after its game's scene.</summary>
    public List<Node> GameTiles = [];

    /// <summary>Entry 0 holds the finished game's tile, entry 1 the next game's.</summary>
    public List<Node> TilPosHoders = [];

    /// <summary>Per tile, the raise in drawing order its copy gets when shown; 0 for none.</summary>
    public List<int> depthList = [];
    public int stepValue = 1;
    public int gameIndex;

    private int Last => GameTiles.Count - 1;

    /// <summary>How far a tile's copy is raised in drawing order, over the board.</summary>
    private const int TileRaise = GameOverBoard.Order + 10;

    protected override void OnStart()
    {
        AdManager.instance?.HideBanner();
        int found = FinishedGame();
        if (found < 0 || TilPosHoders.Count < 2)
            return;
        gameIndex = found;
        Show(gameIndex, TilPosHoders[0], always: false);
        if (gameIndex < Last)
        {
            int next = gameIndex + stepValue;
            // A step past the list's end shows the first tile, as the last tile's Next does.
            Show(next <= Last ? next : 0, TilPosHoders[1], always: false);
        }
        else
            Show(0, TilPosHoders[1], always: true);
    }

    /// <summary>
    /// The tile of the game that has ended: the game whose scene holds the panel, so that a game
    /// opened by itself, not from its picker, shows its pictures too; else the game the shell
    /// loaded last; -1 when neither has a tile here.
    /// </summary>
    private int FinishedGame()
    {
        int own = GameTiles.FindIndex(t => t.Name == Node.Scene?.Name);
        return own >= 0 ? own : GameTiles.FindIndex(t => t.Name == GameManager.instance?.currentSceneName);
    }

    private void Show(int tile, Node holder, bool always)
    {
        var copy = Instantiate(GameTiles[tile], holder);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        copy.Show();
        if (tile >= depthList.Count || (!always && depthList[tile] == 0))
            return;
        if (copy.ChildCount > 0 && copy.Child(0).Get<SortingOrderSet>() is { } order)
            order.incrementOrderValue = depthList[tile];
    }

    public void ReplayButtonClick()
    {
        SoundManager.instance?.StopSfx(SceneManagerMiniGames.WinJingle);
        SoundManager.instance?.PlayButtonSound();
        if (GameTiles.Count > 0)
            GameManager.instance?.LoadScene(GameTiles[gameIndex].Name);
        AdManager.instance?.Showinterstitial();
    }

    public void NextButtonClick()
    {
        SoundManager.instance?.StopSfx(SceneManagerMiniGames.WinJingle);
        SoundManager.instance?.PlayButtonSound();
        if (GameTiles.Count > 0)
            GameManager.instance?.LoadScene(GameTiles[gameIndex >= Last ? 0 : gameIndex + 1].Name);
        AdManager.instance?.Showinterstitial();
    }

    /// <summary>
    /// The panel, hidden, for a game scene whose camera shows <paramref name="halfHeight"/> units
    /// above its centre, with the tiles of <paramref name="picker"/>'s games; the game shows it at its end.
    /// </summary>
    public static Node Panel(string picker, float halfHeight)
    {
        var panel = new EndGame();
        var board = GameOverBoard.Build(halfHeight, panel.ReplayButtonClick, panel.NextButtonClick);
        var templates = new Node("tiles");
        templates.Hide();
        foreach (var game in Catalogue.ForPicker(picker))
        {
            var picture = game.Tile();
            // Every copy is raised over the board, also the first tile shown as the next after the
            // last, which takes its raise from the list whatever it is.
            GameOverBoard.Raise(picture, 0);
            var tile = new Node(game.SceneName)
            {
                Children =
                {
                    new Node("picture")
                    {
                        Components = { new SortingOrderSet { incrementOrderValue = TileRaise } },
                        Children = { picture },
                    },
                },
            };
            templates.Children.Add(tile);
            panel.GameTiles.Add(tile);
            panel.depthList.Add(TileRaise);
        }
        foreach (
            var (name, at) in new[] { ("left", GameOverBoard.LeftTile), ("right", GameOverBoard.RightTile) }
        )
        {
            var holder = new Node(name)
            {
                LocalPosition = new(at, 0),
                LocalScale = new(GameOverBoard.TileScale, GameOverBoard.TileScale, 1),
            };
            board.Children.Add(holder);
            panel.TilPosHoders.Add(holder);
        }
        board.Children.Add(templates);
        board.Components.Add(panel);
        return board;
    }
}
