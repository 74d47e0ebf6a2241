namespace Wobbletown.Games.Colouring;

/// <summary>
/// A page tile of a pad's menu: its click opens the page in the pad. A built-in page's picture is
/// the page; a stored page's is a thumbnail, so the click reads the file whole.
/// </summary>
public abstract class PageTile : Behaviour
{
    /// <summary>The tile's picture, on its child 0.</summary>
    public Image? image;

    public Button? button;

    /// <summary>The stored page this tile opens; none for a built-in page.</summary>
    public string? pagePath;

    /// <summary>False for a stored file that is no page: its tile opens nothing.</summary>
    public bool opens = true;

    protected override void OnStart()
    {
        if (button is not null)
            button.onClick += Open;
    }

    private void Open()
    {
        if (!opens || ColoringPads.Open is not { } pad)
            return;
        var page = pagePath is null ? image?.sprite : PageImages.Whole(pagePath);
        if (page is not null)
            pad.SetBgImage(page);
    }
}

/// <summary>A page tile of the normal pad.</summary>
public sealed class OnMenuButtonClick : PageTile;

/// <summary>A page tile of the spooky pad.</summary>
public sealed class OnMenuButtonClickSpookyColoring : PageTile;

/// <summary>A page tile of the glow pad.</summary>
public sealed class OnMenuButtonClickGlowColoring : PageTile;
