namespace Wobbletown.Shell;

/// <summary>
/// The pop-up shown while content downloads: a bar that fills and a line that counts the
/// per cent in the language's digits. Its close button takes it away and unlocks the screen.
/// </summary>
public sealed class DownloadProgressPopup : Behaviour
{
    public const string Prefix = "Downloading...  ";

    public ProgressBar? progressBar;
    public TextRenderer? progressText;

    /// <summary>Shows a part done, 0 to 1, on the bar and in the text ("Downloading...  42%").</summary>
    public void Show(float fill)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        progressBar?.SetValue(fill, 0f);
        if (progressText is not null)
            progressText.text = ProgressLine(fill);
    }

    /// <summary>The line for a fill: the per cent in whole numbers; at 0 the language's digits give none.</summary>
    public static string ProgressLine(float fill)
    {
        int percent = (int)(fill * 100);
        return Prefix + (percent == 0 ? "" : GameManager.GetLocalisedNmber(percent)) + "%";
    }

    /// <summary>The close button: its sound, then <see cref="DestroyThis"/>.</summary>
    public void CloseClick()
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        DestroyThis();
    }

    public void DestroyThis() => Destroy(Node);

    // The pop-up locked the screen; however it goes (its button, the end of the download, a scene
    // change), the lock goes with it.
    protected override void OnDestroy()
    {
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = false;
    }

    /// <summary>
    /// Waits for a request, showing its progress on the pop-up of the moment, which the player
    /// may close meanwhile; a request that succeeds ends full.
    /// </summary>
    public static IEnumerator<Wait> Follow<T>(ContentRequest<T> request, Func<DownloadProgressPopup?> popup)
        where T : class
    {
        while (!request.isDone)
        {
            Fill(popup(), request.downloadProgress);
            yield return 0.01f;
        }
        if (request.error is null)
            Fill(popup(), 1f);
    }

    /// <summary>Shows a fill on a pop-up, if it is still there.</summary>
    public static void Fill(DownloadProgressPopup? popup, float fill)
    {
        if (popup != null)
            popup.Show(fill);
    }

    /// <summary>Takes a pop-up away, if it is still there.</summary>
    public static void Close(DownloadProgressPopup? popup)
    {
        if (popup != null)
            popup.DestroyThis();
    }
}

/// <summary>The pop-up that says the network cannot be reached; its close button hides it.</summary>
public sealed class NoInternetPopup : Behaviour
{
    public void CloseClick()
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        Node.Hide();
    }
}

/// <summary>The scene data of the download pop-ups, drawn above everything on the interface layer.</summary>
public static class DownloadPopups
{
    private const int Order = 900;

    /// <summary>A new progress pop-up at 0, with its close button.</summary>
    public static DownloadProgressPopup Progress()
    {
        var popup = new DownloadProgressPopup();
        var bar = ProgressBar.Make(7f, Color.Hex(Stage.Green), sortingOrder: Order + 2);
        bar.LocalPosition = new(0, -0.6f, 0);
        var text = Stage.Label(
            "progressText",
            DownloadProgressPopup.ProgressLine(0),
            new(0, 0.9f),
            0.5f,
            order: Order + 3
        );
        var node = Frame("DownloadProgressPopup", 3.6f, popup.CloseClick);
        node.Children.Add(bar);
        node.Children.Add(text);
        node.Components.Add(popup);
        foreach (var r in bar.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingLayerName = "UI";
        popup.progressBar = bar.Get<ProgressBar>();
        popup.progressText = text.Get<TextRenderer>();
        return Instantiate(popup);
    }

    /// <summary>The no-internet pop-up, hidden: a globe and a close button that hides it again.</summary>
    public static Node NoInternet()
    {
        var popup = new NoInternetPopup();
        var node = Frame("NoInternetPopup", 4.6f, popup.CloseClick);
        node.Components.Add(popup);
        node.Children.Add(
            Stage.Button("globe", Pictogram.Globe, Stage.Blue, new(0, 0), null, 1.4f, Order + 2)
        );
        node.Find("globe")!.Get<Collider>()!.enabled = false;
        node.Hide();
        return node;
    }

    private static Node Frame(string name, float height, Action close)
    {
        var panel = Panel.Make(9f, height, PanelStyle.Plain);
        foreach (var r in panel.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            r.sortingLayerName = "UI";
            r.sortingOrder += Order;
        }
        return new Node(name)
        {
            Children =
            {
                Stage.Dimmer(Order - 1),
                panel,
                Stage.Button(
                    "close",
                    Pictogram.Close,
                    Stage.Red,
                    new(4.3f, height / 2 - 0.2f),
                    close,
                    0.7f,
                    Order + 4
                ),
            },
        };
    }
}
