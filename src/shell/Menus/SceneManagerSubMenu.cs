namespace Wobbletown.Shell;

/// <summary>
/// A game picker: a scrolling grid of tiles, one a game, each named after its game's scene.
/// At its start it rebuilds the play order from the grid, row by row across the columns, and
/// remembers itself as the picker the game-over pictures and the back buttons return to.
/// </summary>
public sealed class SceneManagerSubMenu : Behaviour
{
    public static SceneManagerSubMenu? instance;

    /// <summary>The grid: its children are the columns; a column's children are its cells, top to bottom; a cell's first child is the tile.</summary>
    public Node? content;
    public int maxchildCount;
    public AudioClip? bgClip;

    protected override void OnStart()
    {
        Only.Keep(ref instance, this);
        if (bgClip is not null)
            SoundManager.instance?.PlayBackgroundMusic(bgClip, true);
        AdManager.instance?.RequestInterstitial();
        if (GameManager.instance is { } game)
        {
            game.disableClickOnScreen = game.disableClickOnUI = false;
            game.selectedSubmenuName = Scenes.ActiveName;
            if (content is not null)
                game.allSceneNames = PlayOrder(content, out maxchildCount);
        }
        Input.multiTouchEnabled = false;
        FirebaseManager.instance?.LogEventSceneName();
    }

    protected override void OnDestroy() => Only.Release(ref instance, this);

    /// <summary>The tiles' names row by row, left to right across the columns; a short column is skipped in the rows it lacks.</summary>
    public static List<string> PlayOrder(Node grid, out int rows)
    {
        rows = 0;
        foreach (var column in grid.Children)
            rows = Math.Max(rows, column.ChildCount);
        var order = new List<string>();
        for (int r = 0; r < rows; r++)
            foreach (var column in grid.Children)
                if (column.ChildCount > r)
                    order.Add(column.Child(r).Child(0).Name);
        return order;
    }

    public void SubMenuClick(string sceneName)
    {
        if (GameManager.instance is not { } game || game.disableClickOnUI)
            return;
        game.LoadScene(sceneName);
    }

    /// <summary>The back key of a keyboard goes back, as the back button does.</summary>
    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            BackButtonClick();
    }

    public void BackButtonClick()
    {
        if (GameManager.instance is not { } game || game.disableClickOnUI)
            return;
        SoundManager.instance?.PlayButtonSound();
        game.LoadScene(SplashManager.TitleScene);
    }
}
