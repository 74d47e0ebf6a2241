namespace Wobbletown.Games.Colouring.SpookyColoringPad;

/// <summary>
/// The spooky pad's tools: the normal pad's, with a swatch's <see cref="ColorCode"/> as the
/// pen's colour, a drawer that slides further out, the magic pen closing the panels first, a
/// second screen view at the start, and a way back to the page menu that leaves the colours and
/// the brush drawer out for the next page.
/// </summary>
public sealed class ColoringActivityControllerNormalSpooky : ColoringActivityControllerNormal
{
    public override float DrawerTravel => 180f;

    protected override ColoringGallery? SaveGallery => GalleryNormalSpooky.instance;

    protected override void AfterSetUp()
    {
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        GameScene.GetSceneNumber();
    }

    protected override Color SwatchColour(Node swatch) =>
        swatch.Get<ColorCode>() is { } code ? code.Color : base.SwatchColour(swatch);

    public override void SelectMagic()
    {
        SelectItem();
        isMagic = true;
        magicTik?.Show();
        DeactiveAllColorTic();
    }

    protected override void ResetBoard()
    {
        Painter?.ResetBoard();
        colortab?.Show();
        ClearStickers();
        DisapearDrawer();
        SelectItem();
        SelectColorSection(0);
    }
}
