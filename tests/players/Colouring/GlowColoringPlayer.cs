using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.GlowColoring;
using Wobbletown.Games.Common;

namespace Wobbletown.Players;

/// <summary>
/// Plays the glow pad, a toy with no end, through all it offers: the blank sheet and then a
/// page, a stroke with the magic glow brush, a glow colour, a plain colour and the eraser, a
/// sticker placed, dragged and binned, a picture saved, then in the gallery previewed, shared
/// and deleted, and back to the page menu. What it has done is kept for the scene it was done
/// in; what comes next is read from the screen.
/// </summary>
public class GlowColoringPlayer : Player
{
    public override string Scene => GlowColoringScene.SceneName;

    /// <summary>The pad goes on where it is: the child leaves it with the back button.</summary>
    public override string? EndScene => null;

    /// <summary>The strokes, one step of the tour each, with the button that picks each one's tool.</summary>
    private static readonly (string Stroke, string Button)[] Strokes =
    [
        ("magic", "magic"),
        ("glow", "glow3"),
        ("plain", "colour5"),
        ("eraser", "eraser"),
    ];

    private static readonly PadTour Tour = new([
        "blank",
        "blank painted",
        "back to menu",
        "page",
        .. Strokes.Select(s => s.Stroke),
        "sticker placed",
        "sticker dragged",
        "sticker binned",
        "saved",
        "previewed",
        "shared",
        "deleted",
        "menu",
    ]);

    /// <summary>The steps of the tour not yet done in the open scene, for a report of where it stuck.</summary>
    public static IEnumerable<string> StepsLeft() => Tour.StepsLeft();

    public override bool Finished(AppRun run) =>
        Pad() is { } pad && Tour.AllDone && pad.imageSelectMenu is { ActiveInHierarchy: true };

    public override bool Act(AppRun run)
    {
        if (Pad() is not { } pad || GameManager.instance is { disableClickOnScreen: true })
            return false;
        if (Tour.AnswerPanel(run, pad) is { } answered)
            return answered;
        if (Shown(pad.imageSelectMenu))
            return Menu(run, pad);
        if (!Shown(pad.itemBtns))
        {
            // The tools are away a moment after the camera: they come back with the save panel's answer.
            run.Seconds(0.3f);
            return true;
        }
        if (Shown(pad.stickertab))
            return Tour.Stickers(run, pad, "magic");
        return Paint(run, pad);
    }

    /// <summary>The page menu: the blank sheet first, then the first page, and at the end nothing more.</summary>
    private static bool Menu(AppRun run, ColoringActivityController pad)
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
            opened = !Tour.AllDone && Press(run, tiles, "0", null);
        // The tools drop in from above for a second when the first page opens.
        if (opened)
            run.Seconds(1.1f);
        return opened;
    }

    private static bool Paint(AppRun run, ColoringActivityController pad)
    {
        if (!Has("blank painted"))
            return Stroke(run, pad, "blank painted");
        if (!Has("back to menu"))
            return Press(run, pad.itemBtns!, "menu", "back to menu");
        if (!Has("page"))
            return Press(run, pad.itemBtns!, "menu", null);
        foreach (var (stroke, button) in Strokes)
            if (!Has(stroke))
                return StrokeWith(run, pad, stroke, button);
        if (!Has("sticker binned"))
            return Press(run, pad.itemBtns!, "sticker", null);
        if (!Has("saved"))
            return Press(run, pad.itemBtns!, "camera", null);
        if (!Has("deleted"))
            return Press(run, pad.itemBtns!, "gallery", null);
        return Press(run, pad.itemBtns!, "menu", "menu");
    }

    /// <summary>A tool's button, then a stroke across the page that must change it.</summary>
    private static bool StrokeWith(AppRun run, ColoringActivityController pad, string stroke, string button)
    {
        // The eraser shows only over paint: a stray trip to the menu may have cleared the page.
        if (stroke == "eraser" && !PadTour.Painted(pad))
            return StrokeWith(run, pad, "glow", "glow3");
        Press(run, pad.itemBtns!, button, null);
        // A panel that closed lets the page paint again a second later.
        run.Seconds(1.1f);
        return Stroke(run, pad, stroke);
    }

    private static bool Stroke(AppRun run, ColoringActivityController pad, string mark) =>
        Tour.Stroke(run, pad, mark);

    private static bool Press(AppRun run, Node under, string? name, string? mark) =>
        Tour.Press(run, under, name, mark);

    private static bool Shown(Node? node) => PadTour.Shown(node);

    private static ColoringActivityController? Pad() =>
        Scenes.Active?.FindAll<ColoringActivityController>().FirstOrDefault();

    private static bool Has(string mark) => Tour.Has(mark);
}
