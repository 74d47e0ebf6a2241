namespace Wobbletown.Games.Colouring;

/// <summary>
/// A pad's page menu, which starts the pad: its music, its place in the play order, the ads where
/// the pad has them, the screen view, the page downloader; then a tile for every built-in page,
/// one for every page stored at earlier visits, and one for every page that arrives while the
/// menu is shown. Tiles are named "0", "1", ... in the order they are made. A stored page's tile
/// holds a thumbnail; its click reads the file whole.
/// </summary>
public abstract class PageMenu : Behaviour
{
    /// <summary>The built-in pages, in menu order; their count is the server's first page number less one.</summary>
    public List<Sprite> allSprite = [];

    /// <summary>The tile template: a button carrying the pad's tile, its picture on child 0.</summary>
    public Node? level;

    /// <summary>Where the tiles go; its layout places them.</summary>
    public Node? levelParent;

    /// <summary>The name of the next tile.</summary>
    public int count;

    /// <summary>How many stored pages the start made tiles of.</summary>
    public int loadImage;

    /// <summary>The texels a thumbnail may have across and up: the tile's picture at its size on the screen.</summary>
    public int thumbnailWidth = 300,
        thumbnailHeight = 240;

    /// <summary>What a tile shows for a stored file that is no page.</summary>
    public Sprite? placeholder;

    protected abstract PageDownloader? Downloader { get; }

    protected abstract int Music { get; }

    /// <summary>Whether the pad shows the banner and an interstitial as it opens.</summary>
    protected virtual bool Adverts => true;

    protected override void OnStart()
    {
        SoundManager.instance?.PlayBackgroundMusic(Music, true);
        GameScene.GetSceneNumber();
        if (Adverts && AdManager.instance is { } ads)
        {
            ads.ShowBanner();
            ads.Showinterstitial();
            ads.RequestInterstitial();
        }
        LogScreenView();
        Downloader?.DownloadText();
        LoadLevel();
        LoadDownloadedLevel();
    }

    /// <summary>The screen view of the pad, by the active scene's name.</summary>
    protected virtual void LogScreenView() => FirebaseManager.LogScreenView(Scenes.ActiveName);

    public void LoadLevel()
    {
        foreach (var page in allSprite)
            NewTile().image!.sprite = page;
    }

    public void LoadDownloadedLevel()
    {
        if (
            Downloader is not { } downloader
            || PageFolder.PathOf(downloader.DownloadedImageFolder) is not { } folder
        )
            return;
        var files = PageFolder.List(folder);
        Log.Info($"{files.Count} stored pages");
        if (loadImage >= files.Count)
            return;
        loadImage = files.Count;
        // One page at a time: only one whole picture is held while its thumbnail is made.
        foreach (var file in files)
            LoadImage(folder + "/" + file);
    }

    /// <summary>A tile for a stored page: its thumbnail, or the placeholder for a file that is no page.</summary>
    public void LoadImage(string path)
    {
        var tile = NewTile();
        var thumbnail = PageImages.Thumbnail(path, thumbnailWidth, thumbnailHeight);
        tile.image!.sprite = thumbnail ?? placeholder;
        tile.pagePath = thumbnail is null ? null : path;
        tile.opens = thumbnail is not null;
    }

    public void OnDownload(string path) => LoadImage(path);

    private PageTile NewTile()
    {
        var node = Instantiate(level!, levelParent);
        node.Name = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        node.Show();
        count++;
        return node.Get<PageTile>()!;
    }
}
