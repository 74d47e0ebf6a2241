using System.Diagnostics;

namespace Wobbletown.Shell;

/// <summary>What is shared: an invitation to get the app, or a picture file with it.</summary>
public sealed record ShareRequest(string? subject, string? file, string text, string link);

/// <summary>The platform's way to share; the callback gets the result and the chosen target.</summary>
public interface IShareSheet
{
    void Share(ShareRequest request, Action<string, string> result);
}

/// <summary>
/// Shares the app or a saved picture through the platform. A second request while one is
/// being prepared is dropped, as every interface button is while the interface is locked.
/// </summary>
public sealed class ShareManager : Behaviour
{
    public const string TextKey = "TRY THIS AWESOME WOBBLETOWN. GET IT ON THE PLAYSTORE AT -";

    /// <summary>The button sound is heard before the share takes over.</summary>
    private const float Delay = 0.6f;

    public static ShareManager? instance;

    /// <summary>The platform's share sheet; the harness replaces it.</summary>
    public static IShareSheet Sheet { get; set; } = new DesktopShareSheet();

    protected override void OnCreate() => Only.Claim(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    /// <summary>Shares the picture at <paramref name="imagePath"/>, or the app when it is null.</summary>
    public void ShareImage(string? imagePath)
    {
        if (GameManager.instance is not { } game || game.disableClickOnUI)
            return;
        game.disableClickOnUI = true;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        StartRoutine(ShareSoon(game, imagePath));
    }

    private static IEnumerator<Wait> ShareSoon(GameManager game, string? imagePath)
    {
        yield return Delay;
        game.disableClickOnUI = false;
        var settings = ShellSettings.Current;
        var text = LocalizationManager.instance?.GetLocalizedValue(TextKey) is { Length: > 0 } localized
            ? localized
            : TextKey;
        var request = new ShareRequest(
            imagePath is null ? settings.appTitle : null,
            imagePath,
            text,
            settings.storePage
        );
        Sheet.Share(
            request,
            (result, target) => Log.Info("Share result: " + result + ", selected app: " + target)
        );
    }

    internal static void ResetStatics() => instance = null;
}

/// <summary>
/// Sharing on a desktop, which has no share sheet: the text and the link go on the clipboard,
/// a shared picture is shown in its folder in the file manager, and a notice says so.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    /// <summary>Shows a file in the file manager; false if that failed. The harness replaces it.</summary>
    public Func<string, bool> reveal = RevealInFileManager;

    public void Share(ShareRequest request, Action<string, string> result)
    {
        Platform.Current.Clipboard =
            request.link.Length > 0 ? request.text + " " + request.link : request.text;
        bool shown = request.file is { } file && File.Exists(file) && reveal(Path.GetFullPath(file));
        ShareNotice.Show(shown);
        result("copied" + (shown ? ", picture shown" : ""), "clipboard");
    }

    /// <summary>Opens the file manager on the file's folder, started directly, never through a shell.</summary>
    public static bool RevealInFileManager(string file)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "explorer.exe";
            start.ArgumentList.Add("/select," + file);
        }
        else if (OperatingSystem.IsMacOS())
        {
            start.FileName = "open";
            start.ArgumentList.Add("-R");
            start.ArgumentList.Add(file);
        }
        else
        {
            start.FileName = "xdg-open";
            start.ArgumentList.Add(Path.GetDirectoryName(file)!);
        }
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("The file manager could not be opened: " + e.Message);
            return false;
        }
    }
}

/// <summary>
/// The notice that something was shared: a round speech bubble springing up at the bottom of the
/// view, holding the share sign and a green tick (and a picture sign when a picture was shown) as
/// flat signs, gone after a few seconds. It reads as news rather than as buttons: no discs, no
/// lips, no words, so it reads the same in every language.
/// </summary>
public sealed class ShareNotice : Behaviour
{
    public const float ShownFor = 3f;
    private const int Order = 950;

    private const string BubbleArt = "shell/share-notice.svg#";

    /// <summary>
    /// The bubble's middle above the view's bottom edge, for a view of the shell's height, so that
    /// its tail stands clear of the edge; the signs' size and spacing inside it.
    /// </summary>
    private const float Rise = 1.35f,
        SignScale = 1.1f,
        SignsApart = 1.4f;

    protected override void OnStart() => Destroy(Node, ShownFor);

    /// <summary>Takes away a notice still shown, when a question opens where it stands: its news is old by then.</summary>
    public static void Dismiss()
    {
        foreach (var notice in Scenes.Active?.FindAll<ShareNotice>() ?? [])
            Destroy(notice.Node);
    }

    public static Node Show(bool withPicture)
    {
        // The notice keeps its share of whatever view the scene's camera shows, so that it
        // stands whole above the bottom edge of a game's lower view too.
        var view = Camera.main;
        float half = view?.orthographicSize ?? Stage.HalfHeight,
            k = half / Stage.HalfHeight;
        var middle = view?.Node.Position2D ?? Vector2.Zero;
        (Pictogram Sign, string Colour)[] signs = withPicture
            ?
            [
                (Pictogram.Share, Stage.Blue),
                (Pictogram.Camera, Stage.Purple),
                (Pictogram.Check, Stage.Green),
            ]
            : [(Pictogram.Share, Stage.Blue), (Pictogram.Check, Stage.Green)];
        var node = new Node("ShareNotice")
        {
            LocalPosition = new(middle.X, middle.Y - half + Rise * k, 0),
            LocalScale = new(k, k, 1),
            Components = { new ShareNotice(), new SpringIn() },
        };
        node.Children.Add(
            Flat("bubble", Art.Group(BubbleArt + (withPicture ? "three" : "two")), Color.white, 0, Order)
        );
        for (int i = 0; i < signs.Length; i++)
        {
            var sign = Flat(
                "sign",
                RoundButton.Glyph(signs[i].Sign),
                Color.Hex(signs[i].Colour),
                (i - (signs.Length - 1) / 2f) * SignsApart,
                Order + 1
            );
            sign.LocalScale = new(SignScale, SignScale, 1);
            node.Children.Add(sign);
        }
        return Instantiate(node);
    }

    /// <summary>A picture of the notice on the interface layer, taking no presses.</summary>
    private static Node Flat(string name, Sprite sprite, Color tint, float x, int order) =>
        new(name)
        {
            LocalPosition = new(x, 0, 0),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = sprite,
                    color = tint,
                    sortingOrder = order,
                    sortingLayerName = "UI",
                },
            },
        };
}
