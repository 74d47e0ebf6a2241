namespace Wobbletown.Games.Colouring;

/// <summary>
/// The picture of a page tile on a light sheet, made to read at a glance: the page's lines are
/// drawn again a little to each side, so that they come out bold at the tile's size, and the sheet
/// takes a soft colour of its own by its place in the menu. The lines follow whatever picture the
/// menu gives the tile, built in or stored.
/// </summary>
public sealed class PageThumbnail : Behaviour
{
    /// <summary>The soft sheets, in turn along the menu: the palette's colours, pale.</summary>
    private static readonly Color[] Sheets =
    [
        Color.Hex("#FFE4E2"),
        Color.Hex("#DDF1FF"),
        Color.Hex("#FFF3C9"),
        Color.Hex("#DFF5E6"),
        Color.Hex("#EFE5FB"),
        Color.Hex("#FFE7D6"),
        Color.Hex("#FFE6F4"),
    ];

    /// <summary>How far, in canvas units, each copy of the lines stands from the picture.</summary>
    private const float Bold = 1.3f;

    public Image picture = null!;
    public Image sheet = null!;
    public Image[] echoes = [];

    /// <summary>
    /// Makes <paramref name="pictureNode"/> (its image the page's picture) bold-lined, and tints
    /// <paramref name="sheetImage"/>, the card it lies on.
    /// </summary>
    public static void On(Node pictureNode, Image sheetImage)
    {
        var image = pictureNode.Get<Image>()!;
        var size = pictureNode.Get<RectTransform>()!.sizeDelta;
        Vector2[] sides = [new(Bold, 0), new(-Bold, 0), new(0, Bold), new(0, -Bold)];
        var echoes = new Image[sides.Length];
        for (int i = 0; i < sides.Length; i++)
        {
            var echo = PadUi.Picture($"line{i}", null, sides[i], size);
            echoes[i] = echo.Get<Image>()!;
            pictureNode.Children.Add(echo);
        }
        pictureNode.Components.Add(
            new PageThumbnail
            {
                picture = image,
                sheet = sheetImage,
                echoes = echoes,
            }
        );
    }

    protected override void OnStart()
    {
        // Tiles are named by their place in the menu: "0", "1", ...
        int place = int.TryParse(Node.Parent?.Name, out var n) ? n : 0;
        sheet.color = Sheets[place % Sheets.Length];
        Mirror();
    }

    protected override void OnUpdate() => Mirror();

    private void Mirror()
    {
        foreach (var echo in echoes)
        {
            if (echo.sprite != picture.sprite)
                echo.sprite = picture.sprite;
            echo.enabled = picture.sprite is not null;
        }
    }
}
