using System.Globalization;
using SkiaSharp;

namespace Wobbletown.Shell;

/// <summary>
/// The advert for one other app of the publisher: a one-line list on the server names the app
/// ("number;id;link"), its picture is fetched once and kept in the data folder, and the home
/// screen opens the full-screen canvas once the picture is ready. Clicking it or dismissing it
/// for good hides it until the list names another app. With no host set nothing is fetched.
/// </summary>
public sealed class AdInHouse
{
    /// <summary>The server folder of the list and the pictures, under the host.</summary>
    public const string Folder = "/wp-content/uploads/AdManager/";

    public string fileName = "android_tromble_zudizudi.txt";
    public string imageExt = ".png";
    public string marketId = "market://details?id=";
    public const string Referrer = "&referrer=utm_source%3DTrombleCarGame%26utm_term%3DHome";

    /// <summary>The most a picture may weigh.</summary>
    public const long MaxPictureBytes = 8L * 1024 * 1024;

    /// <summary>The most an app id may hold.</summary>
    public const int MaxIdLength = 100;

    public GameData? gameData;
    public SKImage? adImage;

    /// <summary>Builds the advert canvas; the home screen may give its own.</summary>
    public Func<AdInHouse, Node> inHouseAdsPrefab = InHouseCanvas.Make;
    public Node? inHouseCanvas;

    /// <summary>The server folder with the host, as the pictures' addresses begin.</summary>
    public string uRL => ShellSettings.Current.host.TrimEnd('/') + Folder;

    private static GameManager? Game => GameManager.instance;

    /// <summary>Fetches the list (every other start once an advert is stored) and loads the picture.</summary>
    public void ReadTextFile()
    {
        if (Game is not { } game)
            return;
        // No host: the app promotes nothing and asks nothing of the network.
        if (!ContentSource.UsesServer)
        {
            game.isInHouseAdReady = false;
            return;
        }
        if (!ContentSource.NetworkReachable())
        {
            Log.Info("No Connection Internet");
            game.isInHouseAdReady = false;
            return;
        }
        gameData = game.gameData;
        if (gameData.inHouseAdNumber > 0 && gameData.timesPlayed % 2 == 1)
            LoadAd();
        else
            game.StartRoutine(GetText());
    }

    private IEnumerator<Wait> GetText()
    {
        var request = ContentRequests.Text(Folder + fileName);
        yield return Wait.For(request);
        if (request.result is not { } text)
        {
            Log.Warning("The advert list could not be fetched: " + request.error);
            if (Game is { } game)
                game.isInHouseAdReady = false;
            yield break;
        }
        var fields = text.Trim().Split(';');
        if (text.Trim().Length == 0 || fields.Length < 2)
            yield break;
        var why = ReadFields(fields, out int appNo, out string appId, out string url);
        if (why is not null)
        {
            Log.Warning(text);
            Log.Warning("Either Text file is not present or Data is not correct in the file " + why);
            yield break;
        }
        SaveGameData(appNo, appId, url);
        LoadAd();
    }

    /// <summary>The fields of the list, or why they are refused: a number that is not one, or an id that could name another file.</summary>
    private string? ReadFields(string[] fields, out int appNo, out string appId, out string url)
    {
        appId = fields[1].Trim();
        url = fields.Length >= 3 && fields[2].Trim().Length > 0 ? fields[2].Trim() : marketId + appId;
        if (
            !int.TryParse(
                fields[0].Trim(),
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out appNo
            )
        )
            return "the app number is not a number";
        if (!IsSafeId(appId))
            return "the app id is not a plain name";
        return null;
    }

    /// <summary>
    /// An id that is safe as a file name in the data folder: letters, digits, dots and
    /// underscores, starting with a letter or digit, and not the name of one of the app's own files.
    /// </summary>
    public bool IsSafeId(string? id) =>
        id is { Length: > 0 and <= MaxIdLength }
        && char.IsAsciiLetterOrDigit(id[0])
        && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_')
        && !OwnFiles.Any(own => IsNamed(own, id) || IsNamed(own, id + imageExt));

    private static bool IsNamed(string own, string name) =>
        string.Equals(own, name, StringComparison.OrdinalIgnoreCase)
        || string.Equals(Path.GetFileNameWithoutExtension(own), name, StringComparison.OrdinalIgnoreCase);

    /// <summary>The files the app keeps in its data folder, which no picture may replace.</summary>
    public static readonly string[] OwnFiles =
    [
        DataHelper.FileName.TrimStart('/'),
        "ProfilePic.png",
        "MotherNote.wav",
        ShellSettings.FileName,
    ];

    /// <summary>Stores a newly named app; the same number keeps what was stored, a dismissal too.</summary>
    public void SaveGameData(int appNo, string appId, string url)
    {
        if (Game is not { } game)
            return;
        var data = game.gameData;
        if (appNo == data.inHouseAdNumber)
            return;
        data.inHouseFileId = appId;
        data.isInHouseAdClicked = false;
        data.inHouseAdNumber = appNo;
        data.inHouseAdURL = url;
        game.SaveGameData();
    }

    public void LoadAd()
    {
        if (Game is not { } game || game.gameData.isInHouseAdClicked)
            return;
        if (!IsSafeId(game.gameData.inHouseFileId))
            return;
        LoadImage.LoadSpriteToObject(uRL + game.gameData.inHouseFileId + imageExt, this);
    }

    /// <summary>Opens the advert canvas; the screen behind it locks half a second later.</summary>
    public void ShowInHouseAdCanvas()
    {
        if (Game is not { } game || adImage is null)
            return;
        if (inHouseCanvas == null)
            inHouseCanvas = Instantiate(inHouseAdsPrefab(this));
        game.StartRoutine(LockSoon(game, inHouseCanvas));
    }

    // Closed within the half second, the canvas leaves the screen unlocked.
    private static IEnumerator<Wait> LockSoon(GameManager game, Node canvas)
    {
        yield return 0.5f;
        if (canvas != null)
            game.disableClickOnScreen = true;
    }

    public void InHouseCanvasClose()
    {
        if (inHouseCanvas != null)
            Destroy(inHouseCanvas);
        inHouseCanvas = null;
        if (Game is { } game)
            game.disableClickOnScreen = false;
    }

    /// <summary>Opens the promoted app's page, once: the advert is not shown again.</summary>
    public void InHouseAdClick()
    {
        if (Game is not { } game)
            return;
        game.gameData.isInHouseAdClicked = true;
        game.SaveGameData();
        var link = (game.gameData.inHouseAdURL ?? "") + Referrer;
        if (!SafeLinks.IsOpenable(link))
            Log.Warning("The advert's link is not a web or store address: " + link);
        else if (!Platform.Current.OpenUrl(link))
            Log.Warning("The advert's link could not be opened: " + link);
        InHouseCanvasClose();
    }

    public void InHouseNeverClick()
    {
        if (Game is not { } game)
            return;
        game.gameData.isInHouseAdClicked = true;
        game.SaveGameData();
        InHouseCanvasClose();
    }
}

/// <summary>The links the app opens: web, mail and store addresses, never a file or a program.</summary>
public static class SafeLinks
{
    public static readonly string[] Schemes = ["http", "https", "mailto", "market"];

    public static bool IsOpenable(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && Schemes.Contains(uri.Scheme);
}

/// <summary>
/// Fetches the advert's picture once and keeps it in the data folder; later starts read the
/// kept file. Only a picture that decodes is kept or shown; a kept file that no longer decodes
/// is dropped and fetched again.
/// </summary>
public sealed class LoadImage : Behaviour
{
    public static LoadImage? loadImageObject;
    public AdInHouse? adinHouseObj;

    protected override void OnCreate() => loadImageObject = this;

    protected override void OnDestroy()
    {
        if (loadImageObject == this)
            loadImageObject = null;
    }

    public static void LoadSpriteToObject(string newURL, AdInHouse adinHouse)
    {
        if (loadImageObject == null)
        {
            var node = new Node("LoadImageManager");
            node.Components.Add(new LoadImage());
            Scenes.DontDestroyOnLoad(Instantiate(node));
        }
        loadImageObject!.LoadSpriteImage(newURL, adinHouse);
    }

    public void LoadSpriteImage(string newURL, AdInHouse adinHouse)
    {
        if (newURL.Length == 0)
            return;
        adinHouseObj = adinHouse;
        StartRoutine(GetTexture(newURL));
    }

    private IEnumerator<Wait> GetTexture(string newURL)
    {
        var file = newURL[(newURL.LastIndexOf('/') + 1)..];
        var cached = Path.Combine(AppFolders.Data, file);
        var read = Task.Run(() => Decode(File.Exists(cached) ? ReadKept(cached) : null));
        while (!read.IsCompleted)
            yield return 0.01f;
        var image = read.Result;
        if (image is not null)
            Log.Info("Image found on local path :: file://" + cached);
        else
        {
            var fetch = ContentSource.Fetch(AdInHouse.Folder + file, AdInHouse.MaxPictureBytes);
            while (!fetch.IsCompleted)
                yield return 0.01f;
            var fetched = fetch.Result;
            image = fetched.bytes is null ? null : Decode(fetched.bytes);
            if (image is null)
            {
                Log.Warning(
                    "The advert picture could not be had: " + (fetched.error ?? "it does not decode")
                );
                if (GameManager.instance is { } game)
                    game.isInHouseAdReady = false;
                Destroy(Node);
                yield break;
            }
            Keep(cached, fetched.bytes!);
        }
        if (adinHouseObj is not null)
            adinHouseObj.adImage = image;
        if (GameManager.instance is { } ready)
            ready.isInHouseAdReady = true;
        Destroy(Node);
    }

    private static byte[]? ReadKept(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static SKImage? Decode(byte[]? bytes) => bytes is null ? null : SKImage.FromEncodedData(bytes);

    private static void Keep(string file, byte[] bytes)
    {
        try
        {
            File.WriteAllBytes(file + ".part", bytes);
            File.Move(file + ".part", file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The advert picture could not be kept: " + e.Message);
        }
    }
}

/// <summary>The advert canvas: the picture over the whole screen, a close button and the two grown-up buttons.</summary>
public sealed class AdInHouseCanvas : Behaviour
{
    public SpriteRenderer? myImage;
    public AdInHouse? ads;

    protected override void OnStart()
    {
        if (ads?.adImage is not { } image || myImage is null)
            return;
        float ppu = image.Height / (Stage.HalfHeight * 2);
        myImage.sprite = new Sprite("in-house advert", image, new Vector2(0.5f, 0.5f), ppu);
    }

    public void InHouseCanvasClose()
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        ads?.InHouseCanvasClose();
    }

    public void OpenClick() => ads?.InHouseAdClick();

    public void NeverClick() => ads?.InHouseNeverClick();

    /// <summary>While the advert stands, its two hold-to-act buttons act on it.</summary>
    protected override void OnEnable()
    {
        PressandHold.InHouseAdClick = OpenClick;
        PressandHold.InHouseNeverClick = NeverClick;
    }

    protected override void OnDisable() =>
        PressandHold.InHouseAdClick = PressandHold.InHouseNeverClick = null;
}

/// <summary>The scene data of the advert canvas.</summary>
public static class InHouseCanvas
{
    private const int Order = 880;

    public static Node Make(AdInHouse ads)
    {
        var canvas = new AdInHouseCanvas { ads = ads };
        var picture = new Node("myImage")
        {
            Components =
            {
                new SpriteRenderer { sortingLayerName = "UI", sortingOrder = Order },
            },
        };
        canvas.myImage = picture.Get<SpriteRenderer>();
        var corner = new Vector2(Stage.HalfWidth - 1f, Stage.HalfHeight - 1f);
        return new Node("InHouseAdCanvas")
        {
            Components = { canvas },
            Children =
            {
                Stage.Dimmer(Order - 1),
                picture,
                Stage.Button(
                    "close",
                    Pictogram.Close,
                    Stage.Red,
                    corner,
                    canvas.InHouseCanvasClose,
                    0.8f,
                    Order + 2
                ),
                // Opening the store or dropping the advert is for a grown-up: a hold, not a tap.
                Held(
                    "open",
                    Pictogram.Play,
                    Stage.Green,
                    new(corner.X, -corner.Y),
                    PressandHold.InHouseClickId
                ),
                Held(
                    "never",
                    Pictogram.Trash,
                    Stage.Orange,
                    new(-corner.X, -corner.Y),
                    PressandHold.InHouseNeverId
                ),
            },
        };
    }

    private static Node Held(string name, Pictogram pictogram, string colour, Vector2 at, int id)
    {
        var button = Stage.Button(name, pictogram, colour, at, () => { }, 0.8f, Order + 2);
        button.Add(new PressandHold { buttonId = id });
        return button;
    }
}
