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
    private static readonly string[] Strokes =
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

    private static readonly PadTour Tour = new([
        .. PadTour.BlankToPage,
        .. Strokes,
        .. PadTour.StickerToMenu,
    ]);

    /// <summary>The steps of the tour not yet done in the open scene, for a report of where it stuck.</summary>
    public static IEnumerable<string> StepsLeft() => Tour.StepsLeft();

    public override bool Finished(AppRun run) => Tour.Finished(Pad());

    public override bool Act(AppRun run)
    {
        if (Pad() is not { } pad || PadTour.Idle(pad))
            return false;
        if (Tour.AnswerPanel(run, pad) is { } answered)
            return answered;
        if (Shown(pad.imageSelectMenu))
            return Tour.Menu(run, pad);
        if (Shown(pad.stickertab))
            return Tour.Stickers(run, pad, "colours");
        return Tour.Paint(run, pad, Strokes, stroke => StrokeWith(run, pad, stroke));
    }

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

    private static bool Stroke(AppRun run, ColoringActivityControllerNormal pad, string mark) =>
        Tour.Stroke(run, pad, mark);

    private static bool Painted(ColoringActivityControllerNormal pad) => PadTour.Painted(pad);

    private static bool Press(AppRun run, Node under, string? name, string? mark) =>
        Tour.Press(run, under, name, mark);

    private static Node Canvas(ColoringActivityControllerNormal pad) => pad.itemBtns!.Parent!;

    private static bool Shown(Node? node) => PadTour.Shown(node);

    private static ColoringActivityControllerNormal? Pad() =>
        Scenes.Active?.FindAll<ColoringActivityControllerNormal>().FirstOrDefault();
}
