using SkiaSharp;
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Common;

namespace Wobbletown.Games.Tests.Colouring;

/// <summary>
/// A pad's page menu in a scene of its own, with a stand-in pad that records the pages it is
/// asked to open, against the loopback server (or no host at all). The data folder outlives each
/// visit, as the device's does, so a second visit finds what the first one stored.
/// </summary>
public sealed class PageMenuFixture : IDisposable
{
    public const string Scene = "PagesFixture";

    /// <summary>The normal pad's built-in pages.</summary>
    public const int BuiltIn = 12;

    public readonly DownloadServer Server = new();
    public readonly string DataFolder = Directory.CreateTempSubdirectory("wobbletown-pages-").FullName;
    public AppRun? Run;
    public int BlankSheets;

    private static readonly Texture2D BuiltInTexture = new(PageImages.MaxWidth, PageImages.MaxHeight);

    public static readonly Sprite[] BuiltInPages = [.. Enumerable.Range(0, BuiltIn).Select(BuiltInPage)];

    /// <summary>A pad's own classes, folders and sheets, as its scene sets them.</summary>
    public sealed record PadPages(
        string ServerName,
        string FolderName,
        Func<PageMenu> Menu,
        Func<PageTile> Tile,
        Func<PageDownloader> Downloader,
        bool DarkSheet = false
    );

    public static readonly PadPages Normal = new(
        "ColoringPad",
        "ColoringPages",
        () => new SceneManagerColoringPad(),
        () => new OnMenuButtonClick(),
        () => new DownloadDataFromServer()
    );

    public static readonly PadPages Spooky = new(
        "SpookyColoringPad",
        "SpookyColoringPages",
        () => new SceneManagerColoringPadSpooky(),
        () => new OnMenuButtonClickSpookyColoring(),
        () => new DownloadDataFromServerSpookyColoring()
    );

    public static readonly PadPages Glow = new(
        "GlowColoring",
        "GlowColoringPages",
        () => new SceneManagerGlowColoring(),
        () => new OnMenuButtonClickGlowColoring(),
        () => new DownloadDataFromServerGlowColoring(),
        DarkSheet: true
    );

    public readonly PadPages Pages;

    public PageMenuFixture(bool withHost = true, PadPages? pad = null)
    {
        Pages = pad ?? Normal;
        Server.BeHost(withHost, TimeSpan.FromSeconds(5));
    }

    public string Folder => Path.Combine(DataFolder, Pages.FolderName);

    public string Stored(int page) => Path.Combine(Folder, page + ".png");

    public string ServerPage(int page) => $"{ServerFolder}{page}.png";

    public string ServerFolder => $"/wp-content/uploads/PlindleGames/{Pages.ServerName}/";

    public string Index => ServerFolder + "0.txt";

    /// <summary>What was asked of the pad's server folder, leaving out what the shell asks for itself.</summary>
    public List<string> Asked =>
        [.. Server.Asked.Where(p => p.StartsWith(ServerFolder, StringComparison.Ordinal))];

    /// <summary>Stores a page as an earlier visit would have.</summary>
    public void Store(int page, byte[]? bytes = null)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Stored(page), bytes ?? Png(1000, 800));
    }

    /// <summary>Opens the pad's scene in a fresh run of the app, and lets its first steps run.</summary>
    public PageMenu Visit()
    {
        Run?.Dispose();
        Run = new AppRun(ColouringGames.All, dataFolder: DataFolder);
        ContentSource.NetworkReachable = Reachable;
        WatchAsks(Run.Test);
        Scenes.Register(Scene, Build);
        Run.Open(Scene);
        Run.Seconds(0.1f);
        return Menu;
    }

    public PageMenu Menu => Scenes.Active!.FindAll<PageMenu>().Single();

    public PageDownloader? Downloader => Scenes.Active!.FindAll<PageDownloader>().SingleOrDefault();

    private const string Asking = "asking for page ";

    /// <summary>The step at which each page was asked for in this visit, by page number.</summary>
    public readonly Dictionary<int, long> AskedAt = [];

    private void WatchAsks(TestRuntime test)
    {
        AskedAt.Clear();
        int seen = 0;
        test.AfterStep = () =>
        {
            for (; seen < test.Lines.Count; seen++)
                if (test.Lines[seen].IndexOf(Asking, StringComparison.Ordinal) is >= 0 and var at)
                {
                    var number = test.Lines[seen][(at + Asking.Length)..].Split(':')[0];
                    AskedAt[int.Parse(number)] = test.Runtime.StepIndex;
                }
        };
    }

    public void Tap(PageTile tile) => Tap(tile.Node);

    /// <summary>Scrolls the menu until the tile is in full view, then taps it.</summary>
    public void Tap(Node tile)
    {
        var scroll = Menu.levelParent!.Parent!.Get<ScrollView>()!;
        var window = RectTransform.Of(scroll.Node).WorldBounds;
        foreach (var at in new[] { 1f, 0.75f, 0.5f, 0.25f, 0f })
        {
            scroll.verticalNormalizedPosition = at;
            Run!.Test.Step();
            var shown = RectTransform.Of(tile).WorldBounds;
            if (window.Contains(shown.Min) && window.Contains(shown.Max))
                break;
        }
        Run!.Finger.TapWorld(tile.Position2D);
        Run.Seconds(0.1f);
    }

    /// <summary>Whether the network can be reached at the next visit.</summary>
    public Func<bool> Reachable = () => true;

    public Pad Opened => Scenes.Active!.FindAll<Pad>().Single();

    public List<PageTile> Tiles =>
        [.. Menu.levelParent!.Children.Select(c => c.Get<PageTile>()).OfType<PageTile>()];

    /// <summary>Steps until a condition holds; only a hang runs out of the wall-clock minute.</summary>
    public void StepUntil(Func<bool> condition) =>
        Run!.Test.StepUntil(condition, "the downloads did not end");

    /// <summary>Steps until the downloader has no routine left, every request answered.</summary>
    public void StepUntilDownloaded() =>
        StepUntil(() => Downloader is not { } d || !TestRuntime.RunsRoutines(d));

    private IEnumerable<Node> Build()
    {
        var menu = Pages.Menu();
        menu.allSprite = [.. BuiltInPages];
        return
        [
            GameFrame.Camera(5f),
            new Node("canvas")
            {
                Components = { new Canvas { referenceHeight = 720 } },
                Children = { PageMenuScene.Build(menu, Pages.Tile(), () => BlankSheets++, Pages.DarkSheet) },
            },
            PageMenuScene.Downloader(Pages.Downloader()),
            new Node("pad") { Components = { new Pad() } },
        ];
    }

    private static Sprite BuiltInPage(int i) => new($"page{i}", BuiltInTexture, new Vector2(0.5f, 0.5f));

    /// <summary>A picture of the given size, a flat colour with a mark in one corner.</summary>
    public static byte[] Png(int width, int height, SKColor? colour = null)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour ?? new SKColor(0x2F, 0xB4, 0xFF));
        bitmap.SetPixel(0, 0, SKColors.White);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        Run?.Dispose();
        Server.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException) { }
    }

    /// <summary>The pad that is open: it records the pages it is asked to show.</summary>
    public sealed class Pad : Behaviour, IColoringPad
    {
        public readonly List<Sprite> Shown = [];

        public Color32[]? colorsData => null;

        public List<AudioClip> audioClips { get; } = [];

        public void DisapearDrawer() { }

        public void SetBgImage(Sprite sprite) => Shown.Add(sprite);

        public string deletedImagePath { get; set; } = "";

        public Node? emptyText => null;

        protected override void OnCreate() => ColoringPads.Claim(this);

        protected override void OnDestroy() => ColoringPads.Release(this);
    }
}
