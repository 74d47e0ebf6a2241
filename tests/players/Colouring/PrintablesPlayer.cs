using System.Runtime.CompilerServices;
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.Printables;
using Wobbletown.Games.Common;

namespace Wobbletown.Players;

/// <summary>
/// Plays the printable pages through the colouring pad's tour. They have no blank sheet, so the
/// tour opens the second page in its place: painted green with the widest brush, a smiling sun
/// left on it, and back to the
/// menu, so that it looks nothing like the first page's red and star when the gallery shows it.
/// Then the first page takes every tool and brush size and the sticker that is placed, dragged
/// and binned; the arrows turn past the first page to the last and past the last to the first,
/// and on to the second page, which must show its drawing and its sticker as they were left;
/// then the picture is saved, previewed, shared and deleted, and the tour ends at the menu.
/// </summary>
public class PrintablesPlayer : ColoringPadPlayer
{
    /// <summary>The page that stands in for the blank sheet: left with a drawing and a sticker, found again by the arrows.</summary>
    private const int LeftPage = 1;

    /// <summary>Page <see cref="LeftPage"/> as the player last left it: its texels' fingerprint and its stickers.</summary>
    private static readonly ConditionalWeakTable<Scene, Left> AsLeft = [];

    private sealed class Left
    {
        public long fingerprint;
        public List<Node> stickers = [];
    }

    public override string Scene => PrintablesScene.SceneName;

    /// <summary>The left page's own colour and sticker, unlike the first page's.</summary>
    private const string LeftColour = "colours/colour4",
        LeftBrush = "drower/brush4",
        LeftSticker = "sticker6";

    private static readonly string[] FirstPage =
    [
        "first page",
        "first painted",
        "first sticker",
        "back to menu",
    ];

    private static readonly string[] Tour =
    [
        .. FirstPage,
        "page",
        .. Strokes,
        "sticker placed",
        "sticker dragged",
        "sticker binned",
        "turned past the first",
        "turned past the last",
        "found as left",
        "saved",
        "previewed",
        "shared",
        "deleted",
        "menu",
    ];

    protected override IReadOnlyList<string> Steps => Tour;

    /// <summary>The steps of the tour not yet done in the open scene, for a report of where it stuck.</summary>
    public static new IEnumerable<string> StepsLeft() => Tour.Where(step => !Has(step));

    protected override (string Tile, string Mark) FirstTile => (LeftPage.ToString(), "first page");

    protected override bool Paint(AppRun run, ColoringActivityControllerNormal pad)
    {
        if (!Has("first painted"))
        {
            // The colours' tool slides the drawer out for its brush size first.
            Press(run, pad.itemBtns!, "colours", null);
            run.Seconds(0.6f);
            Press(run, Canvas(pad), LeftBrush, null);
            Press(run, Canvas(pad), LeftColour, null);
            run.Seconds(1.1f);
            return Stroke(run, pad, "first painted");
        }
        if (!Has("first sticker"))
            return Press(run, pad.itemBtns!, "sticker", null);
        if (!Has("back to menu"))
        {
            Remember(pad);
            return Press(run, pad.itemBtns!, "menu", "back to menu");
        }
        if (!Has("page"))
            return Press(run, pad.itemBtns!, "menu", null);
        return PaintPage(run, pad);
    }

    /// <summary>The first page's own sticker stays put: placed, and back to the colours.</summary>
    protected override bool Stickers(AppRun run, ColoringActivityControllerNormal pad)
    {
        if (Has("first sticker"))
            return base.Stickers(run, pad);
        int before = pad.stickerHolder.Count;
        Press(run, pad.stickertab!, LeftSticker, null);
        run.Test.Step(2);
        if (pad.stickerHolder.Count > before)
            Mark("first sticker");
        return Press(run, pad.itemBtns!, "colours", null);
    }

    /// <summary>The arrows: past the first page, past the last, and on to the page left earlier.</summary>
    protected override bool BeforeSaving(AppRun run, ColoringActivityControllerNormal pad)
    {
        if (
            pad is not ColoringActivityControllerPrintable printable
            || printable.pageArrows is not { } arrows
        )
            return false;
        int last = PrintablesScene.PageCount - 1;
        if (!Has("turned past the first"))
            return Turn(run, printable, arrows, "left", 0, last, "turned past the first");
        if (!Has("turned past the last"))
            return Turn(run, printable, arrows, "right", last, 0, "turned past the last");
        if (Has("found as left"))
            return false;
        if (printable.selectedImageIndex != LeftPage)
            return Turn(run, printable, arrows, "right", LeftPage - 1, LeftPage, null);
        if (FoundAsLeft(printable))
        {
            Mark("found as left");
            return true;
        }
        // Something else changed the page since it was left: leave it again, with a drawing and a sticker.
        foreach (var step in FirstPage.Skip(1))
            Unmark(step);
        return true;
    }

    private static bool Turn(
        AppRun run,
        ColoringActivityControllerPrintable pad,
        Node arrows,
        string arrow,
        int from,
        int to,
        string? mark
    )
    {
        int before = pad.selectedImageIndex;
        if (before == LeftPage)
            Remember(pad);
        if (!Press(run, arrows, arrow, null))
            return false;
        if (mark is not null && before == from && pad.selectedImageIndex == to)
            Mark(mark);
        return true;
    }

    private static void Remember(ColoringActivityControllerNormal pad)
    {
        if (pad.coloringArea?.Get<PaintManager>()?.m_Texture is not { } texture)
            return;
        var left = AsLeft.GetOrCreateValue(Scenes.Active!);
        left.fingerprint = PadTour.Fingerprint(texture);
        left.stickers = ShownStickers(pad);
    }

    private static bool FoundAsLeft(ColoringActivityControllerNormal pad) =>
        AsLeft.TryGetValue(Scenes.Active!, out var left)
        && left.stickers.Count > 0
        && Painted(pad)
        && pad.coloringArea?.Get<PaintManager>()?.m_Texture is { } texture
        && PadTour.Fingerprint(texture) == left.fingerprint
        && ShownStickers(pad).SequenceEqual(left.stickers);

    private static List<Node> ShownStickers(ColoringActivityControllerNormal pad) =>
        [.. pad.stickerHolder.Where(s => s != null && s.ActiveInHierarchy)];
}
