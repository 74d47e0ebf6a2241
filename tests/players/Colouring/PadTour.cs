using System.Runtime.CompilerServices;
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Common;

namespace Wobbletown.Players;

/// <summary>
/// The tour of a colouring pad as every pad's player takes it: the steps it has done, kept for
/// the scene they were done in, and the moves that are the same on every pad (a stroke across
/// the page, a button pressed, a sticker placed, dragged and binned, the save panel's yes, the
/// gallery and its preview). What comes next is read from the screen.
/// </summary>
public sealed class PadTour(IReadOnlyList<string> steps)
{
    private readonly ConditionalWeakTable<Scene, HashSet<string>> done = [];

    /// <summary>The tour's first steps on every pad: the blank sheet painted, back to the menu, and a page.</summary>
    public static readonly string[] BlankToPage = ["blank", "blank painted", "back to menu", "page"];

    /// <summary>The tour's last steps on every pad: the sticker's, the picture's and the way back to the page menu.</summary>
    public static readonly string[] StickerToMenu =
    [
        "sticker placed",
        "sticker dragged",
        "sticker binned",
        "saved",
        "previewed",
        "shared",
        "deleted",
        "menu",
    ];

    /// <summary>Every step done, and the pad back at its page menu.</summary>
    public bool Finished(ColoringPadController? pad) =>
        pad is not null && AllDone && pad.imageSelectMenu is { ActiveInHierarchy: true };

    /// <summary>No move can be made: no pad, or the screen locked.</summary>
    public static bool Idle(ColoringPadController? pad) =>
        pad is null || GameManager.instance is { disableClickOnScreen: true };

    /// <summary>The steps not yet done in the open scene, for a report of where it stuck.</summary>
    public IEnumerable<string> StepsLeft() => steps.Where(step => !Has(step));

    public bool AllDone => steps.All(Has);

    public bool Has(string mark) => Scenes.Active is not null && Marks().Contains(mark);

    public void Mark(string mark) => Marks().Add(mark);

    /// <summary>A step to be done again, when what it left has changed.</summary>
    public void Unmark(string mark) => Marks().Remove(mark);

    private HashSet<string> Marks() => done.GetOrCreateValue(Scenes.Active!);

    public static bool Shown(Node? node) => node is { ActiveInHierarchy: true };

    /// <summary>The panels over the page, top first: the one that shows is answered (whether a move was made); none when none shows.</summary>
    public bool? AnswerPanel(AppRun run, ColoringPadController pad)
    {
        if (Shown(pad.deleteconferm))
            return Press(run, pad.deleteconferm!, "yes", Has("shared") ? "deleted" : null);
        if (Shown(pad.showImageOfGaleryPanel))
            return Preview(run, pad);
        if (Shown(pad.savePanel))
            return Save(run, pad);
        if (Shown(pad.gallery))
            return Gallery(run, pad);
        return null;
    }

    /// <summary>
    /// The page menu: the blank sheet first, then the first page, and at the end nothing more;
    /// after a page opens, <paramref name="settle"/> seconds for the tools to come in.
    /// </summary>
    public bool Menu(AppRun run, ColoringPadController pad, float settle = 0f)
    {
        var tiles = pad.imageSelectMenu!.FindDeep("levelParent");
        if (tiles is null)
            return false;
        bool opened;
        if (!Has("blank"))
            opened = Press(run, tiles, "blank", "blank");
        else if (!Has("page"))
            opened = Press(run, tiles, "0", Has("back to menu") ? "page" : null);
        // Back at the menu before the tour is done (a stray tap on the menu button): a page again.
        else
            opened = !AllDone && Press(run, tiles, "0", null);
        if (opened && settle > 0)
            run.Seconds(settle);
        return opened;
    }

    /// <summary>
    /// On the page: the blank sheet painted and left, then each of the pad's strokes made with
    /// <paramref name="strokeWith"/>, then the sticker tool, the camera, the gallery and the menu.
    /// </summary>
    public bool Paint(
        AppRun run,
        ColoringPadController pad,
        IEnumerable<string> strokes,
        Func<string, bool> strokeWith
    )
    {
        if (!Has("blank painted"))
            return Stroke(run, pad, "blank painted");
        if (!Has("back to menu"))
            return Press(run, pad.itemBtns!, "menu", "back to menu");
        if (!Has("page"))
            return Press(run, pad.itemBtns!, "menu", null);
        foreach (var stroke in strokes)
            if (!Has(stroke))
                return strokeWith(stroke);
        if (!Has("sticker binned"))
            return Press(run, pad.itemBtns!, "sticker", null);
        if (!Has("saved"))
            return Press(run, pad.itemBtns!, "camera", null);
        if (!Has("deleted"))
            return Press(run, pad.itemBtns!, "gallery", null);
        return Press(run, pad.itemBtns!, "menu", "menu");
    }

    /// <summary>Taps a button found by name under a node (or the node itself); marks the step if given.</summary>
    public bool Press(AppRun run, Node under, string? name, string? mark)
    {
        var button = name is null ? under : under.FindDeep(name) ?? under.Find(name);
        if (button is not { ActiveInHierarchy: true })
            return false;
        run.Finger.TapWorld(button.Position2D);
        run.Test.Step(2);
        if (mark is not null)
            Mark(mark);
        return true;
    }

    /// <summary>A stroke across the page; it counts when the paint changed under it.</summary>
    public bool Stroke(AppRun run, ColoringPadController pad, string mark)
    {
        if (pad.coloringArea?.Get<PaintManager>()?.m_Texture is not { } texture)
            return false;
        var before = Fingerprint(texture);
        run.Finger.DragWorld([new(-2.6f, -1.4f), new(0f, 0.6f), new(2.6f, -0.8f)], 0.6f);
        run.Seconds(0.3f);
        if (Fingerprint(texture) != before)
            Mark(mark);
        return true;
    }

    public static bool Painted(ColoringPadController pad)
    {
        if (pad.coloringArea?.Get<PaintManager>()?.m_Texture is not { } texture)
            return false;
        foreach (var t in texture.Pixels)
            if (t.a != 0)
                return true;
        return false;
    }

    public static long Fingerprint(Texture2D texture)
    {
        long sum = 0;
        var texels = texture.Pixels;
        for (int i = 0; i < texels.Length; i += 7)
            sum = sum * 31 + texels[i].r + texels[i].g * 3 + texels[i].b * 5 + texels[i].a * 7;
        return sum;
    }

    /// <summary>
    /// The sticker tool: a sticker placed, dragged across the page, then dropped on the bin; then
    /// the tool bar's <paramref name="leave"/> takes the pad back to painting.
    /// </summary>
    public bool Stickers(AppRun run, ColoringPadController pad, string leave)
    {
        var sticker = pad.stickerHolder.LastOrDefault(s => s != null && s.ActiveInHierarchy);
        // A sticker the toddler binned before it was dragged: another one takes its place.
        if (!Has("sticker placed") || sticker is null && !Has("sticker dragged"))
        {
            int before = pad.stickerHolder.Count;
            Press(run, pad.stickertab!, "sticker0", null);
            run.Test.Step(2);
            if (pad.stickerHolder.Count > before)
                Mark("sticker placed");
            return true;
        }
        if (sticker is null)
        {
            Mark("sticker binned");
            return Press(run, pad.itemBtns!, leave, null);
        }
        if (!Has("sticker dragged"))
        {
            var from = sticker.Position2D;
            run.Finger.DragWorld([from, from + new Vector2(-1f, 1f), from + new Vector2(-2f, 1.5f)], 0.5f);
            run.Seconds(0.2f);
            if (sticker.Position2D != from)
                Mark("sticker dragged");
            return true;
        }
        var bin = pad.dustbinPos!.Position2D;
        var at = sticker.Position2D;
        run.Finger.DragWorld([at, (at + bin) / 2, bin], 0.6f);
        run.Seconds(0.3f);
        if (!pad.stickerHolder.Contains(sticker))
        {
            Mark("sticker binned");
            Press(run, pad.itemBtns!, leave, null);
        }
        return true;
    }

    private bool Save(AppRun run, ColoringPadController pad)
    {
        // The picture is taken a moment after the camera's tap.
        run.Seconds(0.2f);
        Press(run, pad.savePanel!, "yes", null);
        run.Seconds(0.6f);
        if (!Shown(pad.savePanel) && GalleryFiles.List().Count > 0)
            Mark("saved");
        return true;
    }

    /// <summary>The gallery: a picture opened while there is one to open, else back to painting.</summary>
    private bool Gallery(AppRun run, ColoringPadController pad)
    {
        run.Seconds(0.3f);
        var tiles = pad.gallery!.FindDeep("screenshotContainer");
        var tile = tiles?.Children.FirstOrDefault(t => t.ActiveInHierarchy);
        if (!Has("deleted") && tile is not null)
        {
            run.Finger.TapWorld(tile.Position2D);
            run.Seconds(0.3f);
            if (Shown(pad.showImageOfGaleryPanel))
                Mark("previewed");
            return true;
        }
        return Press(run, pad.galleryBackButton!, null, null);
    }

    private bool Preview(AppRun run, ColoringPadController pad)
    {
        var preview = pad.showImageOfGaleryPanel!;
        Mark("previewed");
        if (!Has("shared"))
        {
            Press(run, preview, "share", "shared");
            // The preview stays open for two seconds after a share.
            run.Seconds(2.2f);
            return true;
        }
        return Press(run, preview, Has("deleted") ? "close" : "delete", null);
    }
}
