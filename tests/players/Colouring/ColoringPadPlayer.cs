using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.ColoringPad;
using Wobbletown.Games.Common;

namespace Wobbletown.Players;

/// <summary>
/// Plays the colouring pad, a toy with no end, through all it offers: the blank sheet and then a
/// page, a stroke with every section and with the magic pen, the eraser, each brush size, a
/// sticker placed, dragged and binned, a picture saved, then in the gallery previewed, shared
/// and deleted, and back to the page menu. What it has done is kept for the scene it was done
/// in; what comes next is read from the screen.
/// </summary>
public class ColoringPadPlayer : Player
{
    public override string Scene => ColoringPadScene.SceneName;

    /// <summary>The pad goes on where it is: the child leaves it with the back button.</summary>
    public override string? EndScene => null;

    /// <summary>The strokes, one step of the tour each, in the order they are made.</summary>
    protected static readonly string[] Strokes =
    [
        "colour",
        "glitter",
        "pattern",
        "magic",
        "eraser",
        "size1",
        "size2",
        "size3",
        "size4",
    ];

    /// <summary>The tool each stroke is made with, and the swatch or brush size chosen after it.</summary>
    private static (string Tool, string? Then) ToolFor(string stroke) =>
        stroke switch
        {
            "colour" => ("colours", "colours/colour5"),
            "glitter" => ("glitter", "glitter/glitter3"),
            "pattern" => ("patterns", "patterns/pattern2"),
            "magic" => ("magic", null),
            "eraser" => ("eraser", null),
            _ => ("colours", "drower/brush" + stroke[^1]),
        };

    private static readonly string[] Tour = [.. PadTour.BlankToPage, .. Strokes, .. PadTour.StickerToMenu];

    /// <summary>The moves every pad's tour makes, and the steps done, kept for the scene they were done in.</summary>
    private static readonly PadTour Moves = new(Tour);

    /// <summary>The steps of the tour not yet done in the open scene, for a report of where it stuck.</summary>
    public static IEnumerable<string> StepsLeft() => Tour.Where(step => !Has(step));

    /// <summary>The steps of this pad's tour.</summary>
    protected virtual IReadOnlyList<string> Steps => Tour;

    public override bool Finished(AppRun run) =>
        Pad() is { } pad && Steps.All(Has) && pad.imageSelectMenu is { ActiveInHierarchy: true };

    public override bool Act(AppRun run)
    {
        if (Pad() is not { } pad || PadTour.Idle(pad))
            return false;
        if (Moves.AnswerPanel(run, pad) is { } answered)
            return answered;
        if (Shown(pad.imageSelectMenu))
            return Menu(run, pad);
        if (Shown(pad.stickertab))
            return Stickers(run, pad);
        return Paint(run, pad);
    }

    /// <summary>The tile the tour opens first, and the step that marks it: the blank sheet.</summary>
    protected virtual (string Tile, string Mark) FirstTile => ("blank", "blank");

    /// <summary>The page menu: the blank sheet first, then the first page, and at the end nothing more.</summary>
    private bool Menu(AppRun run, ColoringActivityControllerNormal pad)
    {
        var tiles = pad.imageSelectMenu!.FindDeep("levelParent");
        if (tiles is null)
            return false;
        var (first, mark) = FirstTile;
        if (!Has(mark))
            return Press(run, tiles, first, mark);
        if (!Has("page"))
            return Press(run, tiles, "0", Has("back to menu") ? "page" : null);
        // Back at the menu before the tour is done (a stray tap on the menu button): a page again.
        return !Steps.All(Has) && Press(run, tiles, "0", null);
    }

    protected virtual bool Paint(AppRun run, ColoringActivityControllerNormal pad)
    {
        if (!Has("blank painted"))
            return Stroke(run, pad, "blank painted");
        if (!Has("back to menu"))
            return Press(run, pad.itemBtns!, "menu", "back to menu");
        if (!Has("page"))
            return Press(run, pad.itemBtns!, "menu", null);
        return PaintPage(run, pad);
    }

    /// <summary>The tour on a page: every stroke, the sticker, then the camera, the gallery and the menu.</summary>
    protected bool PaintPage(AppRun run, ColoringActivityControllerNormal pad)
    {
        foreach (var stroke in Strokes)
            if (!Has(stroke))
                return StrokeWith(run, pad, stroke);
        if (!Has("sticker binned"))
            return Press(run, pad.itemBtns!, "sticker", null);
        if (BeforeSaving(run, pad))
            return true;
        if (!Has("saved"))
            return Press(run, pad.itemBtns!, "camera", null);
        if (!Has("deleted"))
            return Press(run, pad.itemBtns!, "gallery", null);
        return Press(run, pad.itemBtns!, "menu", "menu");
    }

    /// <summary>What a pad's tour does between the sticker and the camera; true while it has a move to make.</summary>
    protected virtual bool BeforeSaving(AppRun run, ColoringActivityControllerNormal pad) => false;

    /// <summary>A tool, its swatch or brush size, and a stroke across the page that must change it.</summary>
    private static bool StrokeWith(AppRun run, ColoringActivityControllerNormal pad, string stroke)
    {
        // The eraser shows only over paint: a stray trip to the menu may have cleared the page.
        if (stroke == "eraser" && !Painted(pad))
            return StrokeWith(run, pad, "colour");
        var (tool, then) = ToolFor(stroke);
        Press(run, pad.itemBtns!, tool, null);
        // The drawer slides out in half a second before a brush size can be taken.
        run.Seconds(0.6f);
        if (then is not null && !Press(run, Canvas(pad), then, null))
            return true;
        run.Seconds(1.1f);
        return Stroke(run, pad, stroke);
    }

    /// <summary>A stroke across the page; it counts when the paint changed under it.</summary>
    protected static bool Stroke(AppRun run, ColoringActivityControllerNormal pad, string mark) =>
        Moves.Stroke(run, pad, mark);

    protected static bool Painted(ColoringActivityControllerNormal pad) => PadTour.Painted(pad);

    /// <summary>The sticker tool: a sticker placed, dragged across the page, then dropped on the bin.</summary>
    protected virtual bool Stickers(AppRun run, ColoringActivityControllerNormal pad) =>
        Moves.Stickers(run, pad, "colours");

    /// <summary>Taps a button found by name under a node (or the node itself); marks the step if given.</summary>
    protected static bool Press(AppRun run, Node under, string? name, string? mark) =>
        Moves.Press(run, under, name, mark);

    protected static Node Canvas(ColoringActivityControllerNormal pad) => pad.itemBtns!.Parent!;

    protected static bool Shown(Node? node) => PadTour.Shown(node);

    private static ColoringActivityControllerNormal? Pad() =>
        Scenes.Active?.FindAll<ColoringActivityControllerNormal>().FirstOrDefault();

    protected static bool Has(string mark) => Moves.Has(mark);

    protected static void Mark(string mark) => Moves.Mark(mark);

    protected static void Unmark(string mark) => Moves.Unmark(mark);
}
